using SkiaSharp;

namespace Furrowdale.Engine.Rendering;

/// <summary>
/// The world as last drawn, kept between frames, so that a frame paints it again only where something moved, turned
/// up, went away or changed its looks: a frame in which only a window changed copies the kept picture and no more.
/// The ground is kept apart as well, so that painting again where something moved starts from a copy of it. While
/// the camera moves, or most of the screen changes twice running, the world is drawn straight onto the screen.
/// </summary>
static class WorldPicture
{
    const int MostPatches = 512;
    const int MostAreas = 96;

    // Above this share of the screen, painting parts of it costs as much as all of it.
    const float BusyShare = 0.5f;

    // A change shows a pixel or so beyond the box of what changed, and in a glowing group as far as the glow.
    const float Margin = 1;
    const float GlowMargin = WorldCanvas.GlowReach + 1;

    static readonly OffscreenTarget target = new();
    static readonly OffscreenTarget ground = new();
    static List<Sortable> groundItems = [];
    static List<Sortable> lastGroundItems = [];
    static readonly List<(Rect Box, bool Glows)> patches = new(MostPatches);
    static readonly List<(Rect Box, float Margin)> wholes = new(MostPatches);
    static readonly List<SKRectI> areas = new(MostPatches);
    static (Camera Camera, Vector2 Position, float HalfHeight, Vector2 Screen, Color Background) view;
    static bool holdsPicture;
    static bool holdsGround;
    static bool isGroundChanged;
    static bool isAllChanged;
    static bool wasBusy;

    static WorldPicture() => Statics.OnReset(Forget);

    /// <summary>Whether the last frame was drawn on a canvas that can take a kept picture, so that changes count.</summary>
    public static bool IsKept { get; private set; }

    /// <summary>Draws the world onto a canvas, from the kept picture where the canvas can take one.</summary>
    public static void Draw(SKCanvas canvas, WorldCanvas world, DrawList root)
    {
        var camera = Camera.Main;
        var screen = new SKSizeI(Screen.Width, Screen.Height);
        // Drawn elsewhere, as into a recording, the world leaves the kept picture and its notes as they are.
        if (!CanTake(canvas, screen))
        {
            Paint(canvas, world, root, camera);
            return;
        }

        IsKept = true;
        if (!target.Fit(canvas, screen))
            holdsPicture = false;
        if (!ground.Fit(canvas, screen))
            holdsGround = false;
        target.IsOpaque = ground.IsOpaque = camera.Background.A >= 1;
        var now = (camera, camera.Position, camera.HalfHeight, Screen.Size, camera.Background);
        var moved = now != view;
        view = now;
        world.Begin(canvas, camera);
        wholes.Clear();
        Notice(world, root);
        var groundChanged = moved || isGroundChanged;
        var busy = groundChanged || !GatherAreas(world, screen);
        patches.Clear();
        (isAllChanged, isGroundChanged) = (false, false);
        if (groundChanged)
            holdsGround = false;

        if (target.Canvas is not { } picture || busy && wasBusy)
        {
            (holdsPicture, holdsGround) = (false, false);
            Paint(canvas, world, root, camera);
        }
        else if (!holdsPicture || busy)
        {
            if (ground.Canvas is { } under && (holdsGround || PaintGround(under, world, root, camera)))
            {
                ground.DrawOn(picture);
                world.Begin(picture, camera);
                world.Render(root, ground: false);
            }
            else
                Paint(picture, world, root, camera);
            holdsPicture = true;
        }
        else if (areas.Count > 0)
        {
            foreach (var area in areas)
                if (holdsGround)
                    ground.DrawOn(picture, area);
                else
                {
                    var saved = picture.Save();
                    picture.ClipRect(area);
                    picture.Clear(camera.Background);
                    picture.RestoreToCount(saved);
                }
            world.Begin(picture, camera);
            world.Limit(areas);
            if (holdsGround)
                world.Render(root, ground: false);
            else
                world.Render(root);
        }
        wasBusy = busy;
        if (holdsPicture)
            target.DrawOn(canvas);
    }

    /// <summary>Something joined, left or changed places in a list: where it was shown must be painted again.</summary>
    public static void Moved(Sortable item)
    {
        if (!IsKept)
            return;
        isGroundChanged |= IsOnGround(item);
        if (isAllChanged)
            return;
        if (item is Renderer renderer)
            renderer.ReportPlace();
        else if (item is SortingGroup group)
            foreach (var member in group.Members.AsFound)
                Moved(member);
    }

    /// <summary>A box of the world to paint again, and whether a glow may reach beyond it.</summary>
    internal static void Changed(Rect world, bool glows)
    {
        if (isAllChanged || world.IsEmpty)
            return;
        if (patches.Count == MostPatches)
            isAllChanged = true;
        else
            patches.Add((world, glows));
    }

    /// <summary>
    /// Whether something is part of the ground. A group that has left its list told of that itself, while it was
    /// still in it; what leaves it afterwards is drawn nowhere.
    /// </summary>
    static bool IsOnGround(Sortable item)
    {
        while (item.List?.Owner is { } group)
            item = group;
        return item.List == WorldDrawing.Root && item.SortingLayer == SortingLayer.Background;
    }

    static bool PaintGround(SKCanvas under, WorldCanvas world, DrawList root, Camera camera)
    {
        under.Clear(camera.Background);
        world.Begin(under, camera);
        world.Render(root, ground: true);
        return holdsGround = true;
    }

    static void Paint(SKCanvas canvas, WorldCanvas world, DrawList root, Camera camera)
    {
        canvas.Clear(camera.Background);
        world.Begin(canvas, camera);
        world.Render(root);
    }

