namespace Norvane.Runtime;

public static partial class TimerHelper
{
    /// <summary>The number of daily resets, at <paramref name="hour"/> o'clock, after the start and up to the end.</summary>
    /// <remarks>The two readings are compared as they are, whatever their kinds.</remarks>
    public static int GetCrossDays(DateTime startTime, DateTime endTime, int hour = 0) =>
        (endTime.Date - startTime.Date).Days + (startTime.Hour < hour ? 1 : 0) - (endTime.Hour < hour ? 1 : 0);

    /// <summary>The number of daily resets from the start up to the current UTC time.</summary>
    public static int GetCrossDays(DateTime startTime, int hour = 0) => GetCrossDays(startTime, Clock.UtcNow, hour);

    /// <summary>The number of daily resets from the start up to the current local time.</summary>
    public static int GetCrossLocalDays(DateTime startTime, int hour = 0) => GetCrossDays(startTime, Clock.Now, hour);

    /// <summary>The number of daily resets in UTC from a time in Unix seconds up to now.</summary>
    public static int GetCrossDays(long beginTimestamp, int hour = 0) => GetCrossDays(TimestampToDateTime(beginTimestamp), hour);

    /// <summary>The number of daily resets in UTC between two times in Unix seconds.</summary>
    public static int GetCrossDays(long beginTimestamp, long afterTimestamp, int hour = 0) =>
        GetCrossDays(UtcToUtcDateTime(beginTimestamp), UtcToUtcDateTime(afterTimestamp), hour);

    /// <summary>The number of local midnights between two times in Unix seconds.</summary>
    public static int GetCrossLocalDays(long startTimestamp, long endTimestamp) =>
        GetCrossDays(UtcToLocalDateTime(startTimestamp), UtcToLocalDateTime(endTimestamp));

    /// <summary>Whether both fall in the same week, from Monday to Sunday.</summary>
    public static bool IsSameWeek(DateTime start, DateTime end) => GetStartTimeOfWeek(start) == GetStartTimeOfWeek(end);

    public static bool IsNowSameWeek(DateTime start) => IsSameWeek(start, Clock.Now);

    /// <param name="start">Date-time ticks, not a Unix timestamp.</param>
    public static bool IsNowSameWeek(long start) => IsNowSameWeek(new DateTime(start));

    /// <summary>The start of that weekday within the Monday-to-Sunday week of <paramref name="dateTime"/>.</summary>
    public static DateTime GetDayOfWeekTime(DateTime dateTime, DayOfWeek day) =>
        dateTime.Date.AddDays(GetChinaDayOfWeek(day) - GetChinaDayOfWeek(dateTime.DayOfWeek));

    /// <summary>The start of that weekday within the current local week.</summary>
    public static DateTime GetDayOfWeekTime(DayOfWeek day) => GetDayOfWeekTime(Clock.Now, day);

    /// <summary>1 for Monday up to 7 for Sunday.</summary>
    public static int GetChinaDayOfWeek(DayOfWeek day) => day == DayOfWeek.Sunday ? 7 : (int)day;

    /// <summary>Today's local weekday: 1 for Monday up to 7 for Sunday.</summary>
    public static int GetChinaDayOfWeek() => GetChinaDayOfWeek(Clock.Now.DayOfWeek);

    public static bool IsSameDay(DateTime time1, DateTime time2) => time1.Date == time2.Date;

    /// <summary>Whether two times in Unix seconds fall on the same UTC day.</summary>
    public static bool IsUnixSameDay(long timestamp1, long timestamp2) =>
        IsSameDay(UtcToUtcDateTime(timestamp1), UtcToUtcDateTime(timestamp2));

    /// <summary>Whether two times in Unix seconds fall on the same local day.</summary>
    public static bool IsLocalSameDay(long timestamp1, long timestamp2) =>
        IsSameDay(UtcToLocalDateTime(timestamp1), UtcToLocalDateTime(timestamp2));

    /// <summary>Both ends are inclusive.</summary>
    public static bool IsTimeInRange(DateTime time, DateTime startTime, DateTime endTime) => startTime <= time && time <= endTime;

    /// <summary>Both ends are inclusive.</summary>
    public static bool IsTimestampInRange(long timestamp, long startTimestamp, long endTimestamp) =>
        startTimestamp <= timestamp && timestamp <= endTimestamp;

    public static DateTime GetTodayStartTime() => GetStartTimeOfDay(Clock.Now);

    public static DateTime GetTodayEndTime() => GetEndTimeOfDay(Clock.Now);

    public static DateTime GetTomorrowStartTime() => GetTodayStartTime().AddDays(1);

    public static DateTime GetTomorrowEndTime() => GetEndTimeOfDay(GetTomorrowStartTime());

    public static DateTime GetWeekStartTime() => GetStartTimeOfWeek(Clock.Now);

    public static DateTime GetWeekEndTime() => GetEndTimeOfWeek(Clock.Now);

    public static DateTime GetNextWeekStartTime() => GetWeekStartTime().AddDays(7);

    public static DateTime GetNextWeekEndTime() => GetEndTimeOfWeek(GetNextWeekStartTime());

    public static DateTime GetMonthStartTime() => GetStartTimeOfMonth(Clock.Now);

    public static DateTime GetMonthEndTime() => GetEndTimeOfMonth(Clock.Now);

    public static DateTime GetNextMonthStartTime() => GetMonthStartTime().AddMonths(1);

    public static DateTime GetNextMonthEndTime() => GetEndTimeOfMonth(GetNextMonthStartTime());

    public static DateTime GetYearStartTime() => GetStartTimeOfYear(Clock.Now);

    public static DateTime GetYearEndTime() => GetEndTimeOfYear(Clock.Now);

    /// <summary>00:00 of the day, of the same kind.</summary>
    public static DateTime GetStartTimeOfDay(DateTime date) => date.Date;

    /// <summary>23:59:59 of the day, of the same kind. Every period ends on that second.</summary>
    public static DateTime GetEndTimeOfDay(DateTime date) => date.Date.AddSeconds(TimeSpan.SecondsPerDay - 1);

    /// <summary>00:00 of the week's Monday, of the same kind.</summary>
    public static DateTime GetStartTimeOfWeek(DateTime date) => GetDayOfWeekTime(date, DayOfWeek.Monday);

    /// <summary>23:59:59 of the week's Sunday, of the same kind.</summary>
    public static DateTime GetEndTimeOfWeek(DateTime date) => GetEndTimeOfDay(GetDayOfWeekTime(date, DayOfWeek.Sunday));

    /// <summary>00:00 of the month's first day. The result has no kind, so it counts as local.</summary>
    public static DateTime GetStartTimeOfMonth(DateTime date) => new(date.Year, date.Month, 1);

    /// <summary>23:59:59 of the month's last day. The result has no kind, so it counts as local.</summary>
    public static DateTime GetEndTimeOfMonth(DateTime date) =>
        GetEndTimeOfDay(new DateTime(date.Year, date.Month, DateTime.DaysInMonth(date.Year, date.Month)));

    /// <summary>00:00 of 1 January. The result has no kind, so it counts as local.</summary>
    public static DateTime GetStartTimeOfYear(DateTime date) => new(date.Year, 1, 1);

    /// <summary>23:59:59 of 31 December. The result has no kind, so it counts as local.</summary>
    public static DateTime GetEndTimeOfYear(DateTime date) => GetEndTimeOfDay(new DateTime(date.Year, 12, 31));
}
