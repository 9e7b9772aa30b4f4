namespace Furrowdale.World;

// TODO(world): build this; so far it holds only what its callers need.
public class IsoCursorModel() : IsoObjectModel(0, 0, 1, 1)
{
    public Signal<float, float> onUpdatePositionByArrowsSignal { get; } = new();
}
