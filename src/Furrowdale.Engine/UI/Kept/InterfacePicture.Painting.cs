using SkiaSharp;

namespace Furrowdale.Engine.UI;

// The changes turned into areas of pixels, and those painted again.
static partial class InterfacePicture
{
    static readonly SKPictureRecorder recorder = new();

    // Where the areas are painted before they are copied into the kept picture, where the world's own side is not at
    // hand: sharing that one spares the memory of the screen's pixels.
    static OffscreenTarget side = new();
    static readonly List<SKRectI> bands = [];
    static SKPicture? recorded;
    static readonly Action<SKCanvas> paintRecorded = PaintRecorded;

    /// <summary>Turns the changes into areas of pixels to paint again; false if that would be most of the screen.</summary>
    static bool GatherAreas(SKRectI whole)
    {
        areas.Clear();
        foreach (var change in changes)
            if (SKRectI.Intersect(change, whole) is { IsEmpty: false } area)
                WorldPicture.Merge(areas, area);
        if (areas.Count > MostAreas)
            return false;
        long covered = 0;
        foreach (var area in areas)
            covered += (long)area.Width * area.Height;
        return covered <= BusyShare * whole.Width * whole.Height;
    }

    /// <summary>Marks what the areas reach to be painted again; what they leave is still shown from the kept picture.</summary>
    static void MarkPainted()
    {
        foreach (var graphic in shown)
        {
            var painted = false;
            foreach (var area in areas)
                if (area.IntersectsWith(graphic.Kept.Area))
                {
                    painted = true;
                    break;
                }
            if (painted)
                graphic.Kept.PaintedIn = drawing;
            else
                graphic.StillShown();
        }
    }

    /// <summary>Where the kept picture holds anything: the reach of every graphic shown.</summary>
    static void Gather(SKRegion parts)
    {
        parts.SetEmpty();
        foreach (var graphic in shown)
            parts.Op(graphic.Kept.Area, SKRegionOperation.Union);
    }

    /// <summary>
    /// Paints the areas of a picture in memory again with what reaches into them, or all of it. What is drawn is cut
    /// only as a drawing in bands cuts it, by the bands: a picture cut otherwise comes out some levels off along the
    /// cut, as a path's smoothed curves, or a picture drawn smaller, whose texels are stepped through from the first
    /// pixel of the clip. So the areas are cleared on the side, what reaches into them is painted there over the whole
    /// of each band, and the areas alone are copied into the picture. Where much is to be painted the drawing threads
    /// paint the bands, else this one, band by band.
    /// </summary>
    static void Paint(OffscreenTarget picture, List<UiCanvas> layers, int keptDrawing)
    {
        var size = picture.Canvas!.DeviceClipBounds.Size;
        var whole = SKRectI.Create(size);
        var straight = areas is [var only] && only == whole;
        var painted = straight ? picture : SideOfSize(picture.Canvas, size);
        if (painted.Canvas is not { } canvas)
            return;

        var recording = recorder.BeginRecording(SKRect.Create(size), useRTree: true);
        recording.Translate(0, size.Height);
        recording.Scale(1, -1);
        foreach (var layer in layers)
            UiPainter.Draw(recording, layer.Node, keptDrawing: keptDrawing);
        recorded = recorder.EndRecording();
        try
        {
            long pixels = 0;
            foreach (var area in areas)
                pixels += (long)area.Width * area.Height;
            if (pixels < ThreadedShare * whole.Width * whole.Height || !RasterBands.TryDraw(canvas, paintRecorded))
            {
                RasterBands.CutIntoBands(whole, bands);
                foreach (var band in bands)
                {
                    var saved = canvas.Save();
                    canvas.ClipRect(band);
                    PaintRecorded(canvas);
                    canvas.RestoreToCount(saved);
                }
            }
            if (!straight)
                foreach (var area in areas)
                    painted.CopyTo(picture, area);
        }
        finally
        {
            recorded.Dispose();
            recorded = null;
        }
    }

    /// <summary>A picture of a size to paint the areas on: the world's side where it is of that size, else one of its own.</summary>
    static OffscreenTarget SideOfSize(SKCanvas shownOn, SKSizeI size)
    {
        if (WorldPicture.Side is { Canvas: { } shared } world && shared.DeviceClipBounds.Size == size)
        {
            // The drawing threads may still be painting the world's changed areas on it.
            RasterBands.CompleteAhead();
            LetGo(ref side);
            return world;
        }
        side.Fit(shownOn, size);
        return side;
    }

    /// <summary>Clears the areas, within the band that the canvas is cut to, and plays there what was recorded.</summary>
    static void PaintRecorded(SKCanvas canvas)
    {
        foreach (var area in areas)
        {
            var saved = canvas.Save();
            canvas.ClipRect(area);
            canvas.Clear(SKColors.Transparent);
            canvas.RestoreToCount(saved);
        }
        canvas.DrawPicture(recorded);
    }
}
