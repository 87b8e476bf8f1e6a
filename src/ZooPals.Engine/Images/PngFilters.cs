/*
 * Turns inflated PNG data back into plain samples, overwriting the buffer it is given. PngDecoder
 * calls Unfilter after checking that the buffer is full, then hands the same buffer to PngPixels,
 * with the filter bytes still in place. Rows run top down and bytes left to right, because
 * predictions read bytes already restored.
 */
namespace ZooPals.Engine.Images;

/// <summary>Undoes the five PNG row filters in place, top row first (each row builds on the one above).</summary>
internal static class PngFilters
{
    private const byte None = 0, Sub = 1, Up = 2, Average = 3, Paeth = 4;

    public static void Unfilter(byte[] filtered, in PngHeader header)
    {
        int rowBytes = header.RowBytes;
        int distance = header.FilterDistance;
        for (int row = 0; row < header.Height; row++)
        {
            // With 6 row bytes, row 2 has its filter byte at 14, its samples at 15 to 20 and the
            // row above at 8 to 13.
            int start = row * (rowBytes + 1);
            var line = filtered.AsSpan(start + 1, rowBytes);
            var above = row == 0 ? default : filtered.AsSpan(start - rowBytes, rowBytes);
            switch (filtered[start])
            {
                case None:
                    break;
                case Sub:
                    // The first pixel has no left neighbour, so it stays as stored.
                    for (int i = distance; i < line.Length; i++)
                    {
                        line[i] += line[i - distance];
                    }
                    break;
                case Up:
                    // On the top row the span above is empty, so nothing changes.
                    for (int i = 0; i < above.Length; i++)
                    {
                        line[i] += above[i];
                    }
                    break;
                case Average:
                    for (int i = 0; i < line.Length; i++)
                    {
                        int left = i >= distance ? line[i - distance] : 0;
                        int up = above.IsEmpty ? 0 : above[i];
                        // The sum is an int, so 200 and 100 give 150; only the final addition
                        // wraps at 256.
                        line[i] += (byte)((left + up) >> 1);
                    }
                    break;
                case Paeth:
                    for (int i = 0; i < line.Length; i++)
                    {
                        int left = i >= distance ? line[i - distance] : 0;
                        int up = above.IsEmpty ? 0 : above[i];
                        int upLeft = i >= distance && !above.IsEmpty ? above[i - distance] : 0;
                        line[i] += PaethPredictor(left, up, upLeft);
                    }
                    break;
                default:
                    throw PngDecoder.Bad($"PNG row {row} uses unknown filter type {filtered[start]}");
            }
        }
    }

    /// <summary>
    /// Picks the neighbour nearest to left + up - upLeft: 10, 20 and 12 estimate 18, so up wins.
    /// Ties must prefer left, then up, to match the encoder.
    /// </summary>
    private static byte PaethPredictor(int left, int up, int upLeft)
    {
        int estimate = left + up - upLeft;
        int toLeft = Math.Abs(estimate - left);
        int toUp = Math.Abs(estimate - up);
        int toUpLeft = Math.Abs(estimate - upLeft);
        if (toLeft <= toUp && toLeft <= toUpLeft)
        {
            return (byte)left;
        }
        return (byte)(toUp <= toUpLeft ? up : upLeft);
    }
}
