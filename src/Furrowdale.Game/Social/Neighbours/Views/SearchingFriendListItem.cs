namespace Furrowdale.Social;

/// <summary>A found player who is already a friend.</summary>
public class SearchingFriendListItem : SearchingFollowingListItem
{
    protected override string? GetDescription() => Translator.Translate("ui_already_friend_description");

    [Template("Prefabs/Controls/Item/Neighbour/SearchingFriendListItem")]
    Node Build() => Row(FollowButton(out followButton));
}
