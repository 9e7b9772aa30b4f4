namespace Furrowdale.Engine.Rendering;

/// <summary>Something drawn in the world. It is not asked to draw while its bounds are off screen.</summary>
public abstract class Renderer : Sortable
{
    /// <summary>What it covers in its node's space.</summary>
    public abstract Rect LocalBounds { get; }

    /// <summary>The upright box that it covers in the world.</summary>
    public Rect Bounds => LocalBounds.Transform(Node.WorldMatrix);

    protected abstract void Draw(WorldCanvas canvas);

    internal sealed override void Render(WorldCanvas canvas)
    {
        if (Bounds.Overlaps(canvas.VisibleRect))
            Draw(canvas);
    }
}
