namespace Norvane.Runtime;

/// <summary>Counts of whole days.</summary>
public static class DateTimeExtensions
{
    /// <summary>
    /// The whole days from <paramref name="dt"/>, time of day included, to the start of the day of <paramref
    /// name="now"/>.
    /// </summary>
    public static int GetDaysFrom(this DateTime now, DateTime dt) => (now.Date - dt).Days;

    /// <summary>The whole days since 1 January 1970.</summary>
    public static int GetDaysFromDefault(this DateTime now) => now.GetDaysFrom(DateTime.UnixEpoch);
}
