namespace Furrowdale.Net;

// The player's running boosts.
public partial class ServerResponse
{
    public Dictionary<int, RawUserModifierData?>? modifiers;
}
