using System.Buffers.Binary;

namespace ZooPals.Desktop.Sound;

/// <summary>Float samples in [-1, 1] as the 16-bit little-endian PCM a sound effect is made from.</summary>
internal static class Pcm16
{
    public static byte[] FromFloats(ReadOnlySpan<float> samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (int i = 0; i < samples.Length; i++)
        {
            float sample = float.IsNaN(samples[i]) ? 0f : Math.Clamp(samples[i], -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(i * 2), (short)MathF.Round(sample * short.MaxValue));
        }
        return bytes;
    }
}
