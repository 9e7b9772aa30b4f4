namespace Furrowdale.Core;

/// <summary>The device's time in seconds since 1970.</summary>
public static class DateTimeExtension
{
    public static DateTime epochStart => DateTime.UnixEpoch;

    public static int TimeFrom1970() => (int)Clock.UtcNow.ToUnixTimeSeconds();

    /// <summary>How long ago a moment was, in up to three translated units.</summary>
    public static string UnixTimeDiff(double unixTime) => StringUtils.TimeInUSFormat(TimeFrom1970() - unixTime, 3);
}
