using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Furrowdale.Core;

/// <summary>Turns durations and dates into the texts that the interface shows.</summary>
public static class StringUtils
{
    public const int SECONDS_IN_DAY = 86400;

    private static readonly string[] TIME_UNITS = ["days", "hours", "minutes", "seconds"];
    private static readonly Dictionary<string, string> TRANSLATION_CACHE = [];

    static StringUtils() => Statics.OnReset(ClearTranslationCache);

    /// <summary>The texts of "days", "hours", "minutes", "seconds" and "fullseconds".</summary>
    public static Dictionary<string, string> ConvertSecondsToObject(
        double seconds,
        bool withDays = false,
        bool withZero = true
    )
    {
        var digits = withZero ? 2 : 1;
        var result = TIME_UNITS
            .Zip(Split(seconds, withDays))
            .ToDictionary(u => u.First, u => AddZeroLeft(u.Second, digits));
        result["fullseconds"] = AddZeroLeft(seconds, digits);
        return result;
    }

    /// <summary>As "01:02:05"; the hours do not wrap at 24.</summary>
    public static string TimeInActiveFormat(double time)
    {
        var parts = Split(time, withDays: false);
        return $"{parts[1]:00}:{parts[2]:00}:{parts[3]:00}";
    }

    /// <summary>As "1h 2m": so many unit places from the largest that is not zero, leaving out the zeros.</summary>
    // Every countdown on the screen asks for its text each second: this makes no more than the text itself.
    public static string TimeInUSFormat(double time, int maxNumValues = 2, string delimiter = " ")
    {
        var whole = (long)Math.Max(time, 0);
        Span<long> values = [whole / SECONDS_IN_DAY, whole % SECONDS_IN_DAY / 3600, whole / 60 % 60, whole % 60];
        var first = values.IndexOfAnyExcept(0L);
        if (first < 0)
            return Place(0, 3);
        var text = "";
        for (var unit = first; unit < Math.Min(first + Math.Max(maxNumValues, 1), values.Length); unit++)
            if (values[unit] > 0)
                text =
                    text.Length == 0
                        ? Place(values[unit], unit)
                        : string.Concat(text, delimiter, Place(values[unit], unit));
        return text;

        static string Place(long value, int unit) =>
            string.Concat(value.ToString(CultureInfo.InvariantCulture), GetCachedTranslate(UNIT_ALIASES[unit]));
    }

    private static readonly string[] UNIT_ALIASES = [.. TIME_UNITS.Select(unit => "ui_" + unit)];

    public static string GetCachedTranslate(string alias) =>
        TRANSLATION_CACHE.TryGetValue(alias, out var text)
            ? text
            : TRANSLATION_CACHE[alias] = Translator.Translate(alias);

    /// <summary>To be called whenever the translations change.</summary>
    public static void ClearTranslationCache()
    {
        TRANSLATION_CACHE.Clear();
        translationsCleared++;
    }

    /// <summary>Counts <see cref="ClearTranslationCache"/>: a text kept from before another count may read otherwise.</summary>
    public static int translationsCleared { get; private set; }

    /// <summary>
    /// The whole seconds of a time that <see cref="TimeInUSFormat"/> shows with so many places: two times that give
    /// the same number read alike, as long as the translations stay.
    /// </summary>
    public static long ShownSecondsInUSFormat(double time, int maxNumValues = 2)
    {
        var whole = (long)Math.Max(time, 0);
        ReadOnlySpan<long> unitSizes = [SECONDS_IN_DAY, 3600, 60, 1];
        var first = unitSizes.IndexOfAnyInRange(1, whole);
        if (first < 0)
            return 0;
        var last = Math.Min(first + Math.Max(maxNumValues, 1), unitSizes.Length) - 1;
        return whole - whole % unitSizes[last];
    }

    /// <summary>Pads the whole part of a number with zeros to <paramref name="zerosStack"/> digits.</summary>
    public static string AddZeroLeft(double s, int zerosStack = 2)
    {
        var text = s.ToString(CultureInfo.InvariantCulture);
        for (var power = 1; power < zerosStack; power++)
        {
            if (Math.Pow(10, power) > s)
                text = "0" + text;
        }
        return text;
    }

    /// <summary>The UTC date as "31.12.26".</summary>
    public static string ConvertUnixTimeToDate(double seconds, bool withYear = true) =>
        DateTimeExtension
            .epochStart.AddSeconds(seconds)
            .ToString(withYear ? "dd.MM.yy" : "dd.MM", CultureInfo.InvariantCulture);

    [return: NotNullIfNotNull(nameof(str))]
    public static string? CapitalizeFirstLetter(string? str) =>
        string.IsNullOrEmpty(str) ? str : char.ToUpper(str[0], CultureInfo.CurrentCulture) + str[1..];

    private static long[] Split(double seconds, bool withDays)
    {
        var whole = (long)Math.Max(seconds, 0);
        var days = withDays ? whole / SECONDS_IN_DAY : 0;
        return [days, (whole - days * SECONDS_IN_DAY) / 3600, whole / 60 % 60, whole % 60];
    }
}
