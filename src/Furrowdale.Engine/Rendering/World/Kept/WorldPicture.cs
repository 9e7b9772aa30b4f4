using SkiaSharp;

namespace Furrowdale.Engine.Rendering;

/// <summary>
/// The world as last drawn, kept between frames, so that a frame paints it again only where something moved, turned
/// up, went away or changed its looks: a frame in which only a window changed copies the kept picture and no more.
/// The ground is kept apart as well, so that painting again where something moved starts from a copy of it. The loot
/// and what lies above it are drawn over the kept picture in every frame instead: pickups fly over the village for a
/// second or two, a hundred at a time, and would have the village under them painted again in every frame. While the
/// camera moves, or most of the screen changes twice running, the world is drawn straight onto the screen.
/// </summary>
static partial class WorldPicture
{
    const int MostPatches = 512;
    const int MostAreas = 96;
    const int MostPieces = 4096;

    // Above this share of the screen, painting parts of it costs as much as all of it.
    const float BusyShare = 0.5f;

    // The layers of the world that are drawn over the kept picture, in every frame, rather than kept in it.
    const SortingLayer OverKept = SortingLayer.Loot;

    // A change shows a pixel or so beyond the box of what changed, and in a glowing group as far as the glow.
    const float Margin = WorldCanvas.PieceMargin;
    const float GlowMargin = WorldCanvas.GlowReach + 1;

    static readonly OffscreenTarget target = new();
    static readonly OffscreenTarget ground = new();
    static readonly OffscreenTarget work = new();
    static List<Sortable> groundItems = [];
    static List<Sortable> lastGroundItems = [];
    static readonly List<(Rect Box, bool Glows)> patches = new(MostPatches);
    static readonly List<(SKRectI Pixels, Cut Cut)> pieces = new(MostPieces);
    static readonly List<SKRectI> areas = new(MostPatches);
    static (Camera Camera, Vector2 Position, float HalfHeight, Vector2 Screen, Color Background) view;
    static bool holdsPicture;
    static bool holdsGround;
    static bool isGroundChanged;
    static bool isAllChanged;
    static bool wasBusy;
    static bool isBypassed;

    // Counts the views of the camera that the world was seen in: pieces noted in another lie elsewhere on the screen.
    static int viewsSeen;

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
        if (moved)
            viewsSeen++;
        world.Begin(canvas, camera);
        pieces.Clear();
        Notice(world, root);
        SortPieces();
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
        world.Begin(canvas, camera);
        world.Render(root, OverKept, SortingLayer.Overlay);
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
            RenderKeptAboveGround(world, root);
        });
    }

    /// <summary>
    /// Whether the areas painted again are painted by the threads that draw the frame on this canvas, band by band, as
    /// they go: it is the recording of a frame drawn into memory in bands, and the pictures are in memory.
    /// </summary>
    static bool PaintsInFrameBands(SKCanvas canvas) =>
        work.Canvas != null && RasterBands.Records(canvas) && work.IsInMemory && ground.IsInMemory && target.IsInMemory;

    /// <summary>
    /// The world's side picture, of the screen's size and in memory, for another kept picture to paint on before the
    /// frame's drawing threads take it up: the world paints on it, within a frame, only what it then reads. Null where
    /// the world keeps none in memory.
    /// </summary>
    internal static OffscreenTarget? Side => IsKept && work.IsInMemory ? work : null;

    /// <summary>Whether the next frame paints the whole kept picture again, whatever it changes.</summary>
    internal static bool IsAllChanged => isAllChanged;

    /// <summary>Whether a drawing under way is to leave the kept pictures and their notes alone.</summary>
    internal static bool IsBypassed => isBypassed;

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
        world.Render(root, SortingLayer.Background, SortingLayer.Background);
    }

    /// <summary>What the kept picture holds over the kept ground.</summary>
    static void RenderKeptAboveGround(WorldCanvas world, DrawList root) =>
        world.Render(root, SortingLayer.Background + 1, OverKept - 1);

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
        viewsSeen++;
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
