namespace Furrowdale.Engine.UI;

/// <summary>The root of a UI tree in the world: one unit to a world unit, sorted and culled like a sprite.</summary>
public sealed class UiWorldCanvas : Renderer
{
    /// <summary>How far children may stick out of the node's rectangle without being culled too early.</summary>
    public float Overhang { get; set; } = 400;

    public override Rect LocalBounds => ((Node as UiNode)?.Rect ?? default).Inflate(Overhang);

    protected override void OnActivated()
    {
        base.OnActivated();
        UiSystem.WorldCanvases.Add(this);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        UiSystem.WorldCanvases.Remove(this);
    }

    protected override void Draw(WorldCanvas canvas)
    {
        using var space = canvas.EnterSpace(Matrix3x2.Identity);
        UiPainter.Draw(canvas.Skia, Node, canvas.Alpha);
    }
}
