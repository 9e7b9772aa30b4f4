namespace Furrowdale.Data;

/// <summary>What the view of a newly unlocked object or character shows.</summary>
public record EntityParam(string? iconUrl, string name) : IRenderableItem;
