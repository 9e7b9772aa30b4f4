namespace Furrowdale.Social;

/// <summary>Replaces the whole wishlist; the answer's "user" carries it back.</summary>
public class SocialWishlistSet(List<int> resourceIds) : SocialCommand(CommonCommandTypes.SOCIAL_WISHLIST_SET)
{
    protected override void GetParams() => payload["resource_ids"] = resourceIds;
}
