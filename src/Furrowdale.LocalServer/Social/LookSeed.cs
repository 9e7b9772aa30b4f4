namespace Furrowdale.LocalServer;

/// <summary>What a player whom the content brings wears as it visits: "server: look" of its village, or "pet_look".</summary>
public sealed record LookSeed(int AppearanceId, int OutfitId);
