namespace Furrowdale.Social;

/// <summary>The resources that may be sent as gifts, whether the player holds any or not.</summary>
public class GiftableResourcesStrategy() : ResourceCategoryStrategy("")
{
    protected override bool CheckResource(GameResource resource) => resource.giftable && resource.alive;
}
