/*
 * Holds a colour as four floats and converts it to and from hex text and SkiaSharp's colour of
 * four bytes. The arithmetic works on each channel alone, alpha included, and clamps nothing, so a
 * result may leave 0 to 1 until the conversion to SKColor brings it back.
 */
using System.Globalization;
using SkiaSharp;

namespace Furrowdale.Engine.Rendering;

/// <summary>A colour with channels from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => default;
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 1, 0);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color FromRgb(uint rgb, float alpha = 1) => ((Color)new SKColor(rgb)).WithAlpha(alpha);

    public static Color Parse(string hex) =>
        TryParse(hex, out var color) ? color : throw new FormatException($"'{hex}' is not a colour.");

    /// <summary>Reads RGB, RGBA, RRGGBB or RRGGBBAA, with or without a leading #.</summary>
    public static bool TryParse(string? hex, out Color color)
    {
        var digits = hex?.TrimStart('#') ?? "";
        // Short forms double each digit, then a missing alpha becomes opaque: "f80" turns into
        // "ff8800" and then "ff8800ff".
        if (digits.Length is 3 or 4)
            digits = string.Concat(digits.Select(digit => new string(digit, 2)));
        if (digits.Length == 6)
            digits += "ff";
        // The length is checked as well, since a shorter run of hex digits also parses as a
        // number; null became empty text and fails here.
        var valid = uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var rgba) && digits.Length == 8;
        color = valid ? FromRgb(rgba >> 8, (rgba & 255) / 255f) : default;
        return valid;
    }

    public static Color Lerp(Color a, Color b, float t) =>
        new(float.Lerp(a.R, b.R, t), float.Lerp(a.G, b.G, t), float.Lerp(a.B, b.B, t), float.Lerp(a.A, b.A, t));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    /// <summary>
    /// Alpha is subtracted too, so the difference of two opaque colours has alpha 0.
    /// </summary>
    public static Color operator -(Color a, Color b) => a + b * -1;

    public static implicit operator SKColor(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static implicit operator Color(SKColor c) => FromBytes(c.Red, c.Green, c.Blue, c.Alpha);

    /// <summary>
    /// The cast drops the fraction, so adding a half rounds to the nearest: 0.5 gives 127.5, then
    /// 128. Clamping first keeps the result within a byte.
    /// </summary>
    static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
