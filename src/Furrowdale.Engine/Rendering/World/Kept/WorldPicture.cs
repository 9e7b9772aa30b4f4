using SkiaSharp;

namespace Furrowdale.Engine.Rendering;

/// <summary>
/// The world as last drawn, kept between frames, so that a frame paints it again only where something moved, turned
/// up, went away or changed its looks: a frame in which only a window changed copies the kept picture and no more.
/// The ground is kept apart as well, so that painting again where something moved starts from a copy of it. While
/// the camera moves, or most of the screen changes twice running, the world is drawn straight onto the screen.
/// </summary>
static partial class WorldPicture
{
    const int MostPatches = 512;
    const int MostAreas = 96;
    const int MostPieces = 4096;

    // Above this share of the screen, painting parts of it costs as much as all of it.
    const float BusyShare = 0.5f;

    // A change shows a pixel or so beyond the box of what changed, and in a glowing group as far as the glow.
    const float Margin = 1;
    const float GlowMargin = WorldCanvas.GlowReach + 1;

    static readonly OffscreenTarget target = new();
    static readonly OffscreenTarget ground = new();
    static readonly OffscreenTarget work = new();
    static readonly List<List<(SKRectI Area, SKRectI Reach)>> passes = [];
    static readonly List<SKPicture> recorded = [];

    // The ground, where the changed areas are painted over it as it is painted again.
    static SKPicture? recordedGround;
    static readonly SKPictureRecorder recorder = new();
    static readonly List<SKRectI> bands = [];
    static List<Sortable> groundItems = [];
    static List<Sortable> lastGroundItems = [];
    static readonly List<(Rect Box, bool Glows)> patches = new(MostPatches);
    static readonly List<(SKRectI Pixels, Cut Cut)> pieces = new(MostPieces);
    static readonly List<SKRectI> areas = new(MostPatches);
    static readonly List<(SKRectI Area, SKRectI Reach, int Pass)> drawings = new(MostAreas);
    static int nextBand;
    static (Camera Camera, Vector2 Position, float HalfHeight, Vector2 Screen, Color Background) view;
    static bool holdsPicture;
    static bool holdsGround;
    static bool isGroundChanged;
    static bool isAllChanged;
    static bool wasBusy;
    static bool isBypassed;

    // The changed areas are still to be painted by the frame's bands, which draw the kept picture as they go.
    static bool isPaintedInBands;

    static WorldPicture() => Statics.OnReset(Forget);

    /// <summary>Whether the last frame was drawn on a canvas that can take a kept picture, so that changes count.</summary>
    public static bool IsKept { get; private set; }

    /// <summary>Draws the world onto a canvas, from the kept picture where the canvas can take one.</summary>
    /// <returns>Whether it laid opaque paint over every pixel of the canvas before it drew anything else.</returns>
    public static bool Draw(SKCanvas canvas, WorldCanvas world, DrawList root)
    {
        // A drawing thread may still be playing the last frame, which shows the kept picture.
        RasterBands.AwaitStragglers();
        var camera = Camera.Main;
        var screen = new SKSizeI(Screen.Width, Screen.Height);
        // Drawn elsewhere, as into a recording, the world leaves the kept picture and its notes as they are.
        if (!CanTake(canvas, screen))
        {
            Paint(canvas, world, root, camera);
            return true;
        }

        IsKept = true;
        if (!target.Fit(canvas, screen))
            holdsPicture = false;
        if (!ground.Fit(canvas, screen))
            holdsGround = false;
        work.Fit(canvas, screen);
        target.IsOpaque = ground.IsOpaque = work.IsOpaque = camera.Background.A >= 1;
        var now = (camera, camera.Position, camera.HalfHeight, Screen.Size, camera.Background);
        var moved = now != view;
        view = now;
        world.Begin(canvas, camera);
        pieces.Clear();
        Notice(world, root);
        var groundChanged = moved || isGroundChanged;
        var busy = groundChanged || !GatherAreas(world, screen);
        patches.Clear();
        (isAllChanged, isGroundChanged) = (false, false);
        if (groundChanged)
            holdsGround = false;

        if (target.Canvas is not { } picture || ground.Canvas is not { } under || busy && wasBusy)
        {
            // The ground is still noticed in these frames, so a ground that nothing changed is kept for the next.
            holdsPicture = false;
            Paint(canvas, world, root, camera);
            wasBusy = busy;
            return true;
        }
        else if (!holdsPicture || busy || work.Canvas is null)
        {
            if (PaintsInFrameBands(canvas))
            {
                // The whole screen is an area like any other, painted band by band by the threads that then draw the
                // frame's bands, each band's ground first where the ground is not kept, as after the camera moved:
                // the frame waits for the drawing threads once, not once for the ground, once for the world over it
                // and once for itself.
                areas.Clear();
                areas.Add(SKRectI.Create(screen));
                PaintAreas(picture, canvas, world, root, camera, paintsGround: !holdsGround);
            }
            else
                PaintWhole(picture, under, world, root, camera);
            (holdsPicture, holdsGround) = (true, true);
        }
        else
            PaintAreas(picture, canvas, world, root, camera, paintsGround: false);
        wasBusy = busy;
        if (!holdsPicture)
            return false;
        target.DrawOn(canvas);
        return target.IsOpaque;
    }

