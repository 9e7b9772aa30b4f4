using System.Runtime.InteropServices;
using SkiaSharp;

namespace Furrowdale.Engine.Rendering;

/// <summary>What renderers draw on: a canvas in screen pixels, y down, seen through the camera.</summary>
public sealed partial class WorldCanvas
{
    const float GlowRadius = 3;

    /// <summary>How far, in pixels, a highlighted group's glow reaches beyond its members.</summary>
    public const float GlowReach = 4 * GlowRadius;

    // Below this many screen pixels to a texel, plain filtering starts to skip texels and shimmer.
    const float MipmapScale = 0.45f;

    static readonly SKSamplingOptions near = new(SKFilterMode.Linear);
    static readonly SKSamplingOptions far = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    // The drawing library keeps what each of a glow's filters made, for a glow drawn again from the same pixels, until
    // the filter goes. Every glow painted is of pixels new to it, so none was used again, and they piled up in the C
    // library's heaps while anything glowed, some 10 MB a minute in the large village's rounds of windows, up to the
    // library's 128 MB. The filters are made anew every ten seconds of frames that draw a glow, and the old ones go,
    // with what they made, once no recording holds them: not every frame, for making them allocates.
    internal const int GlowKeptFrames = 600;

    // What the filters made for a glow is a few times the bytes of its layer (the blur, the layer's own pixels and their
    // blend, for each band of rows that it crosses). A map dragged paints its glows anew in every frame, and a drag's
    // frames left some 17 MB of them in the drawing threads' heaps in the large village, held until the ten seconds had
    // passed: so the filters are made anew as well once the layers that they have filtered since they were made reach
    // this many bytes, every few frames of a drag. A glow whose layer alone reaches it (some 360 pixels square) has
    // them made anew each time it is painted: some 1.3 kB and 3 microseconds each.
    internal const long GlowKeptBytes = 512 << 10;
    static readonly Lock glowing = new();
    static Glow glow = new();
    static int glowMadeIn = Texture.FramesDrawn;
    static long glowFiltered;

    readonly List<(SKRectI Pixels, SKRectI Cut, Rect World, int Pass)> areas = [];

    // While painting is limited, the box of each pass's areas and the end of its areas in the list, the recordings of
    // the passes, and the pass that the renderer being painted was last given.
    readonly List<(Rect Box, int End)> passAreas = [];
    PassRecordings? recordings;
    int currentPass;

    // Whether the renderer being painted draws nothing but sprites, on no layer or clip of its own, so that they may be
    // painted straight into the pixels.
    bool paintsStraight;

    readonly SKPixmap peeked = new();
    Matrix3x2 worldToDevice;
    Rect outside;
    bool isInArea;
    int areaSave;

    public SKCanvas Skia { get; private set; } = null!;

    /// <summary>The opacity of the enclosing sorting groups. <see cref="DrawSprite"/> applies it by itself.</summary>
    public float Alpha { get; internal set; } = 1;

    public Rect VisibleRect { get; private set; }

    /// <summary>The part of the world being painted: the visible part, or less when only some of it is painted again.</summary>
    public Rect PaintRect { get; private set; }

