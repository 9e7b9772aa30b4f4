namespace Furrowdale.Social;

/// <summary>A row of a list of players: the picture, the name over a line of description, and the row's buttons.</summary>
public class UserListItem : UserItemBase
{
    public const float WIDTH = 700;
    public const float HEIGHT = 124;
    const float PICTURE = 96;

    public override void Init(IUser user)
    {
        base.Init(user);
        button?.Interactable = true;
    }

    /// <summary>The level is drawn by the rows that have one.</summary>
    public override void DrawItem()
    {
        SetTitleText(GetTitle());
        SetDescriptionText(GetDescription());
        SetIconUrl(GetIconUrl());
    }

    protected override TextBox.TextBoxAlign GetTitleAlign() => TextBox.TextBoxAlign.Vertical;

    /// <summary>Without a description the name stands in the middle of the row.</summary>
    protected override void SetDescriptionText(string? text)
    {
        base.SetDescriptionText(text);
        description?.visible = !string.IsNullOrEmpty(text);
    }

    /// <summary>For templates: the row with the given buttons at its right end.</summary>
    protected UiNode Row(params ReadOnlySpan<Node?> buttons)
    {
        var picture = Kit.Profile(out ProfileImageLoader loader, PICTURE)
            .Holding(Kit.Nested(out UserLevelView level).OnCorner(Place.BottomRight, 4));
        (imageLoader, levelView) = (loader, level);
        var texts = Kit.Column(
                2,
                Kit.Line(out title, TextStyles.Heading, Place.Left).Sized(0, 44).Flexible(),
                Kit.Line(out description, TextStyles.Caption, Place.Left).Sized(0, 34).Flexible()
            )
            .Flexible(1, 0);
        return Ui.Shape(Shapes.Card, Kit.Row(18, [picture, texts, .. buttons]).Padded(new(16, 12, 18, 12)).Stretch())
            .Sized(WIDTH, HEIGHT)
            .With(button = new());
    }
}

/// <summary>
/// A row of a neighbour, with the button that ends the relation as the relation allows it; hidden while a command
/// for the neighbour is under way.
/// </summary>
public class NeighbourListItem : UserListItem, IItemView<NeighbourModel>
{
    public const string TYPE = "neighbour-list-item";

    protected NeighbourModel neighbour = null!;
    protected HideButton? removeButton;

    public virtual void Init(NeighbourModel model)
    {
        neighbour = model;
        base.Init(model.user!);
        Listen(model.changeStateSignal, OnChangeState);
        DrawActiveState();
    }

    public virtual void DrawActiveState()
    {
        if (removeButton != null)
        {
            Listen(removeButton.onClick, OnRemoveButtonClick);
            removeButton.visible = false;
        }
        DrawProcessingState();
        removeButton?.visible = !neighbour.isProcessing && neighbour.canBeUnfollowed;
    }

    public override void DrawItem()
    {
        base.DrawItem();
        DrawLevelView();
    }

    public virtual void DrawProcessingState()
    {
        if (neighbour.isProcessing)
            DisableButtons();
        else
            EnableButtons();
    }

    /// <summary>The remove button comes back only where the relation can be ended: never for the helping friend.</summary>
    public virtual void EnableButtons() => removeButton?.visible = neighbour.canBeUnfollowed;

    public virtual void DisableButtons() => removeButton?.visible = false;

    protected virtual void OnChangeState()
    {
        DrawProcessingState();
        DrawItem();
    }

    protected virtual void OnRemoveButtonClick() => neighbour.HandleDecline();

    protected override string? GetDescription() => "";

    /// <summary>For templates: the round red cross that ends the relation.</summary>
    protected UiNode RemoveButton()
    {
        var node = Kit.RoundButton(out HideButton remove, Glyphs.CROSS, ButtonStyle.Red, 64).Named("Remove");
        removeButton = remove;
        return node;
    }

    /// <summary>For templates: the green button that follows the player.</summary>
    protected static UiNode FollowButton(out FollowButton button) =>
        Kit.Button(out button, ButtonStyle.Green, "ui_button_follow", ButtonSize.Small);

