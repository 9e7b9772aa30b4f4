namespace Furrowdale.LocalServer;

/// <summary>The resources that the player wishes friends to send, in the order wished; their own, so in their save.</summary>
public sealed class Wishlist
{
    public List<int> ResourceIds { get; set; } = [];
}
