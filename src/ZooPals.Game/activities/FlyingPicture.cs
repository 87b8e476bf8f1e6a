using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Timing;

namespace ZooPals.Game.Activities;

/// <summary>
/// The dress-up move of the lion panel and the decoration: a copy of a template starts at the pressed
/// button, flies to its place while growing to the place's size, and a second later hands its picture
/// over to the place and goes. Copies in flight to the same place each hand over when their own second
/// is up, so the last to land wins.
/// </summary>
internal static class FlyingPicture
{
    public const float FlightSeconds = 1f;
    private static readonly Wait Flight = Wait.Seconds(FlightSeconds);

    /// <summary>The copy, already on its way; the caller starts <see cref="HandOver"/> for it.</summary>
    public static SceneObject Launch(Runtime runtime, SceneObject template, Sprite? picture, SpriteRenderer place)
    {
        // The button just pressed holds the selection; without one the copy starts at its place.
        var from = runtime.Selection.Selected is { } pressed ? pressed.Transform.Position : place.Transform.Position;
        var copy = runtime.Instantiate(template, from, Vector3.Zero);
        if (copy.Get<SpriteRenderer>() is { } look) look.Sprite = picture;
        runtime.Tweens.Move(copy.Transform, place.Transform.Position, FlightSeconds);
        runtime.Tweens.Scale(copy.Transform, place.Transform.LocalScale, FlightSeconds);
        return copy;
    }

    /// <summary>Waits the flight, gives the place the picture the copy shows then, and destroys the copy.</summary>
    public static IEnumerator<Wait?> HandOver(Runtime runtime, SceneObject copy, SpriteRenderer place)
    {
        yield return Flight;
        place.Sprite = copy.Get<SpriteRenderer>()?.Sprite;
        runtime.Destroy(copy);
    }
}
