namespace ZooPals.Game.Audio;

/// <summary>A tiny xorshift generator, so every noise and scatter comes out the same on every run.</summary>
internal sealed class SeededRandom(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    public double NextUnit()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state / 4294967296.0;
    }

    public double NextSigned() => NextUnit() * 2 - 1;

    public double Range(double min, double max) => min + (max - min) * NextUnit();

    public int Below(int count) => (int)(NextUnit() * count);
}
