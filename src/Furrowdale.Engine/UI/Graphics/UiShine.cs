using SkiaSharp;

namespace Furrowdale.Engine.UI;

/// <summary>A band of light that sweeps across the graphic on its node.</summary>
public class UiShine : UiElement
{
    const float FadeSeconds = 1;

    // The softness of the glow's rim, as a part of its width.
    const float RimBlur = 0.6f;

    readonly RimMask rimMask = new();
    float wait;
    float fading;
    (Color Color, float Strength) lastGlow;

    /// <summary>How far the band has come. It is out of sight at 0 and at 1.</summary>
    public float Position { get; set; }

    public float Brightness { get; set; } = 0.6f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Lights the whole graphic, strongest along its rim, in place of a band: for drawing the eye to it.
    /// Switched off, the glow fades out over a second rather than vanishing.</summary>
    public bool Glows
    {
        get;
        set
        {
            if (field && !value)
                fading = FadeSeconds;
            else if (!field && value)
                (lastGlow, fading) = (default, 0);
            field = value;
        }
    }

    /// <summary>The band's width as a part of the way it travels.</summary>
    public float Width { get; set; } = 0.3f;

    /// <summary>The direction of travel, in degrees anticlockwise from rightwards.</summary>
    public float Rotation { get; set; } = -25;

    public float Duration { get; set; } = 1;
    public float InitialDelay { get; set; }
    public bool Loops { get; set; }
    public float LoopDelay { get; set; }
    public bool IsPlaying { get; private set; }

    internal bool IsSweeping => Position is > 0 and < 1 && Brightness > 0;

    internal bool IsGlowing => (Glows && IsSweeping) || fading > 0;

    /// <summary>How many times the glow's rim has been blurred into a mask kept for the frames after, each a blur on
    /// the main thread.</summary>
    public int RimMasksPainted => rimMask.Painted;

    /// <summary>The middle of the kept rim's mask that is left undrawn at rest, in its pixels; empty where it has none.</summary>
    internal SKRectI RimMaskClear => rimMask.Clear;

    public void Play() => (IsPlaying, Position, wait) = (true, 0, InitialDelay);

    public void Stop() => (IsPlaying, Position) = (false, 0);

    /// <summary>Runs at the end of each sweep, before the wait for the next one is fixed.</summary>
    protected virtual void OnSwept() { }

    protected internal override void OnUpdate()
    {
        // Once the glow has faded out its rim is not drawn again until it glows anew.
        if (fading > 0 && (fading = Math.Max(0, fading - Clock.Delta)) == 0 && !Glows)
            rimMask.Release();
        if (!IsPlaying || (wait -= Clock.Delta) > 0)
            return;
        Position += Clock.Delta / Duration;
        if (Position < 1)
            return;
        OnSwept();
        (IsPlaying, Position, wait) = (Loops, 0, LoopDelay);
    }

    protected override void OnDestroyed()
    {
        rimMask.Release();
        base.OnDestroyed();
    }

