using SkiaSharp;

namespace Furrowdale.Engine.Text;

/// <summary>The glyphs of a <see cref="TextLayout"/> in the form the canvas draws, built once and kept.</summary>
internal sealed class TextDrawing : IDisposable
{
    const float UnderlineDepth = 0.1f;
    const float UnderlineThickness = 0.07f;

    // The masks of glyphs drawn at each size are kept in this cache, a set of them for each font, size and scale, and
    // with each set FreeType keeps some 30 kB of its own that the cache does not count. The default holds little more
    // than the HUD's, so the texts of an open window, and every size of a window's texts while it grows, were
    // rasterized again and again, on every drawing thread. A label in motion takes a few steps of scale only (see
    // ScaleSteps): the HUD and an open window take some 100 sets, the steps of a window's growth some dozens more. Every
    // kind of window, opened once and again, came to some 610 sets in 11 MB: at 512 the oldest went, and a third of the
    // windows rasterised their texts again when they opened again, 1-2 ms a set. Room for 1,024 keeps them all, some 30
    // MB with FreeType's part. Without a limit on the scales, a long play of the large village filled 3,000 sets and
    // went on.
    const long GlyphCacheBytes = 16 << 20;
    const int GlyphCacheSets = 1024;

    static TextDrawing()
    {
        SKGraphics.SetFontCacheLimit(GlyphCacheBytes);
        SKGraphics.SetFontCacheCountLimit(GlyphCacheSets);
    }

    readonly List<Piece> pieces = [];

    /// <summary>All that the glyphs may cover, without outline or shadow.</summary>
    public SKRect Bounds { get; private set; } = SKRect.Empty;

    /// <param name="layout">The lines to draw.</param>
    /// <param name="align">Where shorter lines stand in the block: 0 left, 0.5 centred, 1 right.</param>
    public TextDrawing(TextLayout layout, float align)
    {
        var glyphs = layout.Text.Glyphs;
        foreach (var line in layout.Lines)
        {
            var pen = new SKPoint((layout.Size.X - line.Width) * align, line.Baseline);
            for (int start = line.Start, end = start; start < line.End; start = end)
            {
                while (end < line.End && glyphs[end].Run == glyphs[start].Run)
                    end++;
                AddPiece(layout, start, end, ref pen);
            }
        }
    }

    /// <summary>Draws with the paint as it is, which is how outlines and shadows ignore colour tags.</summary>
    public void Draw(SKCanvas canvas, SKPaint paint, float dx = 0, float dy = 0)
    {
        foreach (var piece in pieces)
            piece.Draw(canvas, paint, dx, dy);
    }

    /// <summary>Draws with the paint, except where a colour tag takes the place of its colour or gradient.</summary>
    public void DrawColored(SKCanvas canvas, SKPaint paint, SKPaint tagPaint)
    {
        foreach (var piece in pieces)
        {
            if (piece.Color is { } color)
                tagPaint.Color = color.WithAlpha((byte)(color.Alpha * paint.Color.Alpha / byte.MaxValue));
            piece.Draw(canvas, piece.Color is null ? paint : tagPaint, 0, 0);
        }
    }

    /// <summary>Whether its glyphs have gone, and it may be drawn no more.</summary>
    internal bool IsDisposed { get; private set; }

    public void Dispose()
    {
        IsDisposed = true;
        pieces.ForEach(piece => piece.Blob.Dispose());
    }

    void AddPiece(TextLayout layout, int start, int end, ref SKPoint pen)
    {
        var (face, style) = layout.Text.Runs[layout.Text.Glyphs[start].Run];
        float size = layout.SizeOf(style);
        float left = pen.X;
        var ids = new ushort[end - start];
        var places = new SKPoint[end - start];
        int count = 0;
        for (int i = start; i < end; i++)
        {
            var glyph = layout.Text.Glyphs[i];
            if (!char.IsControl(layout.CharacterOf(i)))
            {
                ids[count] = glyph.Id;
                places[count++] = new SKPoint(pen.X + glyph.Offset.X * size, pen.Y + glyph.Offset.Y * size);
            }
            pen.X += layout.AdvanceOf(i);
        }
        if (count == 0)
            return;

        using var font = face.CreateFont(size, style.Italic);
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(ids.AsSpan(0, count), font, places.AsSpan(0, count));
        var underline = SKRect.Create(left, pen.Y + size * UnderlineDepth, pen.X - left, size * UnderlineThickness);
        if (builder.Build() is not { } blob)
            return;
        pieces.Add(new Piece(blob, style.Color, style.Underline ? underline : null));
        var covers = style.Underline ? SKRect.Union(blob.Bounds, underline) : blob.Bounds;
        Bounds = Bounds.IsEmpty ? covers : SKRect.Union(Bounds, covers);
    }

    readonly record struct Piece(SKTextBlob Blob, SKColor? Color, SKRect? Underline)
    {
        public void Draw(SKCanvas canvas, SKPaint paint, float dx, float dy)
        {
            canvas.DrawText(Blob, dx, dy, paint);
            if (Underline is { } bar)
                canvas.DrawRect(bar.Left + dx, bar.Top + dy, bar.Width, bar.Height, paint);
        }
    }
}
