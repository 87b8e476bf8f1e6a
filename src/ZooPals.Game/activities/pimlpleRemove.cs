using System.Numerics;
using ZooPals.Engine.Audio;
using ZooPals.Engine.Core;
using ZooPals.Engine.Effects;
using ZooPals.Engine.Physics;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Timing;
using ZooPals.Game.Effects;
using ZooPals.Game.Flow;
using ZooPals.Game.Input;

namespace ZooPals.Game.Activities;

/// <summary>
/// Skin treatment, told by contacts: rubbish touching its region vanishes into the bin
/// (<see cref="RubbishToClear"/> clear the first stage); treatment spots touched by the machine spark for
/// <see cref="SparkTime"/> (<see cref="SpotsToTreat"/> finish the treatment). Both kinds of contact share one counter.
/// </summary>
internal sealed class pimlpleRemove : Component
{
    public const int RubbishToClear = 5;
    public const int SpotsToTreat = 6;
    public const string BinName = "dust_bine";
    /// <summary>The button that calls the machine, brought in once the rubbish is all in.</summary>
    public const string ButtonName = "Btn";
    public const string MachineName = "Machine";
    public const string ElectricSoundName = "Electric";
    public const string SparkName = "Spark";
    /// <summary>The effect when every spot is treated.</summary>
    public const string TreatedEffectName = "AllParticl";
    public static readonly Vector3 BinExit = new(6f, -0.96f, 0f);
    public static readonly Vector3 ButtonPlace = new(3.99f, 2.38f, 0f);
    public static readonly Vector3 MachineExit = new(15f, -1.89f, 0f);
    public static readonly Vector3 NextPlace = new(4.15f, -2.65f, 0f);
    private static readonly Wait SparkTime = Wait.Seconds(1f);

    private const float CompletionDelay = 1f;

    public int counter;

    protected override void OnTriggerEnter(BoxCollider other)
    {
        var touched = other.Object;
        if (touched.Tag == RubbishTag.Name) AcceptRubbish(other);
        if (touched.Tag == RubbishTag.TreatmentSpot) TreatSpot(other);
    }

    private void AcceptRubbish(BoxCollider piece)
    {
        counter++;
        piece.Enabled = false;
        Find(BinNames.DropSound)?.Get<AudioSource>()?.Play();
        Find(BinNames.DropPuff)?.Get<ParticleSystem>()?.Play();
        if (piece.Object.Get<SpriteRenderer>() is { } sprite) sprite.Enabled = false;
        if (piece.Object.Get<Drag>() is { } drag) Destroy(drag);
        if (counter != RubbishToClear) return;
        Find(BinNames.DoneEffect)?.Get<ParticleSystem>()?.Play();
        Find(BinNames.DoneSound)?.Get<AudioSource>()?.Play();
        if (Find(onnn.HandName)?.Get<SpriteRenderer>() is { } hand) hand.Enabled = false;
        Arrivals.MoveAfter(Tweens, Find(BinName), BinExit, CompletionDelay);
        Arrivals.MoveAfter(Tweens, Find(ButtonName), ButtonPlace, CompletionDelay);
        Log.Info("jan");
    }

    private void TreatSpot(BoxCollider spot)
    {
        counter++;
        spot.Enabled = false;
        Find(ElectricSoundName)?.Get<AudioSource>()?.Play();
        if (Find(SparkName)?.Get<Animator>() is { } spark) spark.Enabled = true;
        StartSequence(Next1());
        if (counter != SpotsToTreat) return;
        Find(TreatedEffectName)?.Get<ParticleSystem>()?.Play();
        Find(BinNames.DoneSound)?.Get<AudioSource>()?.Play();
        Arrivals.MoveAfter(Tweens, Find(MachineName), MachineExit, CompletionDelay);
        Arrivals.MoveAfter(Tweens, Find(next.ButtonName), NextPlace, CompletionDelay);
        Log.Info("jan");
    }

    /// <summary>Ends a spark a second after its contact; the first to end stops the sound and the spark for all.</summary>
    private IEnumerator<Wait?> Next1()
    {
        yield return SparkTime;
        Find(ElectricSoundName)?.Get<AudioSource>()?.Stop();
        var spark = Find(SparkName);
        if (spark?.Get<Animator>() is { } animator) animator.Enabled = false;
        if (spark?.Get<SpriteRenderer>() is { } sprite) sprite.Enabled = false;
    }
}
