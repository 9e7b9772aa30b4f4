namespace Furrowdale.Social;

/// <summary>The view of one tab of the gifts window.</summary>
public class GiftWindowCategoryItem : BaseRenderableItem<GiftResourceCategory>;
