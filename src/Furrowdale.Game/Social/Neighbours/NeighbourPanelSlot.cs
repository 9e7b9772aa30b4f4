namespace Furrowdale.Social;

/// <summary>A free place of the strip, which opens the neighbour book on its followers.</summary>
public sealed class NeighbourPanelSlot : IRenderableItem;
