using SkiaSharp;

namespace Furrowdale.Engine.Rendering;

// Painting the changed areas of the kept picture again, band by band.
static partial class WorldPicture
{
    static readonly List<List<(SKRectI Area, SKRectI Reach)>> passes = [];
    static readonly PassRecordings recorded = new();

    // The ground, where the changed areas are painted over it as it is painted again.
    static SKPicture? recordedGround;
    static readonly SKPictureRecorder recorder = new();
    static readonly List<SKRectI> bands = [];
    static readonly List<(SKRectI Area, SKRectI Reach, int Pass)> drawings = new(MostAreas);
    static int nextBand;

    /// <summary>
    /// Paints the changed areas again. A scaled sprite works out where in its picture each pixel falls by steps from
    /// the left of what it paints, so one that an area cuts on its left is painted from its own left, on the side,
    /// and only the area is copied over: the ground is laid and the rest painted under the area alone. The areas are recorded, and each is played cut to the
    /// bands that a straight drawing is cut into for its threads, so that edges come out as there. Areas whose reaches
    /// do not overlap are recorded together, each cut to its own reach, so that a frame records a picture or two
    /// rather than one for each thing that moves. In memory, the drawing threads share the bands out: each paints
    /// every area within its band, in the same order, so that where two areas reach over the same pixels on the side,
    /// the later one is painted there after the earlier was copied. Where the frame itself is drawn in those bands,
    /// the drawing threads begin painting the kept picture's bands as soon as the areas are recorded, while the
    /// interface over them is recorded, and the frame's own thread paints those left once it has recorded the frame,
    /// just before the frame is played (<see cref="RasterBands.TryWorkBeforeEachBand"/>). Painting the ground as well, the only area is the
    /// whole screen: each band's ground is painted on the side, where the area is then painted over it, and kept.
    /// In memory, the upright sprites of plain filtering are painted straight into the side's pixels, from wherever an
    /// area begins (<see cref="FilteredSprite"/>): only what the canvas draws is played from the left of an area's
    /// reach, and that reaches only as far as the scaled sprites that the canvas draws.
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
            if (PaintsSpritesStraight)
                FilteredSprite.CompileAhead();
            // All passes are recorded in one walk over what is in sight, each on a recording of its own.
            recorded.Begin(size, PaintsSpritesStraight);
            for (var index = 0; index < passCount; index++)
                // Kept with a tree of where each thing is drawn, so that an area plays only what reaches into it, and
                // the bands of the whole screen only what reaches into them.
                recorded.AddPass(keepsTree: passes[index].Count > 1 || passes[index][0].Area.Size == whole.Size);
            world.Begin(recorded.Canvas(0), camera);
            world.Limit(passes, recorded);
            RenderKeptAboveGround(world, root);
            recorded.End();
            // A sprite that went to the canvas after all may have come out a level off where an area cut it on its
            // left: the next frame paints the whole screen again.
            isAllChanged |= recorded.MissedSprite;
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
        recorded.Forget();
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
        var (address, rowBytes) = recorded.PaintsSprites ? (pixels.GetPixels(), pixels.RowBytes) : (0, 0);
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
            // Only the area's own pixels are kept, and only they need the ground under them: what is painted beyond
            // them, in its wider rectangle, is a scaled sprite's start from its own left.
            if (!holdsGroundHere && !ground.CopyTo(pixels, SKRectI.Intersect(band, area)))
                throw LaidOutOtherwise();
            holdsGroundHere = false;
            var kept = SKRectI.Intersect(band, area);
            recorded.Play(pass, side, address, rowBytes, rows, kept);
            target.CopyFrom(pixels, kept);
        }
    }

    static InvalidOperationException LaidOutOtherwise() =>
        new("The side of the world's kept picture is laid out otherwise.");

    /// <summary>The same, an area at a time, where the pixels are not in memory.</summary>
    static void PaintOneByOne(SKCanvas side)
    {
        foreach (var (area, reach, pass) in drawings)
        {
            ground.CopyTo(work, area);
            foreach (var band in bands)
                if (SKRectI.Intersect(band, reach) is { IsEmpty: false } rows)
                    recorded.PlayPictures(pass, side, rows);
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

    /// <summary>Whether the changed areas are painted in memory, with sprites painted straight into the pixels.</summary>
    static bool PaintsSpritesStraight =>
        FilteredSprite.IsSupported && work.IsInMemory && ground.IsInMemory && target.IsInMemory;

    /// <summary>The leftmost pixel of the scaled sprites that an area cuts on its left, or its own left.</summary>
    static int Reach(SKRectI area)
    {
        var reach = area.Left;
        foreach (var pixels in leftCut.AsSpan(0, leftCutPieces))
            if (pixels.Left < reach && pixels.IntersectsWith(area))
                reach = Math.Max(pixels.Left, 0);
        return reach;
    }
}
