namespace Furrowdale.LocalServer;

/// <summary>A character's look, as a visitor wears it on the location of the player visited.</summary>
public sealed record VisitLook(int AppearanceId, int OutfitId);
