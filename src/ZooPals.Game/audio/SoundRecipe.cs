namespace ZooPals.Game.Audio;

/// <summary>
/// How one sound is made: its name, its length in seconds, whether it loops, the loudness of its
/// loudest sample, and what plays into its buffer. The length is part of the recipe, so how long the
/// sound lasts is known without making it.
/// </summary>
internal sealed record SoundRecipe(string Name, double Seconds, bool Loops, float Peak, Action<SampleBuffer> Play)
{
    public int SampleCount => SampleBuffer.IndexOf(Seconds);

    public float[] Render()
    {
        var buffer = new SampleBuffer(Seconds, Loops);
        Play(buffer);
        return buffer.Finish(Name, Peak);
    }
}