    /// <summary>Follows the player, unless the player follows as many as they may, which the handler tells.</summary>
    protected bool FollowUnlessLimitReached()
    {
        if (neighbour.IsFollowingLimitReached())
            return false;
        neighbour.HandleFollow();
        return true;
    }

    [Template("Prefabs/Controls/Item/Neighbour/NeighbourListItem")]
    Node Build() => Row(RemoveButton());
}

/// <summary>A follower: follow them back to be friends, turn them away, or put them on the blacklist.</summary>
public class FollowerListItem : NeighbourListItem
{
    FollowButton followButton = null!;
    BlacklistButton? blacklistButton;

    public override void Init(NeighbourModel model)
    {
        base.Init(model);
        if (removeButton != null)
            Listen(removeButton.onClick, OnRemoveButtonClick);
    }

    public override void EnableButtons()
    {
        base.EnableButtons();
        followButton.enable = true;
        blacklistButton?.enable = true;
    }

    public override void DisableButtons()
    {
        base.DisableButtons();
        followButton.enable = false;
        blacklistButton?.enable = false;
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(followButton.onClick, OnFollowClick);
        DrawProcessingState();
        followButton.visible = true;
        if (blacklistButton != null)
            Listen(blacklistButton.onClick, OnBlacklistClick);
    }

    /// <summary>Accepted, the follower leaves this list at once; the friend comes with the answer.</summary>
    void OnFollowClick()
    {
        if (FollowUnlessLimitReached())
            neighbour.RemoveFromList();
    }

    void OnBlacklistClick() => neighbour.HandleBlock();

    [Template("Prefabs/Controls/Item/Neighbour/FollowerListItem")]
    Node Build() =>
        Row(
            FollowButton(out followButton),
            Kit.IconButton(out BlacklistButton blacklist, "ui_icon_blacklist", ButtonStyle.Wood, 64)
                .Named("Blacklist")
                .Do(_ => blacklistButton = blacklist),
            RemoveButton()
        );
}

/// <summary>A player whom the player follows, who has not followed back: the request can be taken back.</summary>
public class FollowingListItem : NeighbourListItem
{
    protected override string? GetDescription() => Translator.Translate("ui_pending_request_description");

    protected override void OnRemoveButtonClick() => neighbour.HandleUnfollow();

    [Template("Prefabs/Controls/Item/Neighbour/FollowingListItem")]
    Node Build() => Row(RemoveButton());
}

/// <summary>A friend, with the mark of a favourite, which takes the favourite off.</summary>
public class FriendListItem : FollowingListItem
{
    FavouriteButton? favouriteButton;

    protected override string? GetDescription() => "";

    public override void DrawItem()
    {
        base.DrawItem();
        DrawFavourite();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        if (favouriteButton != null && neighbour.favourite)
        {
            DrawFavourite();
            Listen(favouriteButton.onClick, neighbour.HandleChangeFavouriteState);
        }
    }

    void DrawFavourite()
    {
        if (favouriteButton == null)
            return;
        favouriteButton.enable = neighbour.favourite;
        favouriteButton.visible = neighbour.favourite;
    }

    [Template("Prefabs/Controls/Item/Neighbour/FriendListItem")]
    Node Build() =>
        Row(
            Kit.RoundButton(out FavouriteButton favourite, Glyphs.HEART, ButtonStyle.Wood, 64)
                .Holding(Kit.Glyph(Glyphs.HEART, 30, Palette.Alert).At(0, 2))
                .Named("Favourite")
                .Do(_ => favouriteButton = favourite),
            RemoveButton()
        );
}

/// <summary>A player whom the server suggests: follow them, or pass them over.</summary>
public class SuggestedFriendListItem : NeighbourListItem
{
    FollowButton followButton = null!;

    public override void Init(NeighbourModel model)
    {
        base.Init(model);
        Listen(followButton.onClick, OnFollowClick);
    }

    public override void EnableButtons()
    {
        base.EnableButtons();
        followButton.interactable = true;
    }

    public override void DisableButtons()
    {
        base.DisableButtons();
        followButton.interactable = false;
    }

