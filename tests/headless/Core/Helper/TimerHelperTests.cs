/*
 * Holds the static time helper to a stopped clock and compares its answers with Unix seconds and
 * calendar dates worked out beforehand. Tests that depend on a zone first call UseZone, which
 * swaps the TZ variable of the whole process, and Dispose puts the machine's own zone back. Two
 * ways of counting meet in the assertions: true Unix time, and a client clock that starts at local
 * midnight of 1970 and so differs from it by the zone's lead. The later tests turn to period
 * bounds, daylight saving, daily resets and weeks.
 */
using System.Globalization;
using static Norvane.Runtime.TimerHelper;

namespace Norvane.Tests;

/// <summary>The clock stands at Friday 2026-12-18 00:30:15.123 UTC. Timestamps were taken from GNU date.</summary>
public class TimerHelperTests : FrameworkTest
{
    private const long UnixNow = 1_797_553_815;

    private readonly string? _machineZone = Environment.GetEnvironmentVariable("TZ");

    public override void Dispose()
    {
        // The zone is process-wide state and would leak into other tests. A null value, kept when
        // TZ was unset, removes the variable again.
        UseZone(_machineZone);
        base.Dispose();
    }

    [UnixTheory]
    [InlineData("Asia/Shanghai", 28_800, 1_797_523_200)]
    [InlineData("America/New_York", -18_000, 1_797_483_600)]
    public void The_client_clock_counts_from_local_midnight_of_1970(string zone, long lead, long unixMidnight)
    {
        UseZone(zone);

        Assert.Equal((UnixNow, UnixNow * 1000 + 123), (UnixTimeSeconds(), TimeMilliseconds()));
        Assert.Equal((UnixNow + lead, (UnixNow + lead) * 1000 + 123), (ClientNowSeconds(), Now()));
        // In New York it is still 19:30:15 on the 17th, so today began at 05:00 UTC that day,
        // 1,797,483,600. ClientToday adds the lead of -18,000, which makes it a multiple of
        // 86,400.
        Assert.Equal((unixMidnight + lead, unixMidnight), (ClientToday(), GetTodayStartTimestamp()));
        // The result carries the lead, so it matches the client clock and not UnixNow.
        Assert.Equal(ClientNowSeconds(), LocalTimeToUnixTimeSeconds(UtcToLocalDateTime(UnixNow)));
        Assert.Equal(UtcMillisecondsToUtcDateTime(UnixTimeMilliseconds()), MillisecondsTimeStampToDateTime(ClientNow(), utc: true));
        Assert.Equal(
            (TimeSpan.Zero, FromSeconds(2)),
            (TimeSpanLocalWithTimestamp(ClientNowMillisecond()), TimeSpanWithTimestamp(UnixTimeMilliseconds() - 2000)));
        Assert.Equal((86_400, 86_400 + lead), (TimeToSecond(new DateTime(1970, 1, 2)), TimeToSecond(new DateTime(1970, 1, 2), utc: true)));
        Assert.Equal((621355968010000000, 621355968000010000), (TimestampToTicks(1), TimestampMillisToTicks(1)));
    }

    [UnixTheory]
    [InlineData(1_000_000_000_000, 1_000_000_000_010)]
    [InlineData(1_000_000_000_001, 1_000_000_010)]
    public void The_server_clock_runs_on_from_seconds_or_milliseconds(long serverTime, long tenSecondsLater)
    {
        UseZone("Asia/Shanghai");
        Assert.Equal(ClientNowSeconds(), ServerNow());

        // The two cases sit on either side of a limit: 1,000,000,000,000 is still taken as
        // seconds, one more as milliseconds, which leaves 1,000,000,000 seconds to count on from.
        SetDifferenceTime(serverTime);
        Time.Advance(TimeSpan.FromSeconds(10));

        Assert.Equal(tenSecondsLater, ServerNow());
        // 30,625 seconds are 08:30:25, the device's time of day in Shanghai after the advance,
        // whatever hour the server time itself stands for.
        Assert.InRange(ServerNow() - ServerToday(), 30_625, 30_626);
    }

    [UnixFact]
    public void Texts_use_the_gregorian_calendar_on_a_thai_device()
    {
        UseZone("Asia/Shanghai");
        // The default calendar of th-TH is Buddhist and would turn 2026 into 2569 in any format
        // that follows the current culture.
        CultureInfo.CurrentCulture = new CultureInfo("th-TH");

        // The numeric forms drop leading zeros, so 00:30:15 becomes 3015, while the string forms
        // below keep six digits.
        Assert.Equal((20261218, 83015, 3015), (CurrentDateWithDay(), CurrentTimeWithLocalTime(), CurrentTimeWithUtcTime()));
        Assert.Equal(("083015", "003015"), (CurrentTimeWithLocalFullString(), CurrentTimeWithUtcFullString()));
        Assert.Equal("2026-12-18-08-30-15.123 +08:00", CurrentDateTimeWithFullString());
        Assert.Equal("2026-12-18-00-30-15.123 Z", CurrentDateTimeWithUtcFullString());
    }

