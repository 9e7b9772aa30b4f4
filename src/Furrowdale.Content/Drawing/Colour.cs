using SkiaSharp;

namespace Furrowdale.Content.Drawing;

/// <summary>A colour, written as 0xRRGGBB. Its highlights are warm and its shadows lean purple.</summary>
public readonly record struct Colour(SKColor Value)
{
    /// <summary>The dark shade that outlines a shape of this colour.</summary>
    public Colour Outline => Dark(.62);

    public static implicit operator Colour(int rgb) => new(new SKColor(0xff000000 | (uint)rgb));

    public Colour Light(double amount) => Mix(0xfffbdc, amount);

    /// <summary>Multiplies rather than mixes, so that shadows keep their saturation.</summary>
    public Colour Dark(double amount) =>
        Mix(
            new(new((byte)(Value.Red * .26 + 10), (byte)(Value.Green * .15 + 4), (byte)(Value.Blue * .2 + 22))),
            amount
        );

    /// <summary>Lighter for a positive amount, darker for a negative one.</summary>
    public Colour Tone(double amount) => amount > 0 ? Light(amount) : Dark(-amount);

    public Colour Faded(double opacity) => new(Value.WithAlpha((byte)(Math.Clamp(opacity, 0, 1) * 255)));

    public Colour Mix(Colour other, double amount)
    {
        byte Blend(byte from, byte to) => (byte)Math.Clamp(from + (to - from) * amount, 0, 255);
        var (a, b) = (Value, other.Value);
        return new(new(Blend(a.Red, b.Red), Blend(a.Green, b.Green), Blend(a.Blue, b.Blue), a.Alpha));
    }

    public override string ToString() => $"#{(uint)Value & 0xffffff:x6}";
}

/// <summary>The colours of the village.</summary>
public static class Palette
{
    public static readonly Colour Grass = 0x8fca52,
        Leaf = 0x58b040,
        Needle = 0x2f8f5b,
        Sand = 0xe2c58a,
        Soil = 0x8a5630,
        Water = 0x2f9bcf,
        Glass = 0x8fd6f5,
        Wood = 0x8f5a2a,
        Timber = 0xd09a55,
        Straw = 0xeebd48,
        Stone = 0xb4b0b4,
        Iron = 0x5d6478,
        Steel = 0xc9d3df,
        Cream = 0xfff1d2,
        White = 0xfffdf6,
        Ink = 0x4a2c1c,
        Red = 0xe0503c,
        Brick = 0xc9714b,
        Orange = 0xf58a24,
        Gold = 0xf9c52e,
        Blue = 0x468fd8,
        Teal = 0x35aaa0,
        Purple = 0x9666cc,
        Pink = 0xf78fb5,
        Slate = 0x71829f;
}
