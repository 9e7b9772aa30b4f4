namespace Furrowdale.Social;

/// <summary>The cell that the client chose for a gift object.</summary>
public record RawPlaceInboxObject(int x, int y);