    [UnixFact]
    public void Periods_are_local_and_end_one_second_before_the_next()
    {
        // Here it is Thursday the 17th while UTC has reached Friday the 18th, so a day built from
        // the UTC date would be one too late.
        UseZone("America/New_York");
        (DateTime Start, DateTime End)[] periods =
        [
            (GetTodayStartTime(), GetTodayEndTime()), (GetTomorrowStartTime(), GetTomorrowEndTime()),
            (GetWeekStartTime(), GetWeekEndTime()), (GetNextWeekStartTime(), GetNextWeekEndTime()),
            (GetMonthStartTime(), GetMonthEndTime()), (GetNextMonthStartTime(), GetNextMonthEndTime()),
            (GetYearStartTime(), GetYearEndTime()),
        ];

        Assert.Equal(
            ["261217-261217", "261218-261218", "261214-261220", "261221-261227", "261201-261231", "270101-270131", "260101-261231"],
            periods.Select(period => $"{period.Start:yyMMdd}-{period.End:yyMMdd}"));
        Assert.All(periods, period => Assert.Equal("00:00:00 23:59:59", $"{period.Start.TimeOfDay} {period.End.TimeOfDay}"));
        Assert.Equal((4, 20261217, 20261218), (GetChinaDayOfWeek(), CurrentDateWithDay(), CurrentDateWithUtcDay()));
        Assert.Equal((DateTimeKind.Local, DateTimeKind.Unspecified), (GetWeekEndTime().Kind, GetMonthEndTime().Kind));
        Assert.Equal(new DateTime(2028, 2, 29, 23, 59, 59), GetEndTimeOfMonth(new DateTime(2028, 2, 3)));
    }

    [UnixFact]
    public void Daylight_saving_changes_the_length_of_a_day_and_repeats_an_hour()
    {
        UseZone("America/New_York");
        var spring = new DateTime(2027, 3, 14);
        const long FirstHalfPastOne = 1_825_565_400;

        Assert.Equal(23 * 3600 - 1, GetEndTimestampOfDay(spring) - GetStartTimestampOfDay(spring));
        Assert.Equal(UtcToLocalDateTime(FirstHalfPastOne), UtcToLocalDateTime(FirstHalfPastOne + 3600));
        // Half past one comes at 05:30 and again at 06:30 UTC. The local values compare equal, yet
        // this one must lead back to the first; the second would give 3,600 more. The lead is
        // -18,000 although daylight time is at -14,400, because the count starts at a midnight in
        // winter.
        Assert.Equal(FirstHalfPastOne - 18_000, LocalTimeToUnixTimeSeconds(UtcToLocalDateTime(FirstHalfPastOne)));
        // The moments are 23:30:15 and 00:30:15 in UTC, on two dates, but 18:30:15 and 19:30:15 in
        // New York, on one.
        Assert.Equal((false, true), (IsUnixSameDay(UnixNow - 3600, UnixNow), IsLocalSameDay(UnixNow - 3600, UnixNow)));
        Assert.Equal(
            (1, 1, 0),
            (GetCrossDays(UnixNow - 3600, UnixNow), GetCrossDays(UnixNow - 3600), GetCrossLocalDays(UnixNow - 3600, UnixNow)));
    }

    /// <summary>
    /// Moving both ends back five hours turns resets into midnights: 03:00 on the 17th becomes
    /// 22:00 on the 16th, and 05:00 on the 18th becomes 00:00 on the 18th, two dates later. A reset
    /// exactly at the end thus counts.
    /// </summary>
    [Theory]
    [InlineData("2026-12-17 03:00", "2026-12-18 04:00", 1)]
    [InlineData("2026-12-17 03:00", "2026-12-18 05:00", 2)]
    [InlineData("2026-12-17 05:30", "2026-12-18 04:00", 0)]
    public void Daily_resets_are_counted_at_their_hour(string start, string end, int expected) =>
        Assert.Equal(expected, GetCrossDays(DateTime.Parse(start), DateTime.Parse(end), 5));

    [Fact]
    public void Weeks_run_from_monday_to_sunday()
    {
        var sunday = new DateTime(2026, 12, 20, 23, 0, 0);

        Assert.True(IsSameWeek(sunday, new DateTime(2026, 12, 14)) && !IsSameWeek(sunday, sunday.AddHours(2)));
        // The argument is in ticks; UnixNow read as ticks lies about three minutes after the start
        // of year 1.
        Assert.True(IsNowSameWeek(sunday.Ticks) && !IsNowSameWeek(UnixNow));
        Assert.Equal(new DateTime(2026, 12, 15), GetDayOfWeekTime(sunday, DayOfWeek.Tuesday));
        Assert.Equal((0, 20_807), (sunday.GetDaysFrom(sunday.AddDays(-1)), sunday.GetDaysFromDefault()));
    }

    private static void UseZone(string? zone)
    {
        Environment.SetEnvironmentVariable("TZ", zone);
        // The runtime caches the local zone, so the new TZ value takes effect only once the cache
        // is dropped, after the variable is set.
        TimeZoneInfo.ClearCachedData();
        Reset();
    }
}
