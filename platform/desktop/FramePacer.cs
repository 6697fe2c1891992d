using System.Diagnostics;

namespace Norvane.Desktop;

/// <summary>Holds frames to a target rate and measures their length.</summary>
internal sealed class FramePacer
{
    private readonly Stopwatch _clock = new();
    private TimeSpan _previousFrame;
    private TimeSpan _due;

    public float Wait(int targetFrameRate)
    {
        _clock.Start();
        TimeSpan early = _due - _clock.Elapsed;
        if (early > TimeSpan.Zero)
            Thread.Sleep(early);

        // Counting on from the last due time evens out imprecise sleeps; a late frame starts the count anew.
        TimeSpan now = _clock.Elapsed;
        TimeSpan period = targetFrameRate > 0 ? TimeSpan.FromSeconds(1.0 / targetFrameRate) : TimeSpan.Zero;
        _due = (early > TimeSpan.Zero ? _due : now) + period;

        TimeSpan elapsed = now - _previousFrame;
        _previousFrame = now;
        return (float)elapsed.TotalSeconds;
    }
}
