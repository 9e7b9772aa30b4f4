using SkiaSharp;

namespace Furrowdale.Engine.UI;

/// <summary>
/// The interface as last drawn, kept between frames over a clear background, so that a frame paints it again only
/// where a graphic moved, came, went or changed its looks, and lays the kept picture over the world where it holds
/// anything. The HUD mostly stands still while the village under it moves: drawn afresh, its graphics cost a fifth of
/// a frame. A graphic that changes by itself, as one lit by a moving shine, particles or a picture fading in, is
/// painted again in every frame that shows it. Where most of it changes, as while a window grows open, the interface
/// is drawn straight onto the frame, and kept again once it holds still.
/// </summary>
static partial class InterfacePicture
{
    // Above this share of the screen, painting parts of it again costs as much as drawing it straight.
    const float BusyShare = 0.5f;

    // A graphic that reaches over more than this share of the screen, as the shade under a window, lays most of the
    // screen over the world in every frame: the interface is then drawn straight, and the kept pictures let go.
    const float CoverShare = 0.5f;
    const int MostAreas = 32;

    // Drawings, and frames, after a graphic moved, came, took another size or a shape another style in which it is
    // still painted again: shapes and labels are drawn otherwise once their scale, and a shape once its style, has
    // rested for some frames, a shape's picture as much as twelve frames later (see UiShape.PictureOnceSettled).
    const int SettleDrawings = 14;

    // Above this share of the screen's pixels to paint again, the drawing threads paint them.
    const float ThreadedShare = 0.25f;

    static OffscreenTarget target = new();

    // A picture painted whole for a frame that checks the kept one. Kept, as the frame reads it after the interface
    // has drawn; only tests draw such frames.
    static readonly OffscreenTarget fresh = new();
    static readonly List<SKRectI> changes = new(MostAreas);
    static readonly List<SKRectI> areas = new(MostAreas);

    // Where the kept picture holds anything: laid over the world in every frame.
    static readonly SKRegion held = new();

    // The kept drawings so far. Never reset, so that a graphic's note from an earlier scene matches none to come.
    static int drawing;
    static bool holdsPicture;
    static bool wasStraight;

    static InterfacePicture() => Statics.OnReset(Forget);

    /// <summary>Whether the interface is kept as a picture in memory, rather than drawn straight.</summary>
    internal static bool IsKept => holdsPicture && target.Canvas != null;

    /// <summary>Draws the interface's canvases, back to front, on a frame's canvas in screen pixels with y down.</summary>
    public static void Draw(SKCanvas canvas, List<UiCanvas> layers)
    {
        var screen = new SKSizeI(Screen.Width, Screen.Height);
        if (!CanTake(canvas, screen) || FrameLoop.IsWorldHidden)
        {
            // With the world hidden, as under the loading screen, the interface is all there is: kept, it would be
            // drawn and copied.
            DrawStraight(canvas, layers);
            return;
        }
        if (WorldPicture.IsBypassed)
        {
            DrawAfresh(canvas, layers, screen);
            return;
        }

        RasterBands.AwaitStragglers();
        drawing++;
        var paintsOver = Notice(layers, screen, out var widest);
        var whole = SKRectI.Create(screen);
        if (widest > CoverShare * whole.Width * whole.Height)
        {
            // The frames under a window are not those that the village is played in, and the memory then is the
            // windows': drawn straight they hold none of their own.
            (holdsPicture, wasStraight) = (false, true);
            LetGo(ref target);
            LetGo(ref side);
            DrawStraight(canvas, layers);
            return;
        }
        if (!target.Fit(canvas, screen))
            holdsPicture = false;
        target.IsOpaque = false;
        if (target.Canvas is null || !paintsOver || !GatherAreas(whole))
        {
            (holdsPicture, wasStraight) = (false, true);
            DrawStraight(canvas, layers);
            return;
        }
        if (!holdsPicture)
        {
            areas.Clear();
            areas.Add(whole);
        }
        var changed = areas.Count > 0;
        MarkPainted();
        if (changed)
        {
            Paint(target, layers, drawing);
            Gather(held);
        }
        (holdsPicture, wasStraight) = (true, false);
        // Laid over the world in one drawing cut to what it holds, which a frame records for less than a drawing of
        // each part.
        var saved = canvas.Save();
        canvas.ClipRegion(held);
        target.DrawOn(canvas);
        canvas.RestoreToCount(saved);
    }

    /// <summary>Lets go of the kept picture, which may live on a graphics card context that is about to go.</summary>
    public static void Release()
    {
        RasterBands.AwaitStragglers();
        target.Release();
        fresh.Release();
        side.Release();
        Forget();
    }

    /// <summary>
    /// Lets go of a kept picture's pixels on another thread, as a window opens: freeing the pixels of the screen twice
    /// over costs a millisecond or two. Nothing reads them once the drawing threads have left the last frame.
    /// </summary>
    static void LetGo(ref OffscreenTarget picture)
    {
        if (picture.Canvas is null)
            return;
        var gone = picture;
        picture = new();
        ThreadPool.UnsafeQueueUserWorkItem(static gone => gone.Release(), gone, preferLocal: false);
    }

    static void DrawStraight(SKCanvas canvas, List<UiCanvas> layers)
    {
        var saved = canvas.Save();
        canvas.Translate(0, Screen.Height);
        canvas.Scale(1, -1);
        foreach (var layer in layers)
            UiPainter.Draw(canvas, layer.Node);
        canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// Draws the interface as the kept picture would show it were it painted whole now, to check the kept one against:
    /// painted on a clear picture of its own and laid over the frame, or straight where the last frame drew it so.
    /// </summary>
    static void DrawAfresh(SKCanvas canvas, List<UiCanvas> layers, SKSizeI screen)
    {
        if (wasStraight)
        {
            DrawStraight(canvas, layers);
            return;
        }
        RasterBands.AwaitStragglers();
        fresh.Fit(canvas, screen);
        if (fresh.Canvas is null)
        {
            DrawStraight(canvas, layers);
            return;
        }
        areas.Clear();
        areas.Add(SKRectI.Create(screen));
        Paint(fresh, layers, keptDrawing: 0);
        areas.Clear();
        fresh.DrawOn(canvas);
    }

    /// <summary>
    /// Only the whole of a canvas of a surface in memory, seen without a transform, matches the kept picture. On the
    /// graphics card the interface is drawn straight: the card draws it for little, and a kept picture there would
    /// hold its memory and link programs of its own.
    /// </summary>
    static bool CanTake(SKCanvas canvas, SKSizeI screen) =>
        (canvas.Surface is { Context: null } || RasterBands.Records(canvas))
        && canvas.TotalMatrix.IsIdentity
        && canvas.DeviceClipBounds == new SKRectI(0, 0, screen.Width, screen.Height);

    static void Forget()
    {
        (holdsPicture, wasStraight) = (false, false);
        shown.Clear();
        lastShown.Clear();
        changes.Clear();
        areas.Clear();
        held.SetEmpty();
    }
}
