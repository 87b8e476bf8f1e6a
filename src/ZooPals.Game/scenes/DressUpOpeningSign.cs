using ZooPals.Engine.Scenes;
using ZooPals.Game.Effects;
using ZooPals.Game.Flow;

namespace ZooPals.Game.Scenes;

/// <summary>
/// The opening of the lion dress-up and the decoration: the dim layer and the rocking sign that shows what
/// the scene is about. The opening glides the sign up to <see cref="OpeningSign.SignAway"/>; the
/// picture hangs <see cref="PictureLift"/> above the object, so parked there it is wholly above the view
/// (the sign is 3.9 units tall and rocks a little) instead of dangling into it.
/// </summary>
internal static class DressUpOpeningSign
{
    private const float PictureLift = 1.6f;
    private const float SignCentreY = 0.6f;
    private const int OpeningOrder = 40;

    public static void Add(SceneBuilder scene, string signArt)
    {
        var opening = scene.Root("Opening");
        opening.Child(OpeningSign.DimName).InterfaceSprite("hub/overlay", OpeningOrder);
        opening.Child(OpeningSign.SignName).At(0f, SignCentreY - PictureLift)
            .Child("Sign").At(0f, PictureLift).InterfaceSprite(signArt, OpeningOrder + 1)
            .With(new Rotstion { rotationvalue = 3f, time = 0.9f });
    }
}
