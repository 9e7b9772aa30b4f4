namespace Furrowdale.Net;

// The states of the custom decorations.
public partial class ILocationData
{
    public Dictionary<int, RawDecoratorStates>? decoration_states;
}
