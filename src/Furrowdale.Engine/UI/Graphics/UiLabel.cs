using Furrowdale.Engine.Text;
using Furrowdale.Engine.Tweens;
using SkiaSharp;

namespace Furrowdale.Engine.UI;

/// <summary>Rich text in its node's rectangle. Every measure is current as soon as a property is set.</summary>
public partial class UiLabel : UiGraphic, ILayoutSource
{
    static readonly SKPaint Ink = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    static readonly SKPaint TagInk = new() { IsAntialias = true };

    // Frames of one scale after which a text is at rest, and drawn at its own scale rather than at a step.
    const int FramesToSettle = 6;

    // Pixels that a text may grow or shrink by from one step of its scale to the next without being seen to jump.
    const float UnseenJump = 1.5f;

    ShapedText? shaped;
    TextLayout? unwrapped;
    TextLayout? wrapped;
    (TextLayout Full, Vector2 Box, float MinSize, TextLayout Result)? fitted;
    (TextLayout Full, float Width, TextLayout Result)? cut;
    (TextLayout Layout, float Align, TextDrawing Glyphs)? drawing;
    Vector2 lastScale;
    int scaledSince;
    int lastDrawn;
    bool moving;
    bool returning;
    Vector2 restScale;
    Vector2 guessedRest;
    Way way;
    bool shrinking;
    SteppedPicture? picture;
    Look pictured;
    Action<SKCanvas>? paintGlyphs;

    public UiLabel() => TakesHits = false;

