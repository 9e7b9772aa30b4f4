namespace Furrowdale.UI;

/// <summary>A scrolling list that takes models of any class.</summary>
public class CompactItemLoader : ItemLoader.ScrollableItemLoader;
