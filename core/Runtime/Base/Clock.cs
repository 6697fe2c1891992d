namespace Norvane.Runtime;

/// <summary>Where the framework reads the time of day, so that tests can set it.</summary>
internal static class Clock
{
    public static TimeProvider Provider { get; set; } = TimeProvider.System;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    public static DateTime Now => UtcNow.ToLocalTime();
}
