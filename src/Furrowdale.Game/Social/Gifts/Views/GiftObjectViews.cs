using Furrowdale.Social.Groups;

namespace Furrowdale.Social;

/// <summary>The gift objects that visitors left, one row for each sender; nothing to take, so no button takes all.</summary>
public class GiftObjectsCategoryItem : GiftRewardCategoryItem
{
    GiftObjectsCategory giftObjectsCategory => (GiftObjectsCategory)model;

    public override void Init(GiftResourceCategory model)
    {
        base.Init(model);
        acceptAllButton.visible = false;
    }

    protected override void InitItemLoader() => giftInboxItemsLoader.Init("main-gift-inbox-item");

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(giftObjectsCategory.redrawCategorySignal, HandleCategoryUpdate);
    }

    protected override List<IRenderableItem> GetItemModels() => giftObjectsCategory.GetItemModels();

    protected override string? GetDescription() => Translator.Translate("ui_gift_objects_empty_description");

    protected override void AcceptAll() { }

    void HandleCategoryUpdate() => DrawItem();

    [Template("Prefabs/Controls/Item/Gift/GiftObjectsCategoryItem")]
    Node Build() => Page(GiftItem.HEIGHT, takesAll: false);
}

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

/// <summary>The hint over a gift objects' sender: who, and how many gifts.</summary>
public class GiftHelperHint : HintBaseView
{
    [Template("Prefabs/Hints/HintViews/GiftHelperHint")]
    Node Build() => Kit.Hint(this);
}

/// <summary>
/// One sender's gift objects, the newest first, each with a button that shows it on the map. The new ones that have
/// been on screen are reported as seen when the window closes.
/// </summary>
[Window("gift_objects_detailed")]
public class GiftObjectsDetailedWindow : BaseWindow<GiftObjectsDetailedWindowModel>
{
    const int FULL_PAGE = 4;
    const float LIST_HEIGHT = FULL_PAGE * GiftObjectDetailedItem.HEIGHT + 60;

    /// <summary>The list's air between its lines, and at its two ends.</summary>
    const float ROW_GAP = 16,
        LIST_EDGES = 28;

    UiNode listNode = null!;

    GiftDetailedItemLoader giftsLoader = null!;
    TextBox title = null!;
    DecorationOrnamentView ornament = null!;
    int drawing;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        giftsLoader.Init("");
    }

    protected override void AfterModelSet()
    {
        base.AfterModelSet();
        Listen(windowModel.updateWindowSignal, DrawContent);
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(giftsLoader.changePageSignal, OnPageChange);
    }

    protected override void DrawContent()
    {
        DrawTitle();
        DrawLoader();
    }

    async void DrawTitle()
    {
        var draw = ++drawing;
        title.text = "";
        var name = await windowModel.GetUserNamePromise();
        if (draw != drawing || IsDestroyed)
            return;
        title.text =
            windowModel.giftObjectModel?.isAnonymousGifts != false || name.Length == 0
                ? Translator.Translate("ui_gift_objects_popup_title_anonymous")
                : Translator.Translate("ui_gift_objects_popup_title", new() { ["name"] = RichText.AsTyped(name) });
    }

    void DrawLoader()
    {
        giftsLoader.data = GetItemModels();
        giftsLoader.Redraw();
        FitListToGifts();
        UpdateOrnamentVisible();
        HandlePageChange();
    }

    /// <summary>
    /// The list keeps to the lines it has, up to a full page, past which it scrolls: one gift does not stand on an
    /// empty parchment.
    /// </summary>
    void FitListToGifts()
    {
        var rows = Math.Clamp(giftsLoader.totalItemCount, 1, FULL_PAGE);
        listNode.Height = Math.Min(
            LIST_HEIGHT,
            rows * GiftObjectDetailedItem.HEIGHT + (rows - 1) * ROW_GAP + LIST_EDGES
        );
    }

    /// <summary>A short list leaves room for the flourish under it.</summary>
    void UpdateOrnamentVisible() => ornament.visible = giftsLoader.totalItemCount <= FULL_PAGE;

    List<IRenderableItem> GetItemModels() => [.. windowModel.GetGifts()];

    void OnPageChange(int page) => HandlePageChange();

    void HandlePageChange() => windowModel.HandlePageChange(giftsLoader.GetRenderedObjectIds());

    [Template("Prefabs/Windows/GiftObjectsDetailedWindow")]
    Node Build() =>
        Kit.Window(
            1000,
            0,
            Kit.Column(
                16,
                Kit.Heading(out title),
                Kit.List(out giftsLoader, 860, LIST_HEIGHT).Ref(out listNode),
                Kit.Ornament(out ornament, 320)
            )
        );
}

/// <summary>The list of one sender's gift objects.</summary>
public class GiftDetailedItemLoader : UI.ItemLoader.ScrollableItemLoader
{
    public const string ITEM_TYPE = "gift-detailed-window-item";

    public override void Init(string itemType) => base.Init(ITEM_TYPE);

    /// <summary>The objects of the rows on screen.</summary>
    public List<int> GetRenderedObjectIds()
    {
        GetVisibleIndexRange(out var start, out var end);
        return
        [
            .. data.Skip(start)
                .Take(end - start + 1)
                .OfType<RenderableGiftObjectModel>()
                .Select(gift => gift.instanceId),
        ];
    }
}

/// <summary>One gift object: its picture and name, a mark while it is new, and a button that shows it on the map.</summary>
[ItemView<RenderableGiftObjectModel>(GiftDetailedItemLoader.ITEM_TYPE)]
public class GiftObjectDetailedItem : BaseRenderableItem<RenderableGiftObjectModel>
{
    public const float HEIGHT = 120;

    UseButtonSmall showButton = null!;
    NotificationCircle notificationView = null!;

    public override void Init(RenderableGiftObjectModel model)
    {
        base.Init(model);
        showButton.SetLabel(Translator.Translate("ui_button_show"));
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(showButton.onClick, model.HandleShowGift);
    }

    public override void DrawItem()
    {
        base.DrawItem();
        if (model.isNew)
            notificationView.SetNotification("!");
        else
            notificationView.visible = false;
    }

    protected override string GetTitle() => model.title;

    protected override string? GetIconUrl() => model.iconUrl;

    [Template("Prefabs/Controls/Item/Gift/GiftObjectDetailedItem")]
    Node Build() =>
        Kit.Panel(
                Ui.Box(Kit.Picture(out imageLoader, 96)).Sized(96).Holding(Kit.Counter(out notificationView, inset: 4)),
                Kit.Line(out title, TextStyles.Heading, Place.Left).Flexible(),
                Kit.Button(out showButton, ButtonStyle.Green, size: ButtonSize.Small)
            )
            .Sized(800, HEIGHT)
            .With(out button);
}
