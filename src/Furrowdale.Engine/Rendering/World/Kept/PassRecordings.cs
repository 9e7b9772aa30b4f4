using System.Runtime.InteropServices;
using SkiaSharp;

namespace Furrowdale.Engine.Rendering;

/// <summary>
/// What each pass of the kept picture's changed areas paints, in order: what is drawn on the canvas, recorded as
/// pictures, and between them the sprites that are painted straight into the pixels (<see cref="FilteredSprite"/>).
/// A sprite painted so comes out the same wherever an area cuts it, so it is played only within the area's own
/// pixels, while what the canvas draws is played within the area's reach.
/// </summary>
sealed class PassRecordings
{
    readonly List<Pass> passes = [];
    readonly SKPictureRecorder keeper = new();
    readonly HashSet<SKImage> kept = [];
    SKCanvas? keeping;
    SKPicture? keptPictures;
    SKRect size;
    int count;

    /// <summary>Whether sprites are painted straight into the pixels in this frame, rather than on the canvas.</summary>
    public bool PaintsSprites { get; private set; }

    /// <summary>
    /// Whether a sprite that could have been painted straight into the pixels went to the canvas after all: painted
    /// from an area's left edge, it may be a level off where an area cut it.
    /// </summary>
    public bool MissedSprite { get; set; }

    public int Count => count;

    /// <summary>Begins the recordings of a frame's passes, the size of the screen.</summary>
    public void Begin(SKRect size, bool paintsSprites)
    {
        (count, this.size, PaintsSprites, MissedSprite) = (0, size, paintsSprites, false);
        if (paintsSprites)
            keeping = keeper.BeginRecording(SKRect.Create(1, 1));
    }

    /// <summary>Begins the recording of one more pass, with a tree of where each thing is drawn or without.</summary>
    public void AddPass(bool keepsTree)
    {
        if (passes.Count == count)
            passes.Add(new());
        passes[count++].Begin(size, keepsTree);
    }

    /// <summary>The canvas that a pass draws on now.</summary>
    public SKCanvas Canvas(int pass) => passes[pass].Canvas!;

    /// <summary>
    /// The canvas that a pass draws on next, within some pixels if they are known: a new recording, after the one
    /// before, where sprites were painted after what that one holds, unless none of those lies within the pixels, so
    /// that drawing before them changes none.
    /// </summary>
    public SKCanvas BeforeCanvas(int pass, SKRect? pixels) => passes[pass].BeforeCanvas(size, pixels);

    /// <summary>Paints a sprite in a pass, after all that was drawn there so far.</summary>
    public void Add(int pass, in FilteredSprite sprite, SKImage picture)
    {
        passes[pass].Add(sprite);
        // The sprite reads the picture's pixels where a drawing thread left behind may still paint it after the frame:
        // a picture that the recordings draw is kept until they are let go.
        if (kept.Add(picture))
            keeping!.DrawImage(picture, 0, 0, SKSamplingOptions.Default);
    }

    public void End()
    {
        for (var index = 0; index < count; index++)
            passes[index].End();
        if (keeping != null)
            keptPictures = keeper.EndRecording();
        keeping = null;
    }

    /// <summary>
    /// Plays a pass: what it drew on the canvas within some rows, and its sprites within the pixels at those rows
    /// that are kept.
    /// </summary>
    public void Play(int pass, SKCanvas canvas, nint pixels, int rowBytes, SKRectI rows, SKRectI within)
    {
        var steps = passes[pass].Steps;
        var sprites = CollectionsMarshal.AsSpan(passes[pass].Sprites);
        var first = 0;
        foreach (var (picture, end, drawn) in steps)
        {
            if (drawn.IntersectsWith(rows))
                PlayCut(canvas, picture, rows);
            if (within.Left < within.Right && within.Top < within.Bottom)
                foreach (ref readonly var sprite in sprites[first..end])
                    if (sprite.Pixels.Left < within.Right && sprite.Pixels.Right > within.Left)
                        if (sprite.Pixels.Top < within.Bottom && sprite.Pixels.Bottom > within.Top)
                            sprite.Paint(pixels, rowBytes, within);
            first = end;
        }
    }

    /// <summary>Plays a pass's pictures alone, where no sprite was painted straight: on the graphics card.</summary>
    public void PlayPictures(int pass, SKCanvas canvas, SKRectI rows)
    {
        foreach (var (picture, _, drawn) in passes[pass].Steps)
            if (drawn.IntersectsWith(rows))
                PlayCut(canvas, picture, rows);
    }

    static void PlayCut(SKCanvas canvas, SKPicture picture, SKRectI rows)
    {
        var saved = canvas.Save();
        canvas.ClipRect(rows);
        canvas.DrawPicture(picture);
        canvas.RestoreToCount(saved);
    }

    public void Forget()
    {
        for (var index = 0; index < count; index++)
            passes[index].Forget();
        keptPictures?.Dispose();
        keptPictures = null;
        kept.Clear();
        count = 0;
    }

    sealed class Pass
    {
        // Beyond its box, what is drawn on the canvas may show a pixel or so where filtered or smoothed.
        const float Bleed = WorldCanvas.PieceMargin + 1;

        readonly SKPictureRecorder recorder = new();
        bool keepsTree;

        // The pixels of the sprites painted after the recording under way.
        SKRectI after;

        public SKCanvas? Canvas { get; private set; }

        /// <summary>
        /// Each picture recorded, the end of the sprites painted after it, and the pixels that it may draw on: those of
        /// what it holds where it keeps a tree of them, else the screen's, and none where it holds nothing.
        /// </summary>
        public List<(SKPicture Picture, int SpritesEnd, SKRect Drawn)> Steps { get; } = [];

        public List<FilteredSprite> Sprites { get; } = [];

        public void Begin(SKRect size, bool keepsTree)
        {
            this.keepsTree = keepsTree;
            // Kept with a tree of where each thing is drawn, so that an area plays only what reaches into it.
            Canvas = recorder.BeginRecording(size, useRTree: keepsTree);
        }

        public void Add(in FilteredSprite sprite)
        {
            after =
                Sprites.Count == (Steps.Count == 0 ? 0 : Steps[^1].SpritesEnd)
                    ? sprite.Pixels
                    : SKRectI.Union(after, sprite.Pixels);
            Sprites.Add(sprite);
        }

        public SKCanvas BeforeCanvas(SKRect size, SKRect? pixels)
        {
            if (Sprites.Count == (Steps.Count == 0 ? 0 : Steps[^1].SpritesEnd))
                return Canvas!;
            if (pixels is { } box && !SKRect.Inflate(box, Bleed, Bleed).IntersectsWith(after))
                return Canvas!;
            Close();
            return Canvas = recorder.BeginRecording(size, useRTree: keepsTree);
        }

        public void End()
        {
            Close();
            Canvas = null;
        }

        void Close()
        {
            var picture = recorder.EndRecording();
            var drawn = picture.ApproximateOperationCount > 0 ? SKRect.Inflate(picture.CullRect, 1, 1) : SKRect.Empty;
            Steps.Add((picture, Sprites.Count, drawn));
        }

        public void Forget()
        {
            foreach (var (picture, _, _) in Steps)
                picture.Dispose();
            Steps.Clear();
            Sprites.Clear();
        }
    }
}
