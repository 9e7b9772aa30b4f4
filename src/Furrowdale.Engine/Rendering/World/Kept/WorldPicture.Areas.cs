using System.Runtime.InteropServices;
using SkiaSharp;

namespace Furrowdale.Engine.Rendering;

// The changes, turned into areas of pixels of the kept picture that are painted again.
static partial class WorldPicture
{
    /// <summary>Turns the changes into areas of pixels to paint again; false if that would be most of the screen.</summary>
    static bool GatherAreas(WorldCanvas world, SKSizeI screen)
    {
        areas.Clear();
        if (isAllChanged)
            return false;
        var whole = new SKRectI(0, 0, screen.Width, screen.Height);
        foreach (var (box, glows) in patches)
            if (Pixels(world, box, glows ? GlowMargin : Margin, whole) is { IsEmpty: false } area)
                Merge(area);
        for (var i = 0; i < areas.Count; i++)
        {
            var area = areas[i];
            if (!Enclose(ref area, whole))
                continue;
            // It grew, and may now overlap others: take it out, join it with them and look at all again.
            areas.RemoveAt(i);
            Merge(area);
            i = -1;
        }
        if (areas.Count > MostAreas || CutsGlowAtEdge(whole))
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
    static bool Enclose(ref SKRectI area, SKRectI whole)
    {
        var grew = false;
        foreach (var (pixels, _) in paintedWhole.AsSpan(0, wholePieces))
        {
            if (!pixels.IntersectsWith(area))
                continue;
            var piece = SKRectI.Intersect(pixels, whole);
            if (area.Contains(piece))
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
    static bool CutsGlowAtEdge(SKRectI whole)
    {
        foreach (var (pixels, cut) in paintedWhole.AsSpan(0, wholePieces))
        {
            if (cut != Cut.Glow || whole.Contains(pixels))
                continue;
            foreach (var area in areas)
                if (area.IntersectsWith(pixels))
                    return true;
        }
        return false;
    }

    // What is in sight, as the pieces had it: what is painted whole or not at all, and what is cut anywhere but on its left.
    static (SKRectI Pixels, Cut Cut)[] paintedWhole = new (SKRectI, Cut)[64];
    static SKRectI[] leftCut = new SKRectI[1024];
    static int wholePieces;
    static int leftCutPieces;

    /// <summary>
    /// Sorts the pieces noticed by how they may be cut, as each question of them is asked of one kind alone: what may
    /// be cut anywhere is asked none, where the sprites are painted straight into the pixels.
    /// </summary>
    static void SortPieces()
    {
        (wholePieces, leftCutPieces) = (0, 0);
        var straight = PaintsSpritesStraight;
        foreach (var (pixels, cut) in CollectionsMarshal.AsSpan(pieces))
            if (cut == Cut.NotAtLeft || cut == Cut.Anywhere && !straight)
                Keep(ref leftCut, ref leftCutPieces, pixels);
            else if (cut != Cut.Anywhere)
                Keep(ref paintedWhole, ref wholePieces, (pixels, cut));
    }

    static void Keep<T>(ref T[] kept, ref int count, T piece)
    {
        if (count == kept.Length)
            Array.Resize(ref kept, 2 * count);
        kept[count++] = piece;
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
    static void Merge(SKRectI area) => Merge(areas, area);

    /// <summary>Adds an area to a list of them, joined with every one that it overlaps, so that none overlap.</summary>
    internal static void Merge(List<SKRectI> into, SKRectI area)
    {
        for (var i = into.Count - 1; i >= 0; i--)
        {
            if (!into[i].IntersectsWith(area))
                continue;
            area = SKRectI.Union(area, into[i]);
            into.RemoveAt(i);
            i = into.Count;
        }
        into.Add(area);
    }
}

/// <summary>How an area that is painted again may cut through something in sight.</summary>
enum Cut
{
    /// <summary>Not at all: it is painted whole or not at all.</summary>
    Never,

    /// <summary>Anywhere but through its left side.</summary>
    NotAtLeft,

    /// <summary>Not at all, and not where the screen's edge cuts it either.</summary>
    Glow,

    /// <summary>
    /// Anywhere where the sprites are painted straight into the pixels (see <see cref="FilteredSprite"/>), else
    /// anywhere but through its left side.
    /// </summary>
    Anywhere,
}