    void OnFollowClick()
    {
        if (FollowUnlessLimitReached())
            followButton.interactable = !neighbour.isProcessing;
    }

    [Template("Prefabs/Controls/Item/Neighbour/SuggestedFriendListItem")]
    Node Build() => Row(FollowButton(out followButton), RemoveButton());
}

/// <summary>A player on the blacklist, whom the cross takes off it.</summary>
public class BlacklistItem : NeighbourListItem
{
    public new const string TYPE = "neighbour-blacklist-item";

    protected override void OnRemoveButtonClick() => neighbour.HandleUnblock();

    [Template("Prefabs/Controls/Item/Neighbour/BlacklistItem")]
    Node Build() => Row(RemoveButton());
}

/// <summary>The player that a search by id found, with a follow button; following closes the row.</summary>
public class SearchingNeighbourListItem : NeighbourListItem
{
    public new const string TYPE = "user-searching-list-item";

    protected FollowButton followButton = null!;

    public override void Init(NeighbourModel model)
    {
        base.Init(model);
        SetDescriptionVisible();
    }

    public override void DrawItem()
    {
        base.DrawItem();
        DrawProcessingState();
    }

    public override void DrawProcessingState() => followButton.interactable = !neighbour.isProcessing;

    public virtual void SetDescriptionVisible() => description?.visible = neighbour.blocked;

    protected override string? GetDescription() => neighbour.blocked ? Translator.Translate("ui_user_blocked") : "";

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(followButton.onClick, OnFollowClick);
        DrawProcessingState();
    }

    void OnFollowClick()
    {
        if (FollowUnlessLimitReached())
            DispatchNeedCloseSignal();
    }

    [Template("Prefabs/Controls/Item/Neighbour/SearchingNeighbourListItem")]
    Node Build() => Row(FollowButton(out followButton));
}

/// <summary>A found player whom the player already follows.</summary>
public class SearchingFollowingListItem : SearchingNeighbourListItem
{
    public override void Init(NeighbourModel model)
    {
        base.Init(model);
        followButton.visible = false;
    }

    public override void SetDescriptionVisible() => description?.visible = true;

    protected override string? GetDescription() => Translator.Translate("ui_pending_request_description");

    [Template("Prefabs/Controls/Item/Neighbour/SearchingFollowingListItem")]
    Node Build() => Row(FollowButton(out followButton));
}

/// <summary>A found player who is already a friend.</summary>
public class SearchingFriendListItem : SearchingFollowingListItem
{
    protected override string? GetDescription() => Translator.Translate("ui_already_friend_description");

    [Template("Prefabs/Controls/Item/Neighbour/SearchingFriendListItem")]
    Node Build() => Row(FollowButton(out followButton));
}

/// <summary>A player to pick among several, with a box that shows the pick.</summary>
public class SelectableUserListItem : UserListItem, IItemView<NeighbourModel>
{
    public const string TYPE = "neighbour-send-gift-item";

    ISelectableUser model = null!;
    Checkbox selectButton = null!;

    public void Init(NeighbourModel neighbour) => Init((ISelectableUser)neighbour);

    public void Init(ISelectableUser selectable)
    {
        model = selectable;
        base.Init(selectable.user!);
        selectButton.selected = false;
    }

    public override void DrawItem()
    {
        SetTitleText(GetTitle());
        SetDescriptionText(GetDescription());
        selectButton.selected = model.selected;
        SetIconUrl(GetIconUrl());
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(button.onClick, OnSelect);
    }

    void OnSelect()
    {
        model.HandleSelect();
        selectButton.selected = model.selected;
    }

    /// <summary>The row draws no level, so its picture carries no empty star.</summary>
    [Template("Prefabs/Controls/Item/Neighbour/SelectableUserListItem")]
    Node Build() => Row(Kit.Checkbox(out selectButton)).Do(_ => levelView!.UiNode.Active = false);
}

/// <summary>The heart of a favourite: shown while it is one.</summary>
public class FavouriteButton : BaseButton;

public class FollowButton : LabelButton;

public class BlacklistButton : BaseButton;
