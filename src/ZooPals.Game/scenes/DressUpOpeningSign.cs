using ZooPals.Engine.Scenes;
using ZooPals.Game.Effects;

namespace ZooPals.Game.Scenes;

/// <summary>
/// The opening of the lion dress-up and the decoration: the dim layer "transparent" and the rocking sign
/// "text-icon" that shows what the scene is about. The opening glides "text-icon" up to y = 5.68; the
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
        opening.Child("transparent").InterfaceSprite("hub/overlay", OpeningOrder);
        opening.Child("text-icon").At(0f, SignCentreY - PictureLift)
            .Child("Sign").At(0f, PictureLift).InterfaceSprite(signArt, OpeningOrder + 1)
            .With(new Rotstion { rotationvalue = 3f, time = 0.9f });
    }
}
