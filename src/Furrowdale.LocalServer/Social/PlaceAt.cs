namespace Furrowdale.LocalServer;

/// <summary>The spot that the client found for a gift object.</summary>
public sealed record PlaceAt(int X, int Y);