    /// <summary>Never null; null is taken as the empty text.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get;
        set => Reshape(ref field, value ?? "");
    } = "";

    public FontFace Font
    {
        get;
        set => Reshape(ref field, value);
    } = FontFace.Regular;
    public bool Bold
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Off for what players type, which must not be read as tags.</summary>
    public bool RichText
    {
        get;
        set => Reshape(ref field, value);
    } = true;

    public float FontSize
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = 28;

    /// <summary>When above 0, the text shrinks as far as this size in order to fit the rectangle.</summary>
    public float MinFontSize
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    public bool Wraps
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = true;

    /// <summary>
    /// A line that does not wrap, and is too long for its rectangle even at its smallest size, is cut and ends in an
    /// ellipsis, as a name of a great length does: what it says stays whole in <see cref="Text"/>.
    /// </summary>
    public bool Ellipsis
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>The most width that the label asks a layout for; longer text wraps or shrinks.</summary>
    public float MaxWidth
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = float.PositiveInfinity;

    /// <summary>Distance between lines as a factor of the usual one.</summary>
    public float LineHeight
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = 1;

    public Insets Margin
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>Where the block of text stands in the rectangle.</summary>
    public Place Alignment { get; set; } = Place.Center;

    /// <summary>How lines align among themselves, from 0 (left) to 1 (right); as the block does when null.</summary>
    public float? LineAlignment { get; set; }

    public TextEffect? Effect { get; set; }

    /// <summary>The text as the player reads it, without tags.</summary>
    public string PlainText => Shaped.Plain;

    public float PreferredWidth => Unwrapped.Size.X + Margin.Total(Axis.Horizontal);

    /// <summary>At the present width and the full font size.</summary>
    public float PreferredHeight => Wrapped.Size.Y + Margin.Total(Axis.Vertical);

    /// <summary>The lines as they are drawn: wrapped, and shrunk if need be.</summary>
    public TextLayout Layout
    {
        get
        {
            var (full, box) = (Wrapped, Area.Size);
            if (MinFontSize <= 0)
                return Cut(full, box.X);
            if (fitted is not { } known || (known.Full, known.Box, known.MinSize) != (full, box, MinFontSize))
                fitted = (full, box, MinFontSize, TextLayout.Fit(Shaped, Options(WrapWidth), box, MinFontSize));
            return Cut(fitted.Value.Result, box.X);
        }
    }

    /// <summary>A single line wider than the room, shortened to the characters that fit before an ellipsis.</summary>
    TextLayout Cut(TextLayout layout, float width)
    {
        if (!Ellipsis || Wraps || width <= 0 || layout.LineCount != 1 || layout.Size.X <= width + 0.01f)
            return layout;
        if (cut is { } known && (known.Full, known.Width) == (layout, width))
            return known.Result;
        var text = layout.Text;
        var ellipsis = ShapedText.Of(EllipsisMark, text.Font, richText: false).LayoutFor(layout.Options).Size.X;
        var (kept, used) = (0, 0f);
        for (var glyph = 0; glyph < text.Glyphs.Count; glyph++)
        {
            used += layout.AdvanceOf(glyph);
            if (used + ellipsis > width)
                break;
            kept = glyph + 1 < text.Glyphs.Count ? text.Glyphs[glyph + 1].Index : text.Plain.Length;
        }
        var shortened = text.Plain[..kept].TrimEnd() + EllipsisMark;
        var result = new ShapedText(shortened, text.Font, richText: false).LayoutFor(layout.Options);
        cut = (layout, width, result);
        return result;
    }

    const string EllipsisMark = "\u2026";

    /// <summary>The drawn block of text in the node's own space.</summary>
    public Rect TextBounds
    {
        get
        {
            var (area, size) = (Area, Layout.Size);
            var corner = new Vector2(area.X, area.Y) + (area.Size - size) * Alignment.Point();
            return new Rect(corner.X, corner.Y, size.X, size.Y);
        }
    }

    bool ILayoutSource.OverridesGivenSize => false;

    internal float LineAlign => LineAlignment ?? Alignment.Point().X;

    private protected override Color Tint => Color.White;

    Rect Area => Margin.Shrink(UiNode.Rect);
    float WrapWidth => Wraps && Area.Width > 0 ? Area.Width : float.PositiveInfinity;
    ShapedText Shaped => shaped ??= Shape(Text);
    TextLayout Unwrapped => Keep(ref unwrapped, Options(float.PositiveInfinity));
    TextLayout Wrapped => Unwrapped.Size.X <= WrapWidth + 0.01f ? Unwrapped : Keep(ref wrapped, Options(WrapWidth));

    public SizeRequest Measure(Axis axis)
    {
        float preferred = axis == Axis.Horizontal ? Math.Min(PreferredWidth, MaxWidth) : PreferredHeight;
        bool yields = MinFontSize > 0 || (Wraps && axis == Axis.Horizontal);
        return new SizeRequest(yields ? 0 : preferred, preferred);
    }

    /// <summary>The size that another text would have in this label's style, wrapped at a width.</summary>
    public Vector2 MeasureText(string text, float width = float.PositiveInfinity) =>
        Shape(text).LayoutFor(Options(Wraps ? width : float.PositiveInfinity)).Size;

    protected override void Draw(SKCanvas canvas, SKRect box, SKPaint paint)
    {
        if (Text.Length == 0)
        {
            LetGoOfAhead();
            return;
        }
        var (layout, bounds) = (Layout, TextBounds);
        if (drawing is not { } known || (known.Layout, known.Align) != (layout, LineAlign))
        {
            LetGoOfAhead();
            LetGoOfGlyphs();
            drawing = (layout, LineAlign, new TextDrawing(layout, LineAlign));
        }
        var look = new Look(drawing.Value.Glyphs, Effect, Color, paint.ColorF.Alpha, paint.ColorFilter);
        if (look != pictured)
        {
            pictured = look;
            picture?.Forget();
        }

        canvas.Save();
        canvas.Translate(bounds.X, -bounds.Y - bounds.Height);
        var way = WayToDraw(canvas, bounds.Size);
        if (ahead != null)
        {
            if (way == Way.FromRest && TakeAhead(StepsRest, Reach()) is { } painted)
                picture!.Take(painted, StepsRest, Reach());
            LetGoOfAhead();
        }
        if (
            way switch
            {
                Way.FromAPicture => !picture!.Draw(canvas, StepsRest, Reach(), paintGlyphs ??= PaintGlyphs, shrinking),
                Way.FromRest => !picture!.DrawFrom(canvas, StepsRest, Reach(), paintGlyphs ??= PaintGlyphs),
                _ => true,
            }
        )
        {
            if (way != Way.AsItStands)
                ScaleSteps.Take(canvas, StepsRest, new(bounds.Width / 2, bounds.Height / 2));
            PaintGlyphs(canvas);
        }
        canvas.Restore();
    }

    /// <summary>Paints the glyphs as <see cref="pictured"/>, their outline and shadow behind them.</summary>
    void PaintGlyphs(SKCanvas canvas) => PaintGlyphs(canvas, pictured, OutlineWidth, Ink, TagInk);

    /// <summary>Paints the glyphs of a look with the calling thread's own paints, outline and shadow behind.</summary>
    static void PaintGlyphs(SKCanvas canvas, in Look look, float outlineWidth, SKPaint ink, SKPaint tagInk)
    {
        var (glyphs, effect, color, opacity, filter) = look;
        ink.ColorFilter = tagInk.ColorFilter = filter;
        if (effect is not null)
        {
            ink.StrokeWidth = outlineWidth;
            ink.Style = ink.StrokeWidth > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
            DrawBehind(effect.Shadow, effect.ShadowOffset);
            DrawBehind(effect.Outline, default);
        }
        (ink.Style, ink.Color) = (SKPaintStyle.Fill, color.WithAlpha(opacity));
        glyphs!.DrawColored(canvas, ink, tagInk);

        void DrawBehind(Color color, Vector2 offset)
        {
            ink.Color = color.WithAlpha(color.A * opacity);
            if (color.A > 0)
                glyphs!.Draw(canvas, ink, offset.X, -offset.Y);
        }
    }

    /// <summary>The colours and glyphs that a text is painted with.</summary>
    readonly record struct Look(
        TextDrawing? Glyphs,
        TextEffect? Effect,
        Color Color,
        float Opacity,
        SKColorFilter? Filter
    );

    (string, FontFace, bool, bool, float, float, bool, bool, float, float, Insets, Place, float?, TextEffect?) seenText;

    internal override bool NoticeLook()
    {
        var look = (
            Text,
            Font,
            Bold,
            RichText,
            FontSize,
            MinFontSize,
            Wraps,
            Ellipsis,
            MaxWidth,
            LineHeight,
            Margin,
            Alignment,
            LineAlignment,
            Effect
        );
        return base.NoticeLook() | Noticed(ref seenText, look);
    }

    /// <summary>
    /// The block of text with a font size's room around it, for what the glyphs of a font reach beyond their lines,
    /// and their outline and shadow.
    /// </summary>
    internal override SKRect Paints(SKRect box)
    {
        if (Text.Length == 0)
            return SKRect.Empty;
        var bounds = TextBounds;
        var shadow = Effect is { Shadow.A: > 0, ShadowOffset: var offset }
            ? Math.Max(Math.Abs(offset.X), Math.Abs(offset.Y))
            : 0;
        var room = FontSize + OutlineWidth + shadow;
        return SKRect.Inflate(new SKRect(bounds.XMin, -bounds.YMax, bounds.XMax, -bounds.YMin), room, room);
    }

    internal override void StillShown() => lastDrawn = Clock.Frame;

    float OutlineWidth =>
        Effect is { Outline.A: > 0 } effect ? 2 * effect.OutlineWidth * FontSize * Layout.Options.Shrink : 0;

    // All that the glyphs, their outline and their shadow cover.
    SKRect Reach() => ReachOf(pictured.Glyphs!);

    SKRect ReachOf(TextDrawing glyphs)
    {
        var reach = SKRect.Inflate(glyphs.Bounds, OutlineWidth, OutlineWidth);
        if (Effect is { Shadow.A: > 0, ShadowOffset: var offset })
            reach = SKRect.Union(
                reach,
                SKRect.Create(reach.Left + offset.X, reach.Top - offset.Y, reach.Width, reach.Height)
            );
        return reach;
    }

    protected override void OnDeactivated()
    {
        LetGoOfAhead();
        returning = true;
        picture?.Forget();
        base.OnDeactivated();
    }

    enum Way
    {
        AsItStands,
        AtAStep,

        /// <summary>From a picture painted at a step above the scale, in a slow change.</summary>
        FromAPicture,

        /// <summary>From a picture painted at its rest, in a fast change about that, as in a window's growth.</summary>
        FromRest,
    }

    ShapedText Shape(string text) => ShapedText.Of(text, Bold ? Font.Bolder : Font, RichText);

    TextOptions Options(float wrapWidth) => new(FontSize, wrapWidth, LineHeight);

    TextLayout Keep(ref TextLayout? layout, TextOptions options) =>
        layout?.Text == Shaped && layout.Options == options ? layout : layout = Shaped.LayoutFor(options);

    void Reshape<T>(ref T storage, T value)
    {
        if (SetLayoutValue(ref storage, value))
            shaped = null;
    }
}
