namespace Furrowdale.LocalServer;

/// <summary>The stickers a player has bought, alone or with their pack.</summary>
public sealed class Stickers
{
    public List<int> Unlocked { get; init; } = [];
}
