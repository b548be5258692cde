/*
 * Turns second counts into clock texts and texts into integers, with the invariant culture so that
 * the result does not depend on the device's language. FormatTime shows all three parts, while
 * FormatTime1 leaves out leading parts that are zero.
 */
using System.Globalization;

namespace L_SDK;

public static partial class Tools
{
    /// <summary>Hours, minutes and seconds, each with at least two digits: 3725 gives 01:02:05.</summary>
    public static string FormatTime(float time)
    {
        // Hours do not wrap at a day: 90000 gives 25:00:00.
        var hours = Math.Floor(time / 3600.0);
        var minutes = Math.Floor(time / 60.0 - hours * 60);
        var seconds = Math.Floor(time - minutes * 60 - hours * 3600);
        return $"{Two(hours)}:{Two(minutes)}:{Two(seconds)}";
    }

    /// <summary>The compact form: 59 gives 00:59, 3600 gives 1:00, 3661 gives 1:01:01, 0 or less 00:00.</summary>
    public static string FormatTime1(int value)
    {
        if (value <= 0) return "00:00";
        // Hours wrap at a day here: 90000 leaves 3600, which gives 1:00.
        var hours = value % 86400 / 3600;
        var minutes = value % 3600 / 60;
        var seconds = value % 60;
        var text = "";
        if (hours > 0) text += hours.ToString(CultureInfo.InvariantCulture);
        if (minutes > 0) text += (text.Length > 0 ? ":" : "") + minutes.ToString("00", CultureInfo.InvariantCulture);
        if (seconds == 0) text += text.Length == 0 ? "00:00" : ":00";
        else text += (text.Length == 0 ? "00:" : ":") + seconds.ToString("00", CultureInfo.InvariantCulture);
        return text;
    }

    private static string Two(double v) => ((long)v).ToString("00", CultureInfo.InvariantCulture);

    /// <summary>
    /// Null, malformed or out-of-range text gives 0, so a failure looks the same as a real "0".
    /// </summary>
    public static int Str2Int(string? str) =>
        int.TryParse(str, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;
}
