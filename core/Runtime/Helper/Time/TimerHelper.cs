using System.Globalization;

namespace Norvane.Runtime;

/// <summary>Clocks, timestamps and calendar arithmetic.</summary>
/// <remarks>
/// There are three scales. Unix time counts from 1970-01-01 00:00 UTC. The client clock counts from local midnight of
/// that day, so east of Greenwich it is ahead of Unix time. The server clock is the client clock plus the offset set
/// by <see cref="SetDifferenceTime"/>, which belongs to the main thread.
/// </remarks>
public static partial class TimerHelper
{
    /// <summary>Kept for callers that rely on its value; a microsecond really has <see cref="TicksPer"/> ticks.</summary>
    public const long TicksPerMicrosecond = 1;
    public const long TicksPer = 10;
    public const long TicksMillisecondUnit = 10_000;
    public const long TicksSecondUnit = 10_000_000;

    private const long LargestTimeInSeconds = 1_000_000_000_000;
    private const string FullPattern = "yyyy-MM-dd-HH-mm-ss.fff K";
    private const string DatePattern = "yyyyMMdd";
    private const string TimePattern = "HHmmss";

    private static long _differenceTime;
    private static bool _isSecLevel;

    static TimerHelper() => Reset();

    /// <summary>1970-01-01 00:00 in the device's time zone.</summary>
    public static DateTime EpochLocal { get; } = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Local);

    /// <summary>The instant of <see cref="EpochLocal"/> in UTC, fixed at first use. It is not the Unix epoch.</summary>
    public static DateTime EpochUtc { get; private set; }

    /// <summary>Aligns the server clock with the server's current time.</summary>
    /// <param name="timeSpan">Seconds if it is at most 10^12, and otherwise milliseconds.</param>
    public static void SetDifferenceTime(long timeSpan)
    {
        _isSecLevel = timeSpan <= LargestTimeInSeconds;
        _differenceTime = timeSpan - (_isSecLevel ? ClientNowSeconds() : ClientNowMillisecond());
    }

    public static long ClientNowSeconds() => LocalTimeToUnixTimeSeconds(Clock.UtcNow);

    public static long ClientNowMillisecond() => LocalTimeToUnixTimeMilliseconds(Clock.UtcNow);

    /// <summary>The client clock in milliseconds.</summary>
    public static long ClientNow() => ClientNowMillisecond();

    /// <summary>The client clock in milliseconds.</summary>
    public static long Now() => ClientNowMillisecond();

    /// <summary>The client clock at today's local midnight, in seconds.</summary>
    public static long ClientToday() => LocalTimeToUnixTimeSeconds(GetTodayStartTime());

    /// <summary>The client clock at today's local midnight, in milliseconds.</summary>
    public static long ClientTodayMillisecond() => LocalTimeToUnixTimeMilliseconds(GetTodayStartTime());

    /// <summary>The server clock in seconds.</summary>
    public static long ServerNow() => ToServerSeconds(Clock.UtcNow);

    /// <summary>The server clock at today's local midnight, in seconds.</summary>
    public static long ServerToday() => ToServerSeconds(GetTodayStartTime());

    public static TimeSpan FromSeconds(int seconds) => TimeSpan.FromSeconds(seconds);

    public static long UnixTimeSeconds() => ToUnixSeconds(Clock.UtcNow);

    public static long UnixTimeMilliseconds() => new DateTimeOffset(Clock.UtcNow).ToUnixTimeMilliseconds();

    /// <summary>The same as <see cref="UnixTimeSeconds"/>.</summary>
    public static long TimeSeconds() => UnixTimeSeconds();

    /// <summary>The same as <see cref="UnixTimeMilliseconds"/>.</summary>
    public static long TimeMilliseconds() => UnixTimeMilliseconds();

    /// <summary>The time on the client clock, in seconds. Despite the name, that is not Unix time.</summary>
    public static long LocalTimeToUnixTimeSeconds(DateTime time) => TimeToSecond(time.ToUniversalTime(), utc: true);

    /// <summary>The time on the client clock, in milliseconds. Despite the name, that is not Unix time.</summary>
    public static long LocalTimeToUnixTimeMilliseconds(DateTime time) => TimeToMilliseconds(time.ToUniversalTime(), utc: true);

    /// <summary>The milliseconds from the chosen epoch's reading to the time's. Their kinds are ignored.</summary>
    public static long TimeToMilliseconds(DateTime time, bool utc = false) => (time - Epoch(utc)).Ticks / TicksMillisecondUnit;

    /// <summary>The seconds from the chosen epoch's reading to the time's. Their kinds are ignored.</summary>
    public static long TimeToSecond(DateTime time, bool utc = false) => (time - Epoch(utc)).Ticks / TicksSecondUnit;

    /// <summary>Unix seconds as date-time ticks. The range is not checked.</summary>
    public static long TimestampToTicks(long timestampSeconds) => timestampSeconds * TicksSecondUnit + DateTime.UnixEpoch.Ticks;

    /// <summary>Unix milliseconds as date-time ticks. The range is not checked.</summary>
    public static long TimestampMillisToTicks(long timestampMillisSeconds) =>
        timestampMillisSeconds * TicksMillisecondUnit + DateTime.UnixEpoch.Ticks;

    /// <summary><see cref="EpochLocal"/> or <see cref="EpochUtc"/> plus so many milliseconds.</summary>
    public static DateTime MillisecondsTimeStampToDateTime(long timestamp, bool utc = false) => Epoch(utc).AddMilliseconds(timestamp);

    /// <summary><see cref="EpochLocal"/> or <see cref="EpochUtc"/> plus so many seconds.</summary>
    public static DateTime TimestampToDateTime(long timestamp, bool utc = false) => Epoch(utc).AddSeconds(timestamp);

    /// <summary>Unix seconds as a UTC date-time.</summary>
    public static DateTime UtcToUtcDateTime(long utcTimestamp) => DateTime.UnixEpoch.AddSeconds(utcTimestamp);

    /// <summary>Unix milliseconds as a UTC date-time.</summary>
    public static DateTime UtcMillisecondsToUtcDateTime(long utcTimestampMilliseconds) =>
        DateTime.UnixEpoch.AddMilliseconds(utcTimestampMilliseconds);

    /// <summary>Unix seconds as a local date-time.</summary>
    public static DateTime UtcToLocalDateTime(long utcTimestamp) => UtcToUtcDateTime(utcTimestamp).ToLocalTime();

    /// <summary>Unix milliseconds as a local date-time.</summary>
    public static DateTime UtcMillisecondsToDateTime(long utcTimestampMilliseconds) =>
        UtcMillisecondsToUtcDateTime(utcTimestampMilliseconds).ToLocalTime();

    /// <summary>The time since a timestamp in Unix milliseconds.</summary>
    public static TimeSpan TimeSpanWithTimestamp(long timestamp) => TimeSpan.FromMilliseconds(UnixTimeMilliseconds() - timestamp);

    /// <summary>The time since a timestamp in client-clock milliseconds.</summary>
    public static TimeSpan TimeSpanLocalWithTimestamp(long timestamp) => TimeSpan.FromMilliseconds(ClientNowMillisecond() - timestamp);

    /// <summary>The local date as a number such as 20261218, in every culture alike.</summary>
    public static int CurrentDateWithDay() => ToNumber(Clock.Now, DatePattern);

    /// <summary>The UTC date as a number such as 20261218, in every culture alike.</summary>
    public static int CurrentDateWithUtcDay() => ToNumber(Clock.UtcNow, DatePattern);

    /// <summary>The local time as a text such as "083015".</summary>
    public static string CurrentTimeWithLocalFullString() => ToText(Clock.Now, TimePattern);

    /// <summary>The UTC time as a text such as "083015".</summary>
    public static string CurrentTimeWithUtcFullString() => ToText(Clock.UtcNow, TimePattern);

    /// <summary>The local time as a number such as 83015.</summary>
    public static int CurrentTimeWithLocalTime() => ToNumber(Clock.Now, TimePattern);

    /// <summary>The UTC time as a number such as 83015.</summary>
    public static int CurrentTimeWithUtcTime() => ToNumber(Clock.UtcNow, TimePattern);

    /// <summary>A text such as "2026-12-18-08-30-15.123 +08:00".</summary>
    public static string CurrentDateTimeWithFullString() => ToText(Clock.Now, FullPattern);

    /// <summary>A text such as "2026-12-18-00-30-15.123 Z".</summary>
    public static string CurrentDateTimeWithUtcFullString() => ToText(Clock.UtcNow, FullPattern);

    /// <summary>Takes the epoch from the device's present time zone and forgets the server offset.</summary>
    internal static void Reset()
    {
        EpochUtc = EpochLocal.ToUniversalTime();
        _differenceTime = 0;
        _isSecLevel = true;
    }

    private static DateTime Epoch(bool utc) => utc ? EpochUtc : EpochLocal;

    private static long ToServerSeconds(DateTime time) => _isSecLevel
        ? _differenceTime + LocalTimeToUnixTimeSeconds(time)
        : (_differenceTime + LocalTimeToUnixTimeMilliseconds(time)) / 1000;

    private static long ToUnixSeconds(DateTime time) => new DateTimeOffset(time.ToUniversalTime()).ToUnixTimeSeconds();

    private static string ToText(DateTime time, string pattern) => time.ToString(pattern, CultureInfo.InvariantCulture);

    private static int ToNumber(DateTime time, string pattern) => int.Parse(ToText(time, pattern), CultureInfo.InvariantCulture);
}
