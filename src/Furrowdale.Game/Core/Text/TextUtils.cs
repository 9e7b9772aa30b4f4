using System.Globalization;

namespace Furrowdale.Core;

/// <summary>Pads texts and shortens large amounts.</summary>
public static class TextUtils
{
    /// <summary>The texts of the shortened amounts' units, largest first, as "M" in English or " Mio." in German.</summary>
    private static readonly (string alias, int multiplicity)[] metricSuffix =
    [
        ("ui_amount_billions", 1_000_000_000),
        ("ui_amount_millions", 1_000_000),
        ("ui_amount_thousands", 1_000),
    ];

    public static string GetTextWithSpace(string? text, bool inFront = false) =>
        string.IsNullOrEmpty(text) ? ""
        : inFront ? " " + text
        : text + " ";

    /// <summary>
    /// From the threshold on, 1550 becomes "1.5K", or "1,5K" in German: one decimal, cut off rather than rounded,
    /// with the decimal point and the units of the texts' language.
    /// </summary>
    public static string AbbreviateNumber(int value, int roundThreshold = 1000)
    {
        foreach (var (alias, multiplicity) in metricSuffix)
        {
            if (value < roundThreshold || value < multiplicity)
                continue;

            var tenths = value / (multiplicity / 10);
            var number = (tenths / 10m).ToString("0.#", CultureInfo.InvariantCulture);
            return number.Replace(".", StringUtils.GetCachedTranslate("ui_amount_decimal_point"))
                + StringUtils.GetCachedTranslate(alias);
        }
        return value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A price and its currency, as "4.99 USD", or "4,99 USD" in German.</summary>
    public static string FormatPrice(float price, string currency, string format = "0.##") =>
        price
            .ToString(format, CultureInfo.InvariantCulture)
            .Replace(".", StringUtils.GetCachedTranslate("ui_amount_decimal_point"))
        + " "
        + currency;
}
