using System.Globalization;

namespace Furrowdale.Core;

/// <summary>Pads texts and shortens large amounts.</summary>
public static class TextUtils
{
    private static readonly (string suffix, int multiplicity)[] metricSuffix =
    [
        ("B", 1_000_000_000),
        ("M", 1_000_000),
        ("K", 1_000),
    ];

    public static string GetTextWithSpace(string? text, bool inFront = false) =>
        string.IsNullOrEmpty(text) ? ""
        : inFront ? " " + text
        : text + " ";

    /// <summary>From the threshold on, 1550 becomes "1.5K": one decimal, cut off rather than rounded.</summary>
    public static string AbbreviateNumber(int value, int roundThreshold = 1000)
    {
        foreach (var (suffix, multiplicity) in metricSuffix)
        {
            if (value < roundThreshold || value < multiplicity)
                continue;

            var tenths = value / (multiplicity / 10);
            return (tenths / 10m).ToString("0.#", CultureInfo.InvariantCulture) + suffix;
        }
        return value.ToString(CultureInfo.InvariantCulture);
    }
}
