namespace Furrowdale.World;

/// <summary>The price of what is being placed, and whether one ("single", "seed") or many ("multi") are put down.</summary>
public record ModeBuildCursorParams(List<CostModel>? costModels, string placeMode);
