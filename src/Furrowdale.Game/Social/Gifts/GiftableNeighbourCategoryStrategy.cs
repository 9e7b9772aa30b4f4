namespace Furrowdale.Social;

/// <summary>The friends that can be sent a gift now: in the category asked, free, and, for a gift, wishing it.</summary>
public class GiftableNeighbourCategoryStrategy(string category, ResourceGiftModel? gift)
    : NeighbourCategoryStrategy(category)
{
    public override bool CheckNeighbourParams(NeighbourModel model) =>
        !model.blocked
        && model.IsBelongToCategory(category)
        && model.canBeGiftable
        && !model.isProcessing
        && (gift == null || model.HasWish(gift.resourceId));
}
