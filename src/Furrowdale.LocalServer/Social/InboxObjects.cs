namespace Furrowdale.LocalServer;

/// <summary>The gift objects in transit, in the store of what players share, until their receiver places them.</summary>
public sealed class InboxObjects
{
    public List<InboxObject> All { get; init; } = [];
}
