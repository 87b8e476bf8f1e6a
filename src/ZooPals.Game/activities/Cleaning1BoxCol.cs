using System.Numerics;
using ZooPals.Engine.Audio;
using ZooPals.Engine.Core;
using ZooPals.Engine.Effects;
using ZooPals.Engine.Physics;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Tweening;
using ZooPals.Game.Flow;
using ZooPals.Game.Input;

namespace ZooPals.Game.Activities;

/// <summary>
/// The bin of the cage-cleaning activity: rubbish touching it is accepted mid-drag, hops in and
/// shrinks away; piece number <see cref="PiecesToClean"/> cleans the cage: a celebration, the bin leaves, "next" arrives.
/// </summary>
internal sealed class Cleaning1BoxCol : Component
{
    public const int PiecesToClean = 7;
    public const string BinName = "dustbin";
    /// <summary>The giraffe's pictures, dirty and clean: swapped only in the giraffe's cage.</summary>
    public const string SadGiraffeName = "girraffe";
    public const string HappyGiraffeName = "girraffe1";
    public static readonly Vector3 JumpTarget = new(-3.77f, -1.2f, 0f);
    public static readonly Vector3 BinExit = new(6f, -1.95f, 0f);
    public static readonly Vector3 NextPlace = new(4.03f, -2.65f, 0f);

    private const float CompletionDelay = 1.5f;

    public int counter;

    protected override void OnTriggerEnter(BoxCollider other)
    {
        var piece = other.Object;
        if (piece.Tag != RubbishTag.Name) return;
        counter++;
        other.Enabled = false;
        if (piece.Get<SpriteRenderer>() is { } sprite) sprite.SortingOrder = 10;
        Tweens.Jump(piece.Transform, JumpTarget, jumpPower: 2f, numJumps: 1, duration: 1f, snapping: false);
        Tweens.Scale(piece.Transform, Vector3.Zero, 1.5f).SetEase(Ease.Linear);
        Find(BinNames.DropSound)?.Get<AudioSource>()?.Play();
        Find(BinNames.DropPuff)?.Get<ParticleSystem>()?.Play();
        if (piece.Get<Drag>() is { } drag) Destroy(drag);
        if (counter == PiecesToClean) Celebrate();
    }

    private void Celebrate()
    {
        Find(BinNames.DoneEffect)?.Get<ParticleSystem>()?.Play();
        Find(BinNames.DoneSound)?.Get<AudioSource>()?.Play();
        Arrivals.MoveAfter(Tweens, Find(BinName), BinExit, CompletionDelay);
        Arrivals.MoveAfter(Tweens, Find(next.ButtonName), NextPlace, CompletionDelay);
        Log.Info("jan");
        if (Scenes.CurrentIndex != BuildIndex.GiraffeCage) return;
        if (Find(SadGiraffeName)?.Get<SpriteRenderer>() is { } sad) sad.Enabled = false;
        if (Find(HappyGiraffeName)?.Get<SpriteRenderer>() is { } happy) happy.Enabled = true;
    }
}
