using ZooPals.Engine.Scenes;
using ZooPals.Game.Input;
using ZooPals.Game.Promo;

namespace ZooPals.Game.Scenes;

/// <summary>
/// The cross-promotion pieces the scenes carry: the menu's draggable more-games tile, the closing
/// scene's row of tiles, and the rating fetch with the incentive-rating offer it switches on.
/// </summary>
internal static class MoreGamesContent
{
    public const int TileOrder = 15;

    /// <summary>The menu's tile with its close cross; its button opens the game shown, a drag moves it.</summary>
    public static void MenuTile(SceneBuilder scene, float x, float y)
    {
        var more = new MoreGamesForMenu();
        var drag = new ButtonDragEvents { onBeginDrag = more.BeginDrag, onDrag = more.Drag, onEndDrag = more.EndDrag };
        var tile = scene.Root(MoreGamesForMenu.ObjectName).At(x, y).Image("promo/tile_loading", TileOrder).Button(more.ImageClicked)
            .With(drag).With(more);
        tile.Child("MoreGamesCross").At(0.78f, 0.78f).Scale(0.42f).Image("common/btn_close", TileOrder + 1).Button(more.Cross);
    }

    /// <summary>End tiles at these places, with scene values 1, 2, 3, … in order.</summary>
    public static void EndTiles(SceneBuilder scene, params (float X, float Y)[] places)
    {
        for (int i = 0; i < places.Length; i++)
        {
            var tile = new MoreGamesForEnd { itemNumber = i + 1 };
            scene.Root("MoreGamesEnd" + (i + 1)).At(places[i].X, places[i].Y).Image("promo/tile_loading", TileOrder)
                .Button(tile.ImageClicked).With(tile);
        }
    }

    /// <summary>
    /// The rating fetch (of the same kind of document as the promotion, from the given address) and
    /// the incentive-rating offer, off until the promotion allows it.
    /// </summary>
    public static void RatingOffer(SceneBuilder scene, string ratingDocumentUrl, float x, float y)
    {
        scene.Root("Rating").With(new Rating { serverUrl = ratingDocumentUrl });
        var incentive = new IncentiveRate();
        var offer = scene.Root("IncentiveRate").At(x, y).Image("promo/btn_rate_coins", TileOrder).Button(incentive.Clicked).With(incentive);
        offer.Child("IncentiveCoins").At(0f, 0.05f).Text("+1000", 0.46f, Palette.Cream, Palette.Ink, sortingOrder: TileOrder + 1);
        offer.Inactive();
        scene.Root("CheckRating").With(new CheckRating { incentiveRating = offer.Object });
    }
}