    /// <summary>Draws a sprite with its pivot at the origin of a space.</summary>
    public void DrawSprite(
        Sprite sprite,
        in Matrix3x2 localToWorld,
        Color color,
        float grey = 0,
        BlendMode blend = BlendMode.Normal
    )
    {
        color = color.WithAlpha(color.A * Alpha);
        var texture = sprite.Texture;
        if (color.A <= 0 || texture.IsDisposed || texture.IsBeingDecoded && !texture.IsHalved)
            return;

        var paint = SpritePaint.For(color, grey, blend);
        var m = localToWorld * worldToDevice;
        var isFar = IsFar(texture, m, out var sampling);
        if (isFar && halvingsStartedIn != Texture.FramesDrawn && texture.WaitsForCopy)
        {
            halvingsStartedIn = Texture.FramesDrawn;
            StartHalvings(WorldDrawing.Root);
        }
        var source = sprite.Source;
        var drawn = texture.ToDrawInWorld(sampling, isFar, ref source);
        var box = sprite.Bounds;
        if (m is { M11: > 0, M12: 0, M21: 0, M22: < 0 })
        {
            // Upright and unmirrored, as most are: one native call instead of four.
            var target = OnScreen(box, m);
            var onScreen = FilteredSprite.Space.Screen;
            if (TryPaintStraight(sprite, drawn, source, target, onScreen, localToWorld, color, grey, blend, sampling))
                return;
            BeforeCanvas(target);
            Skia.DrawImage(drawn, source, target, sampling, paint);
            return;
        }

        var inSpace = Matrix3x2.CreateScale(1, -1) * localToWorld;
        var local = new SKRect(box.XMin, -box.YMax, box.XMax, -box.YMin);
        // Mirrored, the canvas draws it through the space that it enters below.
        if (IsMirrored(inSpace * worldToDevice, out var space))
        {
            if (TryPaintStraight(sprite, drawn, source, local, space, localToWorld, color, grey, blend, sampling))
                return;
        }
        BeforeCanvas(null);
        using var entered = EnterSpace(inSpace);
        Skia.DrawImage(drawn, source, local, sampling, paint);
    }

    /// <summary>
    /// Whether a picture drawn through a matrix to the device is seen far away along both of its sides, and so drawn from
    /// its mipmaps alone; the sampling to draw it with.
    /// </summary>
    static bool IsFar(Texture texture, in Matrix3x2 m, out SKSamplingOptions sampling)
    {
        var smallest = MipmapScale * texture.Density;
        var (across, up) = (m.M11 * m.M11 + m.M12 * m.M12, m.M21 * m.M21 + m.M22 * m.M22);
        sampling = across < smallest * smallest ? far : near;
        return Math.Max(across, up) < smallest * smallest;
    }

    // The frame, counted as pictures count those drawn, whose copies at half the texels were last started together.
    int halvingsStartedIn = -1;

    /// <summary>
    /// Starts, side by side on other threads, the copies at half the texels that drawing far waits for (Texture.WaitsForCopy),
    /// of every picture of a list seen far: the frame that first draws the village then waits for the longest to be
    /// made, not for each in turn.
    /// </summary>
    internal void StartHalvings(DrawList list)
    {
        foreach (var item in list.AsFound)
            item.StartHalvings(this);
    }

    /// <summary>The same for one sprite, drawn with its pivot at the origin of a space.</summary>
    internal void StartHalving(Sprite sprite, in Matrix3x2 localToWorld)
    {
        if (!sprite.Texture.IsDisposed && IsFar(sprite.Texture, localToWorld * worldToDevice, out _))
            sprite.Texture.StartHalvingToWaitFor();
    }

    /// <summary>Puts <see cref="Skia"/> into a local space, y up, until the scope is disposed.</summary>
    public Space EnterSpace(in Matrix3x2 localToWorld)
    {
        var m = localToWorld * worldToDevice;
        var space = new Space(Skia, Skia.Save());
        Skia.Concat(new SKMatrix44(m.M11, m.M12, 0, 0, m.M21, m.M22, 0, 0, 0, 0, 1, 0, m.M31, m.M32, 0, 1));
        return space;
    }

    public SKRect ToDevice(Rect world) => world.Transform(worldToDevice).ToSkia();

    internal void Begin(SKCanvas canvas, Camera camera)
    {
        (Skia, Alpha, VisibleRect, PaintRect) = (canvas, 1, camera.VisibleRect, camera.VisibleRect);
        worldToDevice = camera.ViewMatrix * new Matrix3x2(1, 0, 0, -1, 0, Screen.Height);
        areas.Clear();
        passAreas.Clear();
        (recordings, paintsStraight) = (null, false);
    }

