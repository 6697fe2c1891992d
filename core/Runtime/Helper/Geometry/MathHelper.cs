using Norvane.Engine;

namespace Norvane.Runtime;

/// <summary>Overlaps of rectangles on an integer grid.</summary>
public static class MathHelper
{
    /// <summary>Whether the rectangles share a cell. A common edge or corner is not enough.</summary>
    public static bool CheckIntersect(IntRect src, IntRect target) =>
        CheckIntersect(src.X, src.Y, src.Width, src.Height, target.X, target.Y, target.Width, target.Height);

    /// <inheritdoc cref="CheckIntersect(IntRect, IntRect)"/>
    public static bool CheckIntersect(int x1, int y1, int w1, int h1, int x2, int y2, int w2, int h2) =>
        CheckIntersect(x1, y1, w1, h1, x2, y2, w2, h2, out _);

    /// <summary>Frees the occupied cells of the first rectangle that the second covers, and tells whether the two overlap.</summary>
    /// <param name="intersectPoints">The first rectangle's cells, column by column. Only a 1 counts as occupied; it becomes 0.</param>
    public static bool CheckIntersectPoints(int x1, int y1, int w1, int h1, int x2, int y2, int w2, int h2, int[] intersectPoints)
    {
        if (!CheckIntersect(x1, y1, w1, h1, x2, y2, w2, h2, out IntRect overlap))
            return false;

        for (int column = 0; column < w1; column++)
        {
            for (int row = 0; row < h1; row++)
            {
                ref int cell = ref intersectPoints[column * h1 + row];
                if (cell == 1 && overlap.Contains((long)x1 + column, (long)y1 + row))
                    cell = 0;
            }
        }

        return true;
    }

    private static bool CheckIntersect(int x1, int y1, int w1, int h1, int x2, int y2, int w2, int h2, out IntRect rect)
    {
        int left = Math.Max(x1, x2);
        int bottom = Math.Max(y1, y2);
        long width = Math.Min((long)x1 + w1, (long)x2 + w2) - left;
        long height = Math.Min((long)y1 + h1, (long)y2 + h2) - bottom;
        bool overlaps = width > 0 && height > 0;
        rect = overlaps ? new IntRect(left, bottom, (int)width, (int)height) : default;
        return overlaps;
    }
}
