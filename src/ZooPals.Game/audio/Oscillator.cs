using System.Runtime.CompilerServices;

namespace ZooPals.Game.Audio;

internal enum Waveform
{
    Sine,
    Triangle,
}

internal static class Oscillator
{
    // A table with linear interpolation is far cheaper than Math.Sin and off by well under 1e-6.
    private const int TableSize = 4096;
    private static readonly double[] SineTable = BuildSineTable();

    /// <summary>The waveform at a phase given in cycles; both shapes start at zero, rising.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double Sample(Waveform waveform, double cycles)
    {
        if (waveform == Waveform.Sine) return Sine(cycles);
        double shifted = cycles + 0.25;
        return 1 - 4 * Math.Abs(shifted - Math.Floor(shifted) - 0.5);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double Sine(double cycles)
    {
        double position = (cycles - Math.Floor(cycles)) * TableSize;
        int index = (int)position;
        double below = SineTable[index];
        return below + (SineTable[index + 1] - below) * (position - index);
    }

    private static double[] BuildSineTable()
    {
        var table = new double[TableSize + 1];
        for (int i = 0; i <= TableSize; i++) table[i] = Math.Sin(2 * Math.PI * i / TableSize);
        return table;
    }
}