    /// <summary>Only the whole of a canvas of a surface, seen without a transform, matches the kept picture.</summary>
    static bool CanTake(SKCanvas canvas, SKSizeI screen) =>
        canvas.Surface != null
        && canvas.TotalMatrix.IsIdentity
        && canvas.DeviceClipBounds == new SKRectI(0, 0, screen.Width, screen.Height);

    /// <summary>
    /// Compares every member of the lists with what was noted of it when last drawn, and notes what is in sight and
    /// must be painted whole or not at all.
    /// </summary>
    static void Notice(WorldCanvas world, DrawList root)
    {
        (groundItems, lastGroundItems) = (lastGroundItems, groundItems);
        groundItems.Clear();
        foreach (var item in root.InOrder)
        {
            var onGround = item.SortingLayer == SortingLayer.Background;
            if (onGround)
                groundItems.Add(item);
            if (Notice(world, item, force: false, glows: false) && onGround)
                isGroundChanged = true;
        }
        isGroundChanged |= groundItems.Count != lastGroundItems.Count;
        for (var i = 0; i < groundItems.Count && !isGroundChanged; i++)
            isGroundChanged = groundItems[i] != lastGroundItems[i];
    }

    /// <summary>True if the item, or anything in it, changed.</summary>
    static bool Notice(WorldCanvas world, Sortable item, bool force, bool glows)
    {
        var changed = false;
        if (item is SortingGroup group)
        {
            // A glow that went out leaves its halo to be painted over too.
            var looks = group.NoticeLook();
            (force, glows) = (force || looks, glows || looks || group.IsHighlighted);
            foreach (var member in group.Members.InOrder)
                changed |= Notice(world, member, force, glows);
            if (group is { IsHighlighted: true, Alpha: > 0 } && group.MeasureMembers() is { } bounds)
                Whole(world, bounds, GlowMargin);
        }
        else if (item is Renderer renderer)
        {
            if (renderer.Notice(out var was, out var now) || force)
            {
                renderer.ReportChange(was, now, glows);
                changed = true;
            }
            if (!renderer.CutsCleanly)
                for (var i = 0; i < renderer.PieceCount; i++)
                    Whole(world, renderer.Piece(i), Margin);
        }
        return changed;
    }

    static void Whole(WorldCanvas world, Rect box, float margin)
    {
        if (box.Overlaps(world.VisibleRect) && wholes.Count < MostPatches)
            wholes.Add((box, margin));
    }

    /// <summary>Turns the changes into areas of pixels to paint again; false if that would be most of the screen.</summary>
    static bool GatherAreas(WorldCanvas world, SKSizeI screen)
    {
        areas.Clear();
        if (isAllChanged || wholes.Count == MostPatches)
            return false;
        var whole = new SKRectI(0, 0, screen.Width, screen.Height);
        foreach (var (box, glows) in patches)
            if (Pixels(world, box, glows ? GlowMargin : Margin, whole) is { IsEmpty: false } area)
                Merge(area);
        for (var i = 0; i < areas.Count; i++)
        {
            var area = areas[i];
            if (!Enclose(world, ref area, whole))
                continue;
            // It grew, and may now overlap others: take it out, join it with them and look at all again.
            areas.RemoveAt(i);
            Merge(area);
            i = -1;
        }
        if (areas.Count > MostAreas || CutsGlowAtEdge(world, whole))
            return false;
        long covered = 0;
        foreach (var area in areas)
            covered += (long)area.Width * area.Height;
        return covered <= BusyShare * screen.Width * screen.Height;
    }

    /// <summary>
    /// Grows an area over the whole of everything that it cuts and that does not cut cleanly, such as a turned sprite
    /// or a glow. True if it grew.
    /// </summary>
    static bool Enclose(WorldCanvas world, ref SKRectI area, SKRectI whole)
    {
        var grew = false;
        foreach (var (box, margin) in wholes)
        {
            var piece = Pixels(world, box, margin, whole);
            if (piece.IsEmpty || !piece.IntersectsWith(area) || area.Contains(piece))
                continue;
            area = SKRectI.Union(area, piece);
            grew = true;
        }
        return grew;
    }

    /// <summary>
    /// A glow that the screen's edge cuts is worked out from what lies beyond the edge too, and comes out otherwise
    /// when only part of the screen is painted: where it is to be painted again, the whole screen is.
    /// </summary>
    static bool CutsGlowAtEdge(WorldCanvas world, SKRectI whole)
    {
        foreach (var (box, margin) in wholes)
        {
            if (margin != GlowMargin)
                continue;
            var glow = SKRectI.Ceiling(SKRect.Inflate(world.ToDevice(box), margin, margin), outwards: true);
            if (whole.Contains(glow))
                continue;
            foreach (var area in areas)
                if (area.IntersectsWith(glow))
                    return true;
        }
        return false;
    }

    /// <summary>The pixels of the screen within a margin of a box in the world.</summary>
    static SKRectI Pixels(WorldCanvas world, Rect box, float margin, SKRectI whole)
    {
        if (box.IsEmpty)
            return default;
        var pixels = SKRectI.Ceiling(SKRect.Inflate(world.ToDevice(box), margin, margin), outwards: true);
        return pixels.IntersectsWith(whole) ? SKRectI.Intersect(pixels, whole) : default;
    }

    /// <summary>Adds an area, joined with every one that it overlaps, so that no pixel is painted twice.</summary>
    static void Merge(SKRectI area)
    {
        for (var i = areas.Count - 1; i >= 0; i--)
        {
            if (!areas[i].IntersectsWith(area))
                continue;
            area = SKRectI.Union(area, areas[i]);
            areas.RemoveAt(i);
            i = areas.Count;
        }
        areas.Add(area);
    }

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
    }
}
