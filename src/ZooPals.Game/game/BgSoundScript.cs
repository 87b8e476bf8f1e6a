using ZooPals.Engine.Audio;
using ZooPals.Engine.Core;

namespace ZooPals.Game.Flow;

/// <summary>
/// Keeps the music going across scene loads: persists its object and, when its scene starts,
/// starts the first track if it is silent, or switches to the second if the first already plays.
/// A copy built by a later visit to the menu makes the same choice on the tracks it finds first
/// (the persisting ones, so the music switches on each return) and then leaves with its scene.
/// </summary>
internal sealed class BgSoundScript : Component
{
    public const string FirstTrackName = "s_bg";
    public const string SecondTrackName = "s_bg2";

    protected override void Awake()
    {
        if (!RunWideCopies.IsLaterCopy(this)) MarkPersistent(Object);
        var first = Find(FirstTrackName)?.Get<AudioSource>();
        var second = Find(SecondTrackName)?.Get<AudioSource>();
        if (first is null || second is null) return;
        if (!first.IsPlaying)
        {
            first.Play();
            second.Stop();
        }
        else if (!second.IsPlaying)
        {
            second.Play();
            first.Stop();
        }
    }
}