    /// <summary>
    /// Paints no more than what reaches into some rectangles of pixels, and whatever glows into them, in one walk
    /// over what is in sight for several passes at once: each pass is painted on a canvas of its own, and its wider
    /// rectangles must not overlap. A glowing group is painted once for each rectangle that it reaches, cut to the
    /// wider one around it.
    /// </summary>
    internal void Limit(List<List<(SKRectI Area, SKRectI Reach)>> passes, PassRecordings recordings)
    {
        Matrix3x2.Invert(worldToDevice, out var deviceToWorld);
        passAreas.Clear();
        this.recordings = recordings;
        Rect? all = null;
        for (var pass = 0; pass < recordings.Count; pass++)
        {
            Rect? inPass = null;
            foreach (var (area, reach) in passes[pass])
            {
                var near = new Rect(area.Left, area.Top, area.Width, area.Height).Inflate(GlowReach + 1);
                var world = near.Transform(deviceToWorld);
                areas.Add((area, reach, world, pass));
                inPass = inPass?.Union(world) ?? world;
            }
            passAreas.Add((inPass ?? default, areas.Count));
            if (inPass is { } box)
                all = all?.Union(box) ?? box;
        }
        PaintRect = all ?? default;
        outside = PaintRect;
    }

    /// <summary>Whether only what reaches into some areas is painted, rather than all that is in sight.</summary>
    internal bool IsLimited => areas.Count > 0 && !isInArea;

    internal int AreaCount => areas.Count;

    /// <summary>The passes that are painted at once, each on a canvas of its own, while painting is limited.</summary>
    internal int PassCount => passAreas.Count;

    /// <summary>Whether a box reaches into any of the areas, of any pass.</summary>
    internal bool Reaches(Rect bounds)
    {
        if (!PaintRect.Overlaps(bounds))
            return false;
        foreach (var (_, _, world, _) in CollectionsMarshal.AsSpan(areas))
            if (world.Overlaps(bounds))
                return true;
        return false;
    }

    /// <summary>
    /// Whether a renderer's box reaches into any of the areas of a pass, and so is to be painted there, once and uncut;
    /// if so, <see cref="Skia"/> is that pass's canvas. The areas' own pixels are all that is kept, and each is played
    /// cut to its own wider rectangle, which leaves whatever cuts cleanly through it (see
    /// <see cref="Renderer.CutsCleanly"/>) to start from its own left, as when it is painted whole. What lies wholly
    /// within an area comes out as it would be painted whole, and what is painted beyond the areas is not kept.
    /// Cutting each renderer to each area as well would change none of the pixels kept, and cost a save and a clip
    /// for every one of them. A renderer that draws only through <see cref="DrawSprite"/> is given the canvas as it
    /// stands: a sprite tells the pass whether it draws on the canvas or straight into the pixels.
    /// </summary>
    internal bool EnterPass(int pass, Rect bounds, bool drawsSpritesAlone)
    {
        var (box, end) = passAreas[pass];
        if (!box.Overlaps(bounds))
            return false;
        for (var i = pass == 0 ? 0 : passAreas[pass - 1].End; i < end; i++)
            if (areas[i].World.Overlaps(bounds))
            {
                (currentPass, paintsStraight) = (pass, drawsSpritesAlone);
                Skia = drawsSpritesAlone ? recordings!.Canvas(pass) : recordings!.BeforeCanvas(pass, ToDevice(bounds));
                return true;
            }
        return false;
    }

    /// <summary>How far a renderer's pixels may show beyond its box: the margin of what the kept picture notes of it.</summary>
    internal const float PieceMargin = 1;

    /// <summary>The same for a glow, which shows nowhere beyond its box of pixels.</summary>
    internal bool EnterGlowArea(int index, Rect bounds)
    {
        var glow = SKRect.Inflate(ToDevice(bounds), GlowReach, GlowReach);
        return SKRect.Intersect(areas[index].Pixels, glow) is { IsEmpty: false } && EnterArea(index);
    }

    bool EnterArea(int index)
    {
        var (_, cut, world, pass) = areas[index];
        (currentPass, paintsStraight) = (pass, false);
        Skia = recordings!.BeforeCanvas(pass, null);
        areaSave = Skia.Save();
        Skia.ClipRect(cut);
        (PaintRect, isInArea) = (world, true);
        return true;
    }

