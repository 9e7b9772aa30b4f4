/*
 * Carries a suggested player through being followed: Follow sends the request, and
 * OnFollowComplete moves the model from the suggestions to the neighbours.
 */
namespace Furrowdale.Social;

/// <summary>A player whom the server suggests, or whom a search found.</summary>
public class SuggestedBehavior(NeighbourHandler handler, NeighbourModel model) : NeighbourBehavior(handler, model)
{
    public override string? category => NeighbourCategoryType.CATEGORY_SUGGESTED;

    public override Type GetNeighbourListItemType() => typeof(SuggestedFriendListItem);

    public override void Follow() => handler.SendFollow(model);

    public override void OnFollowComplete(RawUserFollowerData data)
    {
        model.SetFollowingBehavior();
        handler.RemoveSuggestedFriend(model);
        handler.AddNeighbour(model, sort: false);
        model.Update(data);
        // The views update only once the model has its new relation and the answer's data.
        handler.UpdateNeighbourViews();
        handler.OnNeighbourAdded(model);
    }
}
