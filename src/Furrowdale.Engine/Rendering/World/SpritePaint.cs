using SkiaSharp;

namespace Furrowdale.Engine.Rendering;

public enum BlendMode
{
    Normal,
    Additive,
    Multiply,
    Screen,
}

/// <summary>The one paint that sprites are drawn with, changed only where a sprite differs from the previous one.</summary>
static class SpritePaint
{
    const int MaxFilters = 4096;

    // Tints are rounded to six bits a channel, so that fading colours find their filters in the cache.
    const uint TintMask = 0xfcfcfc;

    static readonly SKPaint paint = new();
    static readonly Dictionary<uint, SKColorFilter> filters = [];
    static (byte Alpha, uint Filter, BlendMode Blend) current = (255, TintMask, BlendMode.Normal);

    /// <summary>Whether the paint of a sprite in these colours changes its opacity alone.</summary>
    public static bool IsUntinted(Color color, float grey)
    {
        SKColor tint = color;
        return ((uint)tint & TintMask | (uint)(Math.Clamp(grey, 0, 1) * 32) << 24) == TintMask;
    }

    /// <summary>Null for a plain sprite, which needs no paint.</summary>
    public static SKPaint? For(Color color, float grey, BlendMode blend)
    {
        if (color == Color.White && grey == 0 && blend == BlendMode.Normal)
            return null;

        SKColor tint = color;
        var filter = (uint)tint & TintMask | (uint)(Math.Clamp(grey, 0, 1) * 32) << 24;
        if (tint.Alpha != current.Alpha)
            paint.Color = SKColors.White.WithAlpha(tint.Alpha);
        if (filter != current.Filter)
            paint.ColorFilter = filter == TintMask ? null : Filter(filter, color, grey);
        if (blend != current.Blend)
            paint.BlendMode = ToSkia(blend);
        current = (tint.Alpha, filter, blend);
        return paint;
    }

    static SKBlendMode ToSkia(BlendMode blend) =>
        blend switch
        {
            BlendMode.Additive => SKBlendMode.Plus,
            BlendMode.Multiply => SKBlendMode.Multiply,
            BlendMode.Screen => SKBlendMode.Screen,
            _ => SKBlendMode.SrcOver,
        };

    static SKColorFilter Filter(uint key, Color tint, float grey)
    {
        if (filters.TryGetValue(key, out var filter))
            return filter;
        if (filters.Count == MaxFilters)
        {
            foreach (var old in filters.Values)
                old.Dispose();
            filters.Clear();
        }

        var luminance = new Vector3(0.299f, 0.587f, 0.114f);
        var r = Vector3.Lerp(Vector3.UnitX, luminance, grey) * tint.R;
        var g = Vector3.Lerp(Vector3.UnitY, luminance, grey) * tint.G;
        var b = Vector3.Lerp(Vector3.UnitZ, luminance, grey) * tint.B;
        float[] matrix = [r.X, r.Y, r.Z, 0, 0, g.X, g.Y, g.Z, 0, 0, b.X, b.Y, b.Z, 0, 0, 0, 0, 0, 1, 0];
        return filters[key] = SKColorFilter.CreateColorMatrix(matrix);
    }
}