    // Apart from the frames that only copy the kept picture, so that they make no closures.
    static void PaintWhole(SKCanvas picture, SKCanvas under, WorldCanvas world, DrawList root, Camera camera)
    {
        if (!holdsGround)
            InBands(under, canvas => PaintGround(canvas, world, root, camera));
        InBands(picture, canvas =>
        {
            ground.DrawOn(canvas);
            world.Begin(canvas, camera);
            world.Render(root, ground: false);
        });
    }

    /// <summary>
    /// Paints the changed areas again. A scaled sprite works out where in its picture each pixel falls by steps from
    /// the left of what it paints, so one that an area cuts on its left is painted from its own left: on the side,
    /// from the ground up, and only the area is copied over. The areas are recorded, and each is played cut to the
    /// bands that a straight drawing is cut into for its threads, so that edges come out as there. Areas whose reaches
    /// do not overlap are recorded together, each cut to its own reach, so that a frame records a picture or two
    /// rather than one for each thing that moves. In memory, the drawing threads share the bands out: each paints
    /// every area within its band, in the same order, so that where two areas reach over the same pixels on the side,
    /// the later one is painted there after the earlier was copied. Where the frame itself is drawn in those bands,
    /// each band of the kept picture is painted by the thread that draws the frame's band, just before, so that the
    /// frame waits for the drawing threads once rather than twice. Painting the ground as well, the only area is the
    /// whole screen: each band's ground is painted on the side, where the area is then painted over it, and kept.
    /// </summary>
    static void PaintAreas(
        SKCanvas picture,
        SKCanvas shownOn,
        WorldCanvas world,
        DrawList root,
        Camera camera,
        bool paintsGround
    )
    {
        if (areas.Count == 0)
            return;
        var whole = SKRectI.Create(picture.DeviceClipBounds.Size);
        RasterBands.CutIntoBands(whole, bands);
        var side = work.Canvas!;
        var size = SKRect.Create(side.DeviceClipBounds.Size);
        var painted = true;
        try
        {
            if (paintsGround)
            {
                // Recorded as a drawing of the ground alone in bands records it, so that each band comes out the same.
                PaintGround(recorder.BeginRecording(size, useRTree: true), world, root, camera);
                recordedGround = recorder.EndRecording();
            }
            var passCount = SharePasses();
            for (var index = 0; index < passCount; index++)
            {
                // Kept with a tree of where each thing is drawn, so that an area plays only what reaches into it, and
                // the bands of the whole screen only what reaches into them.
                var recording = recorder.BeginRecording(
                    size,
                    useRTree: passes[index].Count > 1 || passes[index][0].Area.Size == whole.Size
                );
                world.Begin(recording, camera);
                world.Limit(passes[index]);
                world.Render(root, ground: false);
                recorded.Add(recorder.EndRecording());
            }
            nextBand = 0;
            if (!work.IsInMemory || !ground.IsInMemory || !target.IsInMemory)
                PaintOneByOne(side);
            else if (RasterBands.TryWorkBeforeEachBand(shownOn, whole, work.Surface!, PaintRows, ForgetDrawings))
                (painted, isPaintedInBands) = (false, true);
            else if (!RasterBands.TryShare(work.Surface!, PaintBands))
                PaintBands(side);
        }
        finally
        {
            if (painted)
                ForgetDrawings();
        }
    }

    /// <summary>
    /// Puts each area, in order, into the first pass in which its reach overlaps no other's, and notes it among the
    /// drawings; the number of passes.
    /// </summary>
    static int SharePasses()
    {
        var count = 0;
        foreach (var area in areas)
        {
            var reach = area with { Left = Reach(area) };
            var index = 0;
            while (index < count && Overlaps(passes[index], reach))
                index++;
            if (index == count)
            {
                if (passes.Count == count)
                    passes.Add(new(MostAreas));
                passes[count++].Clear();
            }
            passes[index].Add((area, reach));
            drawings.Add((area, reach, index));
        }
        return count;

        static bool Overlaps(List<(SKRectI Area, SKRectI Reach)> pass, SKRectI reach)
        {
            foreach (var (_, other) in pass)
                if (other.IntersectsWith(reach))
                    return true;
            return false;
        }
    }

    static void ForgetDrawings()
    {
        isPaintedInBands = false;
        recordedGround?.Dispose();
        recordedGround = null;
        foreach (var drawn in recorded)
            drawn.Dispose();
        recorded.Clear();
        drawings.Clear();
    }

    /// <summary>Takes bands in turn until none is left, and paints each area again within them.</summary>
    static void PaintBands(SKCanvas side)
    {
        for (int index; (index = Interlocked.Increment(ref nextBand) - 1) < bands.Count; )
            PaintBand(side, bands[index]);
    }

    /// <summary>Paints the areas again within some rows, cut to the bands as ever.</summary>
    static void PaintRows(SKCanvas side, SKRectI rows)
    {
        foreach (var band in bands)
            if (SKRectI.Intersect(band, rows) is { IsEmpty: false } part)
                PaintBand(side, part);
    }

