namespace Furrowdale.Social;

/// <summary>The scrolling rows of a neighbour list, which the neighbours' relations pick.</summary>
public class NeighbourScrollLoader : ScrollableItemLoader<BaseRenderableItem, NeighbourModel>;