    internal SKShader CreateShader(SKRect box)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(-Rotation));
        float way = Math.Abs(box.Width * cos) + Math.Abs(box.Height * sin);
        float halfBand = way * Width / 2;
        float middle = (Position - 0.5f) * (way + 2 * halfBand);
        SKColor light = Color with { A = Math.Clamp(Brightness, 0, 1) };
        var clear = light.WithAlpha(0);
        return SKShader.CreateLinearGradient(
            PointAt(middle - halfBand),
            PointAt(middle + halfBand),
            [clear, light, clear],
            SKShaderTileMode.Clamp
        );

        SKPoint PointAt(float distance) => new(box.MidX + cos * distance, box.MidY + sin * distance);
    }

    /// <summary>A faint wash over the graphic and a soft rim inside its edge, both rising and falling with the
    /// brightness. The rim carries the glow: a strong wash would drown the card's own colours and read as another
    /// state of it.</summary>
    internal void DrawGlow(SKCanvas canvas, SKRect box)
    {
        // Even at its dimmest the glow stays in sight, so that the pulse reads as one lit card.
        if (Glows)
            lastGlow = (Color, 0.5f + 0.5f * Math.Clamp(Brightness / 0.6f, 0, 1));
        var (color, strength) = Glows ? lastGlow : (lastGlow.Color, lastGlow.Strength * fading / FadeSeconds);
        float rim = Math.Min(box.Width, box.Height) * 0.05f + 4;
        using var paint = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.SrcATop };
        paint.Color = color with { A = 0.15f * strength };
        canvas.DrawRect(SKRect.Inflate(box, rim, rim), paint);
        paint.Color = color with { A = strength };
        if (rimMask.Fit(canvas, box, rim) is { Image: { } mask } fitted)
        {
            // Only the brightness pulses: the blurred rim stays the same from frame to frame, and is blurred once. One
            // that moves, as in a window opening again, is drawn from the mask it rested with, to the scale it has.
            var saved = canvas.Save();
            if (fitted.Moving)
                canvas.DrawImage(mask, fitted.Across(box), new SKSamplingOptions(SKFilterMode.Linear), paint);
            else
            {
                canvas.ResetMatrix();
                DrawAround(canvas, mask, fitted, paint);
            }
            canvas.RestoreToCount(saved);
        }
        else
        {
            // Moving in memory with no mask to draw from, it is blurred at a step of its scale, so that the blurs that
            // the drawing library keeps are the ones it kept for the last opening.
            var saved = canvas.Save();
            if (rimMask.Moving)
                ScaleSteps.Take(canvas, rimMask.RestScale ?? new(UiScaler.DesignFactor), new(box.MidX, box.MidY));
            PaintRim(canvas, box, rim, paint);
            canvas.RestoreToCount(saved);
        }
    }

    /// <summary>Whether a kept rim is drawn whole, its clear middle too, to compare with.</summary>
    internal static bool DrawsRimWhole { get; set; }

    /// <summary>
    /// Draws the mask where it stands, but for its clear middle: there it would leave every pixel as it was, and laid
    /// over the whole card it cost as much as the wash.
    /// </summary>
    static void DrawAround(SKCanvas canvas, SKImage mask, RimMask fitted, SKPaint paint)
    {
        var whole = SKRectI.Create(fitted.Left, fitted.Top, mask.Width, mask.Height);
        var clear = fitted.Clear;
        if (clear.IsEmpty || DrawsRimWhole)
        {
            canvas.DrawImage(mask, fitted.Left, fitted.Top, SKSamplingOptions.Default, paint);
            return;
        }
        clear.Offset(fitted.Left, fitted.Top);
        // Above the middle, below it, and at its two sides: each drawing is of the whole mask, cut to its part, so
        // that every pixel of the rim is drawn as one drawing of the whole would draw it.
        Span<SKRectI> parts =
        [
            whole with
            {
                Bottom = clear.Top,
            },
            whole with
            {
                Top = clear.Bottom,
            },
            new(whole.Left, clear.Top, clear.Left, clear.Bottom),
            new(clear.Right, clear.Top, whole.Right, clear.Bottom),
        ];
        foreach (var part in parts)
        {
            if (part.IsEmpty)
                continue;
            canvas.Save();
            canvas.ClipRect(part);
            canvas.DrawImage(mask, fitted.Left, fitted.Top, SKSamplingOptions.Default, paint);
            canvas.Restore();
        }
    }

    static void PaintRim(SKCanvas canvas, SKRect box, float rim, SKPaint paint)
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = rim * 2;
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, RimBlur * rim);
        paint.MaskFilter = blur;
        canvas.DrawRect(box, paint);
        paint.MaskFilter = null;
    }

    /// <summary>
    /// The blurred rim as coverage in screen pixels, kept while the graphic keeps its size, its scale and its place
    /// within a pixel: it then shows exactly as blurring it afresh would.
    /// </summary>
    sealed class RimMask
    {
        (SKSize Size, float Rim, float ScaleX, float ScaleY, float SubX, float SubY) key;

        // Where the graphic stood in the last frame that drew its glow.
        (SKSize Size, float Rim, float ScaleX, float ScaleY, float SubX, float SubY) lastSeen;
        SKPoint offset;

        public SKImage? Image { get; private set; }

        /// <summary>The middle of the mask that covers nothing, in its own pixels; empty where it has none.</summary>
        public SKRectI Clear { get; private set; }

        /// <summary>Whether the graphic moved or scaled since the last frame, on a canvas where it could be kept.</summary>
        public bool Moving { get; private set; }

        /// <summary>The scale of the canvas when the mask was last made.</summary>
        public Vector2? RestScale => key.Size.IsEmpty ? null : new(key.ScaleX, key.ScaleY);
        public int Left { get; private set; }
        public int Top { get; private set; }
        public int Painted { get; private set; }

        /// <summary>
        /// Readies the mask for a graphic on a canvas; null where the canvas turns or skews it, or where the graphic has
        /// not held still on a canvas in memory.
        /// </summary>
        public RimMask? Fit(SKCanvas canvas, SKRect box, float rim)
        {
            var m = canvas.TotalMatrix;
            Moving = false;
            if (m is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1, ScaleX: > 0, ScaleY: > 0 })
                return null;
            var corner = m.MapPoint(box.Left, box.Top);
            var (left, top) = (MathF.Floor(corner.X), MathF.Floor(corner.Y));
            var now = (box.Size, rim, m.ScaleX, m.ScaleY, corner.X - left, corner.Y - top);
            if (Image == null || now != key)
            {
                // A graphic that has moved or scaled since the last frame, as in a window's opening or closing, is
                // likely to do so again in the next: its rim is blurred where it is drawn, at the cost of its pixels,
                // rather than into a mask on this thread in every frame. The mask is made once it holds still.
                if (now != lastSeen)
                {
                    (lastSeen, Moving) = (now, true);
                    if (Image != null && (now.Size, now.rim) == (key.Size, key.Rim))
                        return this;
                    if (canvas.Context == null)
                    {
                        Release();
                        return null;
                    }
                    // On the graphics card each length of blur's kernel is a shader program of its own, which the
                    // driver keeps for the life of the window, and a software driver at a megabyte or more each: the
                    // rim is blurred here instead, once, at the scale that it is likely to rest at, and drawn to the
                    // scale that it has until it rests.
                    var rest = RestScale ?? new(UiScaler.DesignFactor);
                    Paint((now.Size, now.rim, rest.X, rest.Y, 0, 0), box, rim);
                    return Image == null ? null : this;
                }
                Paint(now, box, rim);
            }
            (Left, Top) = ((int)(left + offset.X), (int)(top + offset.Y));
            return this;
        }

        /// <summary>Where the mask covers the graphic of the box on the canvas, which may have moved or scaled since it was made.</summary>
        public SKRect Across(SKRect box) =>
            SKRect.Create(
                box.Left + (offset.X - key.SubX) / key.ScaleX,
                box.Top + (offset.Y - key.SubY) / key.ScaleY,
                Image!.Width / key.ScaleX,
                Image.Height / key.ScaleY
            );

        public void Release()
        {
            Image?.Dispose();
            (Image, Clear) = (null, SKRectI.Empty);
        }

        /// <summary>
        /// The rectangle about the mask's middle whose coverage is 0 throughout: the rows and columns of nothing that
        /// run out from the middle pixel, checked pixel by pixel.
        /// </summary>
        static SKRectI ClearMiddle(SKImage mask)
        {
            using var pixels = new SKPixmap();
            if (!mask.PeekPixels(pixels) || pixels.ColorType != SKColorType.Alpha8)
                return SKRectI.Empty;
            var coverage = pixels.GetPixelSpan<byte>();
            var (stride, width, height) = (pixels.RowBytes, pixels.Width, pixels.Height);
            var (x, y) = (width / 2, height / 2);
            if (coverage[y * stride + x] != 0)
                return SKRectI.Empty;
            var (left, right, top, bottom) = (x, x + 1, y, y + 1);
            while (left > 0 && coverage[y * stride + left - 1] == 0)
                left--;
            while (right < width && coverage[y * stride + right] == 0)
                right++;
            while (top > 0 && coverage[(top - 1) * stride + x] == 0)
                top--;
            while (bottom < height && coverage[bottom * stride + x] == 0)
                bottom++;
            for (var row = top; row < bottom; row++)
                if (coverage.Slice(row * stride + left, right - left).IndexOfAnyExcept((byte)0) >= 0)
                    return SKRectI.Empty;
            return new(left, top, right, bottom);
        }

        void Paint(
            (SKSize Size, float Rim, float ScaleX, float ScaleY, float SubX, float SubY) look,
            SKRect box,
            float rim
        )
        {
            Image?.Dispose();
            (Image, key, Clear) = (null, look, SKRectI.Empty);
            // The stroke reaches a rim beyond the box, and its blur three deviations beyond that.
            var reach = rim * (1 + 3 * RimBlur) + 2;
            offset = new(-MathF.Ceiling(reach * look.ScaleX), -MathF.Ceiling(reach * look.ScaleY));
            var info = new SKImageInfo(
                (int)MathF.Ceiling(look.SubX - offset.X + (box.Width + reach) * look.ScaleX),
                (int)MathF.Ceiling(look.SubY - offset.Y + (box.Height + reach) * look.ScaleY),
                SKColorType.Alpha8,
                SKAlphaType.Premul
            );
            if (PictureCanvas.Create(info) is not { } picture)
                return;
            using var painted = picture;
            // The same scale and the same place within a pixel as on the canvas, so that the same pixels are covered.
            picture.Canvas.SetMatrix(
                SKMatrix.CreateScaleTranslation(
                    look.ScaleX,
                    look.ScaleY,
                    look.SubX - offset.X - box.Left * look.ScaleX,
                    look.SubY - offset.Y - box.Top * look.ScaleY
                )
            );
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Black };
            PaintRim(picture.Canvas, box, rim, paint);
            Image = picture.Snapshot();
            Clear = ClearMiddle(Image);
            Painted++;
        }
    }
}
