using SkiaSharp;

namespace Furrowdale.Engine.Rendering;

// Sprites painted straight into the pixels of the areas that the world's kept picture paints again in memory.
public sealed partial class WorldCanvas
{
    /// <summary>Where an upright, unmirrored sprite's box falls on the screen through a matrix to the device.</summary>
    static SKRect OnScreen(Rect box, in Matrix3x2 m) =>
        new(box.XMin * m.M11 + m.M31, box.YMax * m.M22 + m.M32, box.XMax * m.M11 + m.M31, box.YMin * m.M22 + m.M32);

    /// <summary>
    /// Whether a sprite's space, y down, goes to the device upright though mirrored (or not), and so the space that the
    /// canvas draws it in.
    /// </summary>
    static bool IsMirrored(in Matrix3x2 inSpaceToDevice, out FilteredSprite.Space space)
    {
        space = inSpaceToDevice is { M12: 0, M21: 0, M22: > 0 } m ? new(m.M11, m.M22, m.M31, m.M32) : default;
        return space.ScaleY > 0;
    }

    /// <summary>Whether a sprite's colours leave its paint with an opacity alone, as <see cref="SpritePaint"/> makes it.</summary>
    static bool IsPlain(Color color, float grey, BlendMode blend) =>
        blend == BlendMode.Normal && SpritePaint.IsUntinted(color, grey);

    /// <summary>
    /// Whether a sprite drawn through a matrix would be painted straight into the pixels where the world's kept
    /// picture paints its changed areas in memory (see <see cref="FilteredSprite"/>), and so may be cut anywhere: asked
    /// of the picture that it would be drawn from now, in the same words as the painting asks it
    /// (<see cref="PaintsStraight"/>).
    /// </summary>
    internal bool DrawsExactly(Sprite sprite, in Matrix3x2 localToWorld, Color color, float grey, BlendMode blend)
    {
        var texture = sprite.Texture;
        if (!FilteredSprite.IsSupported || texture.IsDisposed)
            return false;
        var m = localToWorld * worldToDevice;
        IsFar(texture, m, out var sampling);
        var source = sprite.Source;
        if (sampling.Mipmap != SKMipmapMode.None || texture.DrawnNearInWorld(ref source) is not { } image)
            return false;
        var box = sprite.Bounds;
        if (m is { M11: > 0, M12: 0, M21: 0, M22: < 0 })
            return PaintsStraight(
                texture,
                image,
                source,
                OnScreen(box, m),
                FilteredSprite.Space.Screen,
                color,
                grey,
                blend,
                sampling,
                out _
            );
        var local = new SKRect(box.XMin, -box.YMax, box.XMax, -box.YMin);
        return IsMirrored(Matrix3x2.CreateScale(1, -1) * m, out var space)
            && PaintsStraight(texture, image, source, local, space, color, grey, blend, sampling, out _);
    }

    /// <summary>
    /// Whether a part of a texture's picture, drawn into a target in a space, is painted straight into the pixels, and
    /// how: upright, mirrored or not, near enough to be drawn from its texels, in no colour but an opacity, from texels
    /// in memory laid out as the screen's, and as <see cref="FilteredSprite.TryMake"/> takes it. The one test of both
    /// the painting and of where a sprite may be cut.
    /// </summary>
    bool PaintsStraight(
        Texture texture,
        SKImage image,
        SKRect source,
        SKRect target,
        in FilteredSprite.Space space,
        Color color,
        float grey,
        BlendMode blend,
        in SKSamplingOptions sampling,
        out FilteredSprite straight
    )
    {
        straight = default;
        return sampling.Mipmap == SKMipmapMode.None
            && IsPlain(color, grey, blend)
            && TexelsOf(texture, image, out var pixels)
            && FilteredSprite.TryMake(pixels, source, target, space, ((SKColor)color).Alpha, out straight);
    }

    /// <summary>
    /// Paints an upright sprite straight into the pixels, drawn into a target in a space, through the pass's
    /// recordings, if it can be while painting is limited to some areas in memory. One that could be but is not, as
    /// where its picture changed between noting and painting, is told to them.
    /// </summary>
    bool TryPaintStraight(
        Sprite sprite,
        SKImage image,
        SKRect source,
        SKRect target,
        in FilteredSprite.Space space,
        in Matrix3x2 localToWorld,
        Color color,
        float grey,
        BlendMode blend,
        in SKSamplingOptions sampling
    )
    {
        if (recordings is not { PaintsSprites: true } || !paintsStraight || !IsLimited)
            return false;
        if (
            PaintsStraight(sprite.Texture, image, source, target, space, color, grey, blend, sampling, out var straight)
        )
        {
            recordings.Add(currentPass, straight, image);
            return true;
        }
        if (DrawsExactly(sprite, localToWorld, color, grey, blend))
            recordings.MissedSprite = true;
        return false;
    }

    /// <summary>Where the pixels of a texture's picture lie, if they are in memory laid out as the screen's.</summary>
    bool TexelsOf(Texture texture, SKImage image, out FilteredSprite.Texels pixels)
    {
        // A picture keeps its pixels where they are for as long as it lives, and one that went is never drawn again.
        // Opaque texels are premultiplied ones whose alpha is full.
        if (texture.PaintedStraight.Image != image)
        {
            var laidOut =
                image.ColorType == SKImageInfo.PlatformColorType
                && image.AlphaType is SKAlphaType.Premul or SKAlphaType.Opaque
                && image.ColorSpace is not { IsSrgb: false }
                && image.PeekPixels(peeked);
            texture.PaintedStraight = (
                image,
                laidOut ? new(peeked.GetPixels(), peeked.RowBytes, peeked.Width, peeked.Height) : default
            );
        }
        pixels = texture.PaintedStraight.Texels;
        return pixels.Address != 0;
    }

    /// <summary>
    /// Readies <see cref="Skia"/> for a sprite drawn on it, within some pixels if they are known, while painting is
    /// limited: after the sprites that the pass painted straight into the pixels so far, where it may cover them. Only
    /// for a renderer that draws nothing but sprites: one that draws otherwise was readied as it entered the pass, and
    /// may have a layer of its own open.
    /// </summary>
    void BeforeCanvas(SKRect? pixels)
    {
        if (recordings != null && paintsStraight && IsLimited)
            Skia = recordings.BeforeCanvas(currentPass, pixels);
    }
}
