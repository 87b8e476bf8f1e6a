using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Rendering;
using ZooPals.Game.Scenes;

namespace ZooPals.Game.Platform.Sample;

/// <summary>
/// A sample banner on screen: a thin strip (or, for the medium rectangle, a small card) labelled "Ad",
/// hugging its edge of the view so that it stands over as little of the play as it can. It sits in
/// front of the interface but does not take the whole screen's input the way a full-screen ad does.
/// </summary>
internal static class BannerStrip
{
    public const string RootName = "AdBanner";
    private const DrawLayer Layer = DrawLayer.Interface;
    private const int Order = 30000;
    private const float Margin = 0.04f;

    public static SceneObject Create(Runtime runtime, NetworkAdSize size, NetworkAdPosition position)
    {
        bool box = size == NetworkAdSize.MediumRectangle;
        var pictureKey = box ? "ads/house_card" : "ads/banner";
        var picture = runtime.Sprites.Get(pictureKey);
        var scale = box ? new Vector2(0.36f, 0.36f) : new Vector2(WidthScale(size), 1f);
        float width = picture.Width * scale.X, height = picture.Height * scale.Y;
        var place = Place(position, width, height, runtime.Camera);

        var root = runtime.Build(RootName).At(place.X, place.Y).Inactive();
        root.Child("AdBannerStrip").Scale(scale.X, scale.Y).Image(pictureKey, Order, layer: Layer);
        // The label sits on the strip's top-left corner, clear of the picture and the words.
        root.Child("AdBannerLabel").At(-width / 2f + 1.2f, 0f).Scale(0.4f).Image("ads/ad_badge", Order + 2, layer: Layer)
            .Child("AdBannerLabelText").At(0f, 0.02f).Text("Ad", 0.75f, Palette.Ink, sortingOrder: Order + 3, layer: Layer);
        if (!box)
            root.Child("AdBannerText").At(0.85f * scale.X, -0.01f).Text("Play ZooPals!", 0.38f, Palette.Ink, sortingOrder: Order + 1, layer: Layer);
        return runtime.Spawn(root, persistent: true);
    }

    private static float WidthScale(NetworkAdSize size) => size switch
    {
        NetworkAdSize.SmartBanner => 2.4f,
        NetworkAdSize.IABBanner => 1.1f,
        NetworkAdSize.Leaderboard => 1.45f,
        _ => 1f,
    };

    /// <summary>The banner's centre for a place along the edge of the view.</summary>
    public static Vector2 Place(NetworkAdPosition position, float width, float height, Camera camera)
    {
        float right = camera.HalfWidth - width / 2f - Margin;
        float top = camera.OrthographicSize - height / 2f - Margin;
        return position switch
        {
            NetworkAdPosition.Top => new Vector2(0f, top),
            NetworkAdPosition.TopLeft => new Vector2(-right, top),
            NetworkAdPosition.TopRight => new Vector2(right, top),
            NetworkAdPosition.BottomLeft => new Vector2(-right, -top),
            NetworkAdPosition.BottomRight => new Vector2(right, -top),
            NetworkAdPosition.Center => Vector2.Zero,
            _ => new Vector2(0f, -top),
        };
    }
}
