namespace Norvane.Engine;

/// <summary>The times of the current frame, in seconds.</summary>
public static class FrameTime
{
    /// <summary>The scaled time that one fixed step stands for.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>How fast scaled time runs from the next frame on: 1 is real time and 0 stands still.</summary>
    public static float Scale
    {
        get;
        set => field = value >= 0
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale is 0 or more.");
    } = 1;

    /// <summary>The time since the previous frame, multiplied by <see cref="Scale"/>.</summary>
    public static float Elapsed { get; private set; }

    /// <summary>The time since the previous frame, unscaled.</summary>
    public static float RealElapsed { get; private set; }

    /// <summary>The number of frames begun so far: 1 during the first.</summary>
    public static long FrameCount { get; private set; }

    internal static void BeginFrame(float realElapsed)
    {
        RealElapsed = realElapsed;

        // No time stays no time at an infinite scale too, where the product would not be a number.
        Elapsed = realElapsed > 0 ? realElapsed * Scale : 0;
        FrameCount++;
    }

    internal static void Reset() => (Scale, Elapsed, RealElapsed, FrameCount) = (1, 0, 0, 0);
}