    internal void LeaveArea()
    {
        Skia.RestoreToCount(areaSave);
        (PaintRect, isInArea) = (outside, false);
    }

    /// <summary>Draws a list in its order, but a raised group after all the rest.</summary>
    internal void Render(DrawList list)
    {
        var raised = false;
        foreach (var item in list.InOrder)
            if (item is SortingGroup { IsRaised: true })
                raised = true;
            else
                item.Render(this);
        if (raised)
            foreach (var item in list.InOrder)
                if (item is SortingGroup { IsRaised: true })
                    item.Render(this);
    }

    /// <summary>Draws what of a list lies on some layers, from the lowest to the highest of them.</summary>
    internal void Render(DrawList list, SortingLayer lowest, SortingLayer highest)
    {
        foreach (var item in list.InOrder)
            if (item.SortingLayer >= lowest && item.SortingLayer <= highest)
                item.Render(this);
    }

    /// <summary>Draws a list that lies within a world box, with a glowing outline around the whole of it.</summary>
    internal void RenderGlowing(DrawList list, Rect bounds)
    {
        int below;
        var layer = SKRect.Inflate(ToDevice(bounds), GlowReach, GlowReach);
        // Where the layer is cut, its filters read as far beyond the cut as the glow reaches.
        var filtered = SKRect.Intersect(layer, SKRect.Inflate(Skia.DeviceClipBounds, GlowReach, GlowReach));
        // Tests draw on several threads at once: the glow is made anew by one while no other opens a layer with it.
        lock (glowing)
        {
            if (
                Texture.FramesDrawn - glowMadeIn >= GlowKeptFrames
                || Texture.FramesDrawn < glowMadeIn
                || glowFiltered >= GlowKeptBytes
            )
                MakeGlowAnew();
            glowFiltered += filtered.IsEmpty ? 0 : 4 * (long)(filtered.Width * filtered.Height);
            below = CanvasLayers.Open(Skia, layer, glow.Paint);
        }
        Render(list);
        CanvasLayers.Close(Skia, below);
    }

    /// <summary>
    /// Makes the glow's filters anew now, and counts <see cref="GlowKeptFrames"/> and <see cref="GlowKeptBytes"/> from
    /// here.
    /// </summary>
    internal static void RenewGlow()
    {
        lock (glowing)
            MakeGlowAnew();
    }

    static void MakeGlowAnew()
    {
        glow.Dispose();
        (glow, glowMadeIn, glowFiltered) = (new(), Texture.FramesDrawn, 0);
    }

    /// <summary>A warm halo behind the solid parts only, so that soft ground shadows get none.</summary>
    sealed class Glow : IDisposable
    {
        readonly List<IDisposable> parts = [];

        public SKPaint Paint { get; }

        public Glow()
        {
            var solid = Silhouette(gain: 4, bias: -2.4f, null);
            var halo = Silhouette(gain: 3.5f, bias: 0, Part(SKImageFilter.CreateBlur(GlowRadius, GlowRadius, solid)));
            Paint = Part(
                new SKPaint { ImageFilter = Part(SKImageFilter.CreateBlendMode(SKBlendMode.SrcOver, halo, null)) }
            );
        }

        SKImageFilter Silhouette(float gain, float bias, SKImageFilter? input)
        {
            float[] matrix = [0, 0, 0, 0, 1, 0, 0, 0, 0, 0.96f, 0, 0, 0, 0, 0.62f, 0, 0, 0, gain, bias];
            return Part(SKImageFilter.CreateColorFilter(Part(SKColorFilter.CreateColorMatrix(matrix)), input));
        }

        T Part<T>(T part)
            where T : IDisposable
        {
            parts.Add(part);
            return part;
        }

        // What the recordings made with it hold stays until they go.
        public void Dispose() => parts.ForEach(part => part.Dispose());
    }

    public readonly struct Space(SKCanvas canvas, int saveCount) : IDisposable
    {
        public void Dispose() => canvas.RestoreToCount(saveCount);
    }
}
