namespace Furrowdale.Social.Groups;

/// <summary>A member's row: the sender's name and picture, and the leader's mark by the role he had when writing.</summary>
public class GroupMessageItem : BaseMessageItem
{
    protected UiNode? leaderIcon;

    public BaseChatMessageModel chatModel => (BaseChatMessageModel)model;

    public override void DrawItem()
    {
        SetDescriptionText(GetDescription());
        DrawUserInfo();
        DrawLeaderIcon();
        chatModel.isNew = false;
    }

    public void DrawUserInfo()
    {
        if (chatModel.user is { } user)
            DrawUser(user);
        else
            SetTitleText("");
    }

    public virtual void DrawUser(UserModel user)
    {
        DrawUserIcon(user);
        SetTitleText(
            string.IsNullOrEmpty(user.name) && model is BaseChatMessageModel written ? written.senderName : user.name
        );
    }

    /// <summary>A member with no picture of their own shows the game's default avatar, as the neighbour lists do.</summary>
    public void DrawUserIcon(UserModel user)
    {
        if (icon is ProfileImageLoader profile)
            profile.isRequireFrame = user.isRequiredFrame;
        SetIconUrl(user.pictureUrl is { Length: > 0 } url ? url : user.GetDefaultAvatarIconUrl());
    }

    public virtual void DrawLeaderIcon()
    {
        if (leaderIcon == null)
            return;
        leaderIcon.Active = chatModel.originUserRole == GroupMemberRole.LEADER;
        var own = chatModel.flipSnippet;
        leaderIcon.Pin(own ? Place.TopRight : Place.TopLeft, own ? -60 : 60, -4);
    }

    public void RemoveLeaderIcon() => leaderIcon?.Active = false;

    protected override void SetTitleText(string text)
    {
        if (title == null)
            return;
        title.textField.RichText = false;
        title.text = text;
    }

    protected static UiNode LeaderMark(out UiNode mark) =>
        Kit.Icon("ui_icon_crown", 40).Pin(Place.TopLeft, 60, -4).NoHits().Ref(out mark).Named("Leader");
}
