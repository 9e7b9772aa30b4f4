/*
 * Holds the shared colours and the two blends that derive highlights and shades from them. An
 * amount of 0 keeps the colour and 1 reaches the target; the target takes the colour's own alpha,
 * so transparency survives. Darkening white by 0.5, for example, brings red to (1 + 0.14) / 2 =
 * 0.57.
 */
namespace Furrowdale.UI;

/// <summary>The colours of the interface.</summary>
public static class Palette
{
    public static readonly Color Parchment = Color.FromRgb(0xfff8e4);
    public static readonly Color ParchmentShade = Color.FromRgb(0xf6e2b6);
    public static readonly Color Paper = Color.FromRgb(0xfffef5);
    public static readonly Color Sand = Color.FromRgb(0xecd6a4);
    public static readonly Color SandDark = Color.FromRgb(0xd8bc84);
    public static readonly Color WoodLight = Color.FromRgb(0xc98f4c);
    public static readonly Color Wood = Color.FromRgb(0x8f5a2a);
    public static readonly Color WoodDark = Color.FromRgb(0x54300f);

    /// <summary>
    /// Strokes the parchment surfaces and, darkened by 0.2, the tracks of bars and dials, so a
    /// change here shows in both.
    /// </summary>
    public static readonly Color Ink = Color.FromRgb(0x6b4220);
    public static readonly Color FadedInk = Color.FromRgb(0x9c7442);
    public static readonly Color GoodInk = Color.FromRgb(0x479a26);
    public static readonly Color BadInk = Color.FromRgb(0xd03a2f);

    public static readonly Color Confirm = Color.FromRgb(0x6cc23a);
    public static readonly Color Premium = Color.FromRgb(0x3f9fe6);
    public static readonly Color Alert = Color.FromRgb(0xe8453c);
    public static readonly Color AlertDark = Color.FromRgb(0x701c16);
    public static readonly Color Gold = Color.FromRgb(0xf9c52e);
    public static readonly Color Orange = Color.FromRgb(0xf58f2a);
    public static readonly Color Purple = Color.FromRgb(0xa267d8);
    /// <summary>
    /// Carries its own alpha of 0.35; the other entries are made translucent with WithAlpha where
    /// they are used.
    /// </summary>
    public static readonly Color Shadow = Color.FromRgb(0x24102e, 0.35f);

    /// <summary>Highlights lean warm.</summary>
    public static Color Lighter(this Color color, float amount) => Color.Lerp(color, new(1, 1, 0.9f, color.A), amount);

    /// <summary>Shades lean purple.</summary>
    public static Color Darker(this Color color, float amount) =>
        Color.Lerp(color, new(0.14f, 0.06f, 0.12f, color.A), amount);
}
