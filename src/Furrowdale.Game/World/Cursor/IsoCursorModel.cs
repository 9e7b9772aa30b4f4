namespace Furrowdale.World;

/// <summary>The footprint that a ground cursor frames.</summary>
public class IsoCursorModel() : IsoObjectModel(0, 0, 1, 1)
{
    public Signal<float, float> onUpdatePositionByArrowsSignal { get; } = new();

    public override float GetDepth() => 1000;
}
