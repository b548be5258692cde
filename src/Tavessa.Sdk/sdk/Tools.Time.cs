namespace L_SDK;

/// <summary>Time stamps: whole seconds since 1970-01-01 UTC, on the base of <see cref="GetServerData"/>.</summary>
public static partial class Tools
{
    /// <summary>The zone local dates are shown and counted in; tests set a fixed one.</summary>
    internal static TimeZoneInfo LocalZone { get; set; } = TimeZoneInfo.Local;

    public static bool IsGetServerTime() => GetServerData.IsGetServerTime;

    public static int GetNowTimeStamp() => GetServerData.NowTimeStamp();

    public static int GetAfterTime(int hour) => unchecked(GetNowTimeStamp() + hour * 3600);

    /// <summary>The time stamp of the next local midnight.</summary>
    public static int GetNow24TimeStamp()
    {
        var midnight = GetDateTime(GetNowTimeStamp()).Date.AddDays(1);
        // Where a clock change skips midnight, the day starts at the first valid minute after it.
        while (LocalZone.IsInvalidTime(midnight)) midnight = midnight.AddMinutes(30);
        return GetTimeStamp(midnight);
    }

    public static int GetNow24OverTimeStamp() => GetNow24TimeStamp() - GetNowTimeStamp();

    /// <summary>The local date-time of a time stamp.</summary>
    public static DateTime GetDateTime(long timeStamp) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch.AddSeconds(timeStamp), LocalZone);

    /// <summary>The time stamp of a date-time (local unless marked UTC), to the nearest second.</summary>
    public static int GetTimeStamp(DateTime dt)
    {
        var utc = dt.Kind == DateTimeKind.Utc
            ? dt
            : TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(dt, DateTimeKind.Unspecified), LocalZone);
        return (int)Math.Round((utc - DateTime.UnixEpoch).TotalSeconds, MidpointRounding.AwayFromZero);
    }

    internal static string FormatLocal(long timeStamp) => GetDateTime(timeStamp).ToString("yyyy-MM-dd HH:mm:ss");
}
