namespace Furrowdale.Social;

/// <summary>The rows of the gifts window's tabs.</summary>
public class GiftableResourcesLoader : UI.ItemLoader.ScrollableItemLoader;
