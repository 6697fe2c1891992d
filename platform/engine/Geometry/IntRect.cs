namespace Norvane.Engine;

/// <summary>A rectangle on an integer grid. It includes its lower edges and excludes its upper ones.</summary>
public readonly record struct IntRect(int X, int Y, int Width, int Height)
{
    public bool Contains(long x, long y) => x >= X && x - X < Width && y >= Y && y - Y < Height;
}