    /// <remarks>
    /// A band whose drawing thread stands still in the middle of it is painted again by another on rows of its own,
    /// while the first may still go on in the side's pixels later: both copy the same pixels into the kept picture.
    /// </remarks>
    static void PaintBand(SKCanvas side, SKRectI band)
    {
        var pixels = RasterBands.RowsBeside ?? work.Pixels!;
        // The side holds the ground just painted, until the first area is painted over it.
        var holdsGroundHere = recordedGround != null;
        if (recordedGround != null)
        {
            PlayCut(side, recordedGround, band);
            if (!ground.CopyFrom(pixels, band))
                throw LaidOutOtherwise();
        }
        foreach (var (area, reach, pass) in drawings)
        {
            var rows = SKRectI.Intersect(band, reach);
            if (rows.IsEmpty)
                continue;
            if (!holdsGroundHere && !ground.CopyTo(pixels, rows))
                throw LaidOutOtherwise();
            holdsGroundHere = false;
            PlayCut(side, recorded[pass], rows);
            target.CopyFrom(pixels, SKRectI.Intersect(band, area));
        }
    }

    static InvalidOperationException LaidOutOtherwise() =>
        new("The side of the world's kept picture is laid out otherwise.");

    /// <summary>The same, an area at a time, where the pixels are not in memory.</summary>
    static void PaintOneByOne(SKCanvas side)
    {
        foreach (var (area, reach, pass) in drawings)
        {
            ground.CopyTo(work, reach);
            foreach (var band in bands)
                if (SKRectI.Intersect(band, reach) is { IsEmpty: false } rows)
                    PlayCut(side, recorded[pass], rows);
            work.CopyTo(target, area);
        }
    }

    /// <summary>
    /// Plays what was recorded within a part of a band and of an area's reach: what each area paints is cut to its
    /// reach as it is recorded, so within its reach an area comes out as it would alone.
    /// </summary>
    static void PlayCut(SKCanvas canvas, SKPicture drawn, SKRectI part)
    {
        var saved = canvas.Save();
        canvas.ClipRect(part);
        canvas.DrawPicture(drawn);
        canvas.RestoreToCount(saved);
    }

    /// <summary>The leftmost pixel of the scaled sprites that an area cuts on its left, or its own left.</summary>
    static int Reach(SKRectI area)
    {
        var reach = area.Left;
        foreach (var (pixels, cut) in pieces)
            if (cut == Cut.NotAtLeft && pixels.Left < reach && pixels.IntersectsWith(area))
                reach = Math.Max(pixels.Left, 0);
        return reach;
    }

    /// <summary>
    /// Whether the areas painted again are painted by the threads that draw the frame on this canvas, band by band, as
    /// they go: it is the recording of a frame drawn into memory in bands, and the pictures are in memory.
    /// </summary>
    static bool PaintsInFrameBands(SKCanvas canvas) =>
        work.Canvas != null && RasterBands.Records(canvas) && work.IsInMemory && ground.IsInMemory && target.IsInMemory;

    /// <summary>Draws with the world painted straight onto the canvas, the kept picture and its notes left alone.</summary>
    public static T Bypassed<T>(Func<T> draw)
    {
        isBypassed = true;
        try
        {
            return draw();
        }
        finally
        {
            isBypassed = false;
        }
    }

    static void PaintGround(SKCanvas under, WorldCanvas world, DrawList root, Camera camera)
    {
        under.Clear(camera.Background);
        world.Begin(under, camera);
        world.Render(root, ground: true);
    }

    /// <summary>Paints a kept picture on several threads where that can be done, else on this one.</summary>
    static void InBands(SKCanvas picture, Action<SKCanvas> paint)
    {
        if (!RasterBands.TryDraw(picture, paint))
            paint(picture);
    }

    /// <summary>Paints the world straight onto a canvas, over a clear of the whole of it.</summary>
    static void Paint(SKCanvas canvas, WorldCanvas world, DrawList root, Camera camera)
    {
        canvas.Clear(camera.Background);
        world.Begin(canvas, camera);
        world.Render(root);
    }

    /// <summary>Only the whole of a canvas of a surface, seen without a transform, matches the kept picture.</summary>
    static bool CanTake(SKCanvas canvas, SKSizeI screen) =>
        !isBypassed
        && !isPaintedInBands
        && (canvas.Surface != null || RasterBands.Records(canvas))
        && canvas.TotalMatrix.IsIdentity
        && canvas.DeviceClipBounds == new SKRectI(0, 0, screen.Width, screen.Height);

    static void Forget()
    {
        (IsKept, holdsPicture, holdsGround, isAllChanged, isGroundChanged, wasBusy) = (
            false,
            false,
            false,
            false,
            false,
            false
        );
        view = default;
        patches.Clear();
        groundItems.Clear();
        lastGroundItems.Clear();
    }

    /// <summary>Lets go of the kept pictures, which may live on a graphics card context that is about to go.</summary>
    public static void Release()
    {
        RasterBands.AwaitStragglers();
        target.Release();
        ground.Release();
        work.Release();
        Forget();
    }
}
