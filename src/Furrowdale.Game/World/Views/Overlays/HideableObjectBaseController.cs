namespace Furrowdale.World;

/// <summary>The flat plate that marks the footprint of an object whose picture is hidden.</summary>
public class HideableObjectBaseController : Component
{
#pragma warning disable IDE1006 // as the game's design names it
    const float cellSize = 32;
#pragma warning restore IDE1006

    readonly PolygonRenderer plate = new()
    {
        Fill = Color.FromRgb(0xfff8e4, 0.45f),
        Outline = Color.FromRgb(0x6b4220, 0.6f),
        OutlineWidth = 1.5f,
    };

    /// <summary>In cells. The object's view may be mirrored, so the plate undoes that.</summary>
    public void SetBaseSize(float width, float height)
    {
        var (alongX, alongY) = (new Vector2(2, -1) * width * cellSize / 4, new Vector2(-2, -1) * height * cellSize / 4);
        plate.Points = [Vector2.Zero, alongX, alongX + alongY, alongY];
        Node.WorldScale = Vector2.One;
    }

    [Template("Prefabs/Components/HideableObjectBase")]
    Node Build() => new Node("HideableObjectBase").Add(plate).Node;
}
