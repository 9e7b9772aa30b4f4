using SkiaSharp;

namespace Furrowdale.Engine.Rendering;

// What changed since the world was last drawn, and so where it must be painted again.
static partial class WorldPicture
{
    // Whether the sorting group being noticed holds something that may change without telling.
    static bool keepsLooking;

    // The world's box that shows on the screen, or whose glow may reach into it, as last noticed.
    static Rect nearSight;

    /// <summary>
    /// Whether a sorting group can be passed over, as nothing in it moved, changed its looks, came or went since it was
    /// last noticed, as it would have been told: it lay beyond the screen then, or the camera has not moved since, and
    /// its pieces are taken as they were then. Noticing it would find no change, and would cost a look at everything
    /// in it, as at most of the village in every frame.
    /// </summary>
    static bool PassesOver(SortingGroup group, ref Rect? covers)
    {
        if (group.IsTouched || group.KeepsLooking)
            return false;
        var piecesHold = group.PiecesSeenIn == viewsSeen;
        if (!piecesHold && group.SeenBounds.Overlaps(nearSight))
            return false;
        if (piecesHold && group.SeenPieces is { } seen)
            foreach (var piece in seen)
                if (pieces.Count == MostPieces)
                    isAllChanged = true;
                else
                    pieces.Add(piece);
        if (!group.SeenBounds.IsEmpty)
            covers = covers?.Union(group.SeenBounds) ?? group.SeenBounds;
        return true;
    }

    /// <summary>Something joined, left or changed places in a list: where it was shown must be painted again.</summary>
    public static void Moved(Sortable item)
    {
        if (!IsKept || TopOf(item).SortingLayer >= OverKept)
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

    /// <summary>
    /// A box of the world to paint again, and whether a glow may reach beyond it. One that lies beyond all that shows
    /// or may glow into sight, as last noticed, is left out at once: it would paint nothing, and as many as the far
    /// side of a village changes in a frame would have the whole screen painted again. Had the camera moved since,
    /// the whole screen is painted anyway.
    /// </summary>
    internal static void Changed(Rect world, bool glows)
    {
        if (isAllChanged || world.IsEmpty || !world.Overlaps(nearSight))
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
        item = TopOf(item);
        return item.List == WorldDrawing.Root && item.SortingLayer == SortingLayer.Background;
    }

    /// <summary>The sorting group in the world's own list that something is drawn in, or itself.</summary>
    static Sortable TopOf(Sortable item)
    {
        while (item.List?.Owner is { } group)
            item = group;
        return item;
    }

    /// <summary>
    /// Compares every member of the lists with what was noted of it when last drawn, and notes what is in sight and
    /// must be painted whole or not at all.
    /// </summary>
    static void Notice(WorldCanvas world, DrawList root)
    {
        (groundItems, lastGroundItems) = (lastGroundItems, groundItems);
        groundItems.Clear();
        // What shows on the screen, or may glow into it.
        var visible = world.VisibleRect;
        nearSight = visible.Inflate((GlowMargin + 2) * visible.Height / Math.Max(Screen.Height, 1));
        foreach (var item in root.InOrder)
        {
            // Drawn over the kept picture, what lies this high leaves nothing in it to paint again.
            if (item.SortingLayer >= OverKept)
                continue;
            var onGround = item.SortingLayer == SortingLayer.Background;
            if (onGround)
                groundItems.Add(item);
            Rect? covers = null;
            if (item is SortingGroup group && PassesOver(group, ref covers))
                continue;
            keepsLooking = false;
            if (Notice(world, item, force: false, glows: false, onGround, ref covers) && onGround)
                isGroundChanged = true;
        }
        isGroundChanged |= groundItems.Count != lastGroundItems.Count;
        for (var i = 0; i < groundItems.Count && !isGroundChanged; i++)
            isGroundChanged = groundItems[i] != lastGroundItems[i];
    }

    /// <summary>
    /// True if the item, or anything in it, changed. Notes too how what is in sight above the ground may be cut.
    /// </summary>
    static bool Notice(WorldCanvas world, Sortable item, bool force, bool glows, bool onGround, ref Rect? covers)
    {
        var changed = false;
        if (item is SortingGroup group)
        {
            // A glow that went out leaves its halo to be painted over too.
            var looks = group.NoticeLook();
            (force, glows) = (force || looks, glows || looks || group.IsHighlighted);
            var outerKeepsLooking = keepsLooking;
            (keepsLooking, group.IsTouched) = (false, false);
            var firstPiece = pieces.Count;
            Rect? inner = null;
            foreach (var member in group.Members.InOrder)
                if (force || member is not SortingGroup still || !PassesOver(still, ref inner))
                    changed |= Notice(world, member, force, glows, onGround, ref inner);
            group.KeepsLooking = keepsLooking;
            keepsLooking |= outerKeepsLooking;
            group.SeenBounds = inner ?? default;
            if (inner is { } members)
                covers = covers?.Union(members) ?? members;
            if (!onGround && group is { IsHighlighted: true, Alpha: > 0 } && group.MeasureMembers() is { } bounds)
                Piece(world, bounds, GlowMargin, Cut.Glow);
            group.KeepPieces(pieces, firstPiece, isAllChanged ? -1 : viewsSeen);
        }
        else if (item is Renderer renderer)
        {
            var noticed = renderer.Notice(out var was, out var now);
            keepsLooking |= renderer.KeepsLooking;
            if (noticed || force)
            {
                renderer.ReportChange(was, now, glows);
                changed = true;
            }
            if (!now.IsEmpty)
                covers = covers?.Union(now) ?? now;
            if (onGround)
                return changed;
            if (renderer.CutsCleanly)
                Piece(world, now, Margin, renderer.CutsAnywhere(world) ? Cut.Anywhere : Cut.NotAtLeft);
            else
                for (var i = 0; i < renderer.PieceCount; i++)
                    Piece(world, renderer.Piece(i), Margin, Cut.Never);
        }
        return changed;
    }

    static void Piece(WorldCanvas world, Rect box, float margin, Cut cut)
    {
        if (box.IsEmpty || !box.Overlaps(world.VisibleRect))
            return;
        if (pieces.Count == MostPieces)
            isAllChanged = true;
        else
            pieces.Add((SKRectI.Ceiling(SKRect.Inflate(world.ToDevice(box), margin, margin), outwards: true), cut));
    }
}
