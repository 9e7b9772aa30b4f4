namespace Furrowdale.Social;

/// <summary>
/// A sender of gift objects: their picture and name, how many of their gifts stand here, a mark while one is new, a
/// button that lists them and one that visits the sender. The anonymous gifts have a row of their own.
/// </summary>
[ItemView<GiftObjectModel>("main-gift-inbox-item")]
public class GiftObjectItem : BaseRenderableItem<GiftObjectModel>
{
    UserModel? _user;
    ActionButtonSmall showButton = null!;
    UseButtonSmall visitButton = null!;
    TextBox numberGifts = null!;
    BaseButton iconAreaButton = null!;
    NotificationCircle notificationView = null!;
    UiNode emblemView = null!;
    NeighbourModel? neighbour;
    int drawing;

    public override void Init(GiftObjectModel model)
    {
        base.Init(model);
        emblemView.Active = false;
        showButton.SetLabel(Translator.Translate("ui_button_show"));
        visitButton.SetLabel(Translator.Translate("ui_btn_visit_gift_sender"));
        if (icon is ProfileImageLoader profile && model.user != null)
            profile.isRequireFrame = model.user.isRequiredFrame;
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(model.updateItemSignal, UpdateItem);
        Listen(showButton.onClick, model.ShowDetailedWindow);
        Listen(visitButton.onClick, OnVisitClick);
        Listen(iconAreaButton.onClick, ShowHint);
    }

    public override void DrawItem()
    {
        DrawCounts();
        if (model.isAnonymousGifts)
        {
            DrawAnonymousView();
            return;
        }
        neighbour = model.GetNeighbour();
        if (neighbour?.user is { } friend)
            DrawUserView(_user = friend);
        else
            DrawWhenKnown(++drawing);
    }

    /// <summary>The sender's gifts changed: the new mark and the count follow, and the list lays the row out again.</summary>
    void UpdateItem()
    {
        DrawCounts();
        UiNode.LayoutNow();
        DispatchNeedRefreshSignal();
    }

    void DrawCounts()
    {
        if (model.hasNew > 0)
            notificationView.SetNotification("!");
        else
            notificationView.visible = false;
        numberGifts.text = $"{model.GetNumberGifts()}";
    }

    /// <summary>A sender who is no friend is asked for, without holding up the frame; one never found is anonymous.</summary>
    async void DrawWhenKnown(int draw)
    {
        UserModel? found = null;
        try
        {
            found = await model.GetUserPromise();
        }
        catch (Exception error)
        {
            Logger.LogWarn($"[gifts on map] {model} {error.Message}");
        }
        if (draw != drawing || IsDestroyed)
            return;
        if (found == null)
        {
            Logger.LogError("[gifts on map] User not found");
            DrawAnonymousView();
            return;
        }
        DrawUserView(_user = found);
    }

    void DrawAnonymousView()
    {
        _user = null;
        icon?.SetImage(UIAssets.GetFrame("icon_anonymous"));
        title?.textField.RichText = true;
        SetTitleText(Translator.Translate("anonymous_title"));
        showButton.UiNode.Sized(236, 0);
        visitButton.visible = false;
        iconAreaButton.enable = true;
    }

    void DrawUserView(UserModel user)
    {
        // A player with no picture of their own shows the game's default avatar, as the neighbour lists do.
        SetIconUrl(user.pictureUrl is { Length: > 0 } url ? url : user.GetDefaultAvatarIconUrl());
        // The giver's name shows as it was written.
        title?.textField.RichText = false;
        SetTitleText(user.name);
        showButton.UiNode.Sized(148, 0);
        visitButton.visible = true;
        iconAreaButton.enable = false;
        GroupEmblemSlot.Draw(emblemView, user.groupId);
    }

    /// <summary>
    /// A sender who is no friend cannot be visited: the button then does nothing. A friend is visited from the level
    /// that visits open at.
    /// </summary>
    void OnVisitClick()
    {
        if (model.isAnonymousGifts || neighbour == null)
            return;
        if (neighbour.checkMinVisitLevelReached)
            model.HandleVisitButton(neighbour);
        else
            neighbour.ShowMinVisitLevelNotReachedNotificationText();
    }

    /// <summary>Only gifts from nobody known have a hint: it says how many there are.</summary>
    public override void ShowHint()
    {
        if (_user == null && GetHintInstance() is { } view)
            HintController.Instance.AddHint(view, this, iconAreaButton.Node);
    }

    protected override IHintView? CreateHint() => hintBase = Templates.Create<GiftHelperHint>();

    protected override void InitHint()
    {
        if (_user != null)
            return;
        var count = new Dictionary<string, string> { ["count"] = $"{model.GetNumberGifts()}" };
        hintBase?.Init(null, Translator.Translate("ui_hint_gifts_from_anonymous", count), -10, 0);
    }

    public override void Clear()
    {
        base.Clear();
        drawing++;
        neighbour = null;
    }

    [Template("Prefabs/Controls/Item/Gift/GiftObjectItem")]
    Node Build()
    {
        var node = Kit.Panel(
                Ui.Box(
                        Kit.Profile(out ProfileImageLoader picture, 92),
                        Ui.Box("Picture").Stretch().AsButton(out iconAreaButton)
                    )
                    .Sized(92)
                    .Holding(
                        Kit.Counter(out notificationView, inset: 4),
                        Ui.Box().Ref(out emblemView).Sized(48).OnCorner(Place.BottomLeft, 12).NoHits()
                    ),
                Kit.Line(out title, TextStyles.Heading, Place.Left).Sized(520, 44),
                Ui.Spacer(),
                Kit.Row(
                    6,
                    Kit.Icon("ui_icon_gift", 48),
                    Kit.Line(out numberGifts, TextStyles.Number).Sized(70, 48).Named("Gifts")
                ),
                Kit.Row(
                    16,
                    Kit.Button(out showButton, ButtonStyle.Green, size: ButtonSize.Small),
                    Kit.Button(out visitButton, ButtonStyle.Yellow, size: ButtonSize.Small)
                )
            )
            .Sized(GiftItem.WIDTH, GiftItem.HEIGHT)
            .With(out button);
        imageLoader = picture;
        return node;
    }
}
