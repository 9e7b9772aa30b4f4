using SkiaSharp;

namespace Furrowdale.Engine.Rendering;

/// <summary>
/// Layers opened on canvases, which a canvas does not tell of: what is drawn while one is open goes into the layer
/// first, not into the canvas's pixels, so a drawing that writes those pixels itself must know. The engine opens and
/// closes its layers here.
/// </summary>
public static class CanvasLayers
{
    // Drawing happens on one thread, but tests draw on several at once. Of a type of the engine's own: a list of
    // tuples of the framework's types was code that the shipped precompiled code does not hold, compiled in the first
    // frame that opened a layer.
    [ThreadStatic]
    static List<OpenLayer>? open;

    readonly record struct OpenLayer(nint Canvas, int Below);

    /// <summary>Opens a layer, as <see cref="SKCanvas.SaveLayer(SKRect, SKPaint)"/>; the count to close it with.</summary>
    public static int Open(SKCanvas canvas, SKRect bounds, SKPaint? paint)
    {
        Forget(canvas);
        var below = canvas.SaveLayer(bounds, paint);
        (open ??= []).Add(new(canvas.Handle, below));
        return below;
    }

    /// <summary>Closes a layer opened with <see cref="Open"/>, and whatever was saved after it.</summary>
    public static void Close(SKCanvas canvas, int below)
    {
        canvas.RestoreToCount(below);
        Forget(canvas);
    }

    /// <summary>Whether a layer is open on the canvas.</summary>
    public static bool AnyOpen(SKCanvas canvas)
    {
        Forget(canvas);
        if (open is null)
            return false;
        foreach (var (layer, _) in open)
            if (layer == canvas.Handle)
                return true;
        return false;
    }

    // A layer closed by a restore that went below it, through the canvas itself, is gone as well.
    static void Forget(SKCanvas canvas)
    {
        if (open is null)
            return;
        var (handle, count) = (canvas.Handle, canvas.SaveCount);
        for (var i = open.Count - 1; i >= 0; i--)
            if (open[i].Canvas == handle && open[i].Below >= count)
                open.RemoveAt(i);
    }
}
