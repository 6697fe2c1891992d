/*
 * Splits the text at each bar and decodes every part into one linked segment: "0102|03" gives
 * segments of 2 and 1 bytes that start at 0 and 2.
 */
using System.Buffers;

namespace Norvane.Tests;

/// <summary>Builds segmented sequences.</summary>
public sealed class Segments : ReadOnlySequenceSegment<byte>
{
    /// <summary>A sequence from hexadecimal digits, with '|' between its segments.</summary>
    public static ReadOnlySequence<byte> Parse(string text)
    {
        Segments[] all = [.. text.Split('|').Select(digits => new Segments { Memory = Convert.FromHexString(digits) })];
        for (int i = 1; i < all.Length; i++)
        {
            all[i - 1].Next = all[i];
            // Needs the previous segment's index, so the loop must run from front to back.
            all[i].RunningIndex = all[i - 1].RunningIndex + all[i - 1].Memory.Length;
        }

        return new ReadOnlySequence<byte>(all[0], 0, all[^1], all[^1].Memory.Length);
    }
}
