namespace Furrowdale.Resources;

/// <summary>The card of a ware: its name, its picture, and its price or the reason why it is locked.</summary>
[ItemView<WareModel>(ITEM_TYPE)]
public partial class BaseWareItem : BaseRenderableItem, IItemView<WareModel>, ICanDispatchChangeLocation
{
    public const string ITEM_TYPE = "ware-item";

    /// <summary>With the room above the card, into which a selected one rises.</summary>
    public const float HEIGHT = 300;

#pragma warning disable IDE1006 // as the game's design names it
    protected const float LockedItemAlpha = 0.5f;
    protected const float UnlockedItemAlpha = 1;
#pragma warning restore IDE1006

    const float WIDTH = 232;

    // The name takes up to two lines; a name of one line leaves the second line's room to the picture.
    const float NAME_HEIGHT = 52;
    const float PICTURE_HEIGHT = 126;
    const float PICTURE_INSET = 5;

    public readonly Signal<BaseWareItem> onLongTapWrapper = new();

    /// <summary>Raised when the hint of a selected item closes.</summary>
    public readonly Signal deselectItemSignal = new();

    protected SmallCostLoader? costLoader;
    protected WareHint? wareHint;

    CardFrame card = null!;
    UiNode? nameBox;
    UiNode? pictureArea;
    UiNode? pictureFrame;
    UiNode? imageLocked;
    LockedQuestWareView? questView;
    LockedResearchView? researchView;
    UiNode? supportResearchView;
    RibbonSmallEventTimerView temporaryView = null!;
    LongTapUI longTapUI = null!;
    bool wasLongTap;

    // Whether this draw shows the prices: their row is switched once the draw is done, rather than off and on again.
    bool showsCosts;

    public Signal<List<int>, IRenderableItem> changeLocationSignal { get; } = new();
    public WareModel wareModel { get; private set; } = null!;
    public bool canUse => wareModel.lockState == WareLock.None;

    protected string levelText => Translator.Translate("ui_level");

    public override void Init(IRenderableItem model) => Init((WareModel)model);

    public virtual void Init(WareModel model)
    {
        Clear();
        base.Init(wareModel = model);
        Enable();
        if (isAddedToStage)
            AfterAddedToStage();
    }

    public override bool HasEqualData(object? data) => data == wareModel;

    public override void DrawItem()
    {
        SetTitleText(GetTitle());
        SetIconUrl(GetIconUrl());
        DrawItemStatus();
        DrawTemporaryState();
        supportResearchView?.Active = wareModel.GetLockedResearch() is not null;
    }

    public override void Clear() => ResetDrag();

    public override void HideHint(IHintView? hintView)
    {
        base.HideHint(hintView);
        if (isSelected)
            deselectItemSignal.Invoke();
    }

    protected override string GetTitle() => wareModel.GetName();

    protected override void SetTitleText(string text)
    {
        base.SetTitleText(text);
        // Only the full card has a name above its picture; a seed's tile has neither.
        if ((nameBox, pictureArea, pictureFrame) is not ({ } name, { } area, { } frame))
            return;
        var lines = title!.textField.MeasureText(text, WIDTH - 16).Y;
        var oneLine = title.textField.MeasureText("A").Y;
        var nameHeight = lines > oneLine * 1.5f ? NAME_HEIGHT : MathF.Min(NAME_HEIGHT, MathF.Ceiling(oneLine));
        var pictureHeight = PICTURE_HEIGHT + NAME_HEIGHT - nameHeight;
        name.Sized(WIDTH - 24, nameHeight);
        area.Sized(WIDTH - 24, pictureHeight);
        frame.Sized(WIDTH - 24, pictureHeight - factsHeight).Pin(Place.Top);
        imageLoader!.UiNode.Sized(WIDTH - 24 - 2 * PICTURE_INSET, pictureHeight - factsHeight - 2 * PICTURE_INSET);
    }

    /// <summary>The room that a line of facts at the foot of the picture's place keeps from the picture.</summary>
    protected virtual float factsHeight => 0;

    protected override string? GetIconUrl() => wareModel.iconUrl;

    protected override IHintView CreateHint() => wareHint = Templates.Create<WareHint>();

    protected override void InitHint()
    {
        wareHint!.ShowTooltipArrow(canUse);
        wareHint.Init(wareModel.GetName(), wareModel.GetDescription());
        if (!wareModel.isLockedByResearch && !wareModel.isLockedByQuest)
            UpdateHintParams();
    }

    protected virtual void UpdateHintParams() { }

    protected override void OnCreated()
    {
        base.OnCreated();
        costLoader?.Init("ware-cost-item");
        // A card is refilled for the ware it shows each time the panel opens; its prices are built once.
        costLoader?.keepsViews = true;
        ListenForLife(button.onDown, OnPress);
        ListenForLife(button.onClick, OnTap);
        ListenForLife(longTapUI.onLongTap, OnLongTap);
        ListenForLife(questView?.showQuestWindowSignal, ShowQuestWindow);
        ListenForLife(researchView?.onClickSignal, ShowResearchWindow);
    }

    protected override void AfterAddedToStage() => Listen(wareModel?.buildSignal, DispatchNeedCloseSignal);

    protected virtual void DrawTemporaryState()
    {
        temporaryView.visible = wareModel.isTimerViewRequired;
        if (wareModel.isTimerViewRequired)
            temporaryView.Init(wareModel.temporaryModel);
    }

    protected virtual void RefreshStatus()
    {
        (useButtonCursor, card.locked, icon!.alpha) = (false, false, UnlockedItemAlpha);
        imageLocked?.Active = false;
        showsCosts = false;
        questView?.visible = false;
        researchView?.visible = false;
        description?.visible = false;
        SetButtonsVisibility(false);
    }

    protected virtual void DrawUnlockedView()
    {
        useButtonCursor = true;
        DrawOffer(enabled: true);
    }

    protected virtual void DrawCosts()
    {
        showsCosts = true;
        costLoader?.Show(wareModel.GetBuildCostModels());
    }

    protected virtual void SetButtonsVisibility(bool value) { }

    protected virtual void SetButtonEnable(bool value) { }

    protected virtual void DrawAdditionalInfo() { }

    /// <summary>For templates: the whole card. The facts lie over the picture's corners, the offer in the price's place.</summary>
    protected UiNode Frame(UiNode? facts = null, UiNode? offer = null) =>
        Tile(
            WIDTH,
            HEIGHT - LIFT,
            // A long name with its count, such as "Woodcutter's camp 1/2", takes a second line rather than shrinking,
            // and may reach into the card's margins for it.
            Ui.Box(Kit.Text(out title, TextStyles.CardName(TextStyles.Small)).Stretch(new(-4, -6, -4, 0)))
                .Sized(WIDTH - 24, NAME_HEIGHT)
                .Ref(out nameBox),
            Ui.Box(
                    Kit.ObjectPicture(out imageLoader, WIDTH - 24, PICTURE_HEIGHT, PICTURE_INSET).Ref(out pictureFrame),
                    Kit.Icon("ui_icon_lock", 60).Ref(out imageLocked),
                    Kit.Icon("ui_icon_research", 40).Pin(Place.TopLeft).Ref(out supportResearchView),
                    facts
                )
                .Sized(WIDTH - 24, PICTURE_HEIGHT)
                .Ref(out pictureArea),
            Kit.Column(
                    0,
                    Kit.Text(out description, TextStyles.Caption with { textSize = 22 }).Sized(WIDTH - 24, 58),
                    Kit.ItemRow<SmallCostLoader>(out costLoader, 8),
                    LockedQuestView.Build<LockedQuestWareView>(out questView, WIDTH - 24),
                    LockedResearchView.Build(out researchView, WIDTH - 24),
                    offer
                )
                .Sized(WIDTH - 24, 58)
        );

    /// <summary>For templates: a card of any content that can be tapped, held and dragged.</summary>
    protected UiNode Tile(float width, float height, params ReadOnlySpan<Node?> parts)
    {
        var face = Kit.Card(out card, parts)
            .Holding(Kit.Lifetime(out temporaryView).OnCorner(Place.Top, -14))
            .Set<StackLayout>(column => column.Spacing = 4)
            .Padded(8)
            .Sized(width, height)
            .With(shiny = new())
            .Pin(Place.Bottom);
        content = Ui.Box(face).Sized(width, height + LIFT);
        draggable = new DraggablePanelIconElement
        {
            dragDirection = Draggable.DragDirection.Up,
            icon = imageLoader!.UiNode,
        };
        return Ui.Box(content)
            .Sized(width, height + LIFT)
            .With(out button)
            .With(out longTapUI)
            .With(draggable)
            .With(new DraggableIcon());
    }

    void DrawItemStatus()
    {
        RefreshStatus();
        switch (wareModel.lockState)
        {
            case WareLock.Level:
                DrawLocked($"{levelText} {wareModel.level}");
                break;
            case WareLock.Quest:
                DrawLockedQuestView();
                break;
            case WareLock.Research:
                useButtonCursor = true;
                researchView?.visible = true;
                researchView?.DrawDescription();
                break;
            case WareLock.BuildLimit:
                DrawLockedByBuildLimitView();
                break;
            case WareLock.Location:
                DrawOffer(enabled: false);
                break;
            case WareLock.SeasonStage:
                DrawLocked(
                    Translator.Translate(
                        "ui_ware_season_locked_stage_descr",
                        new() { ["stage_index"] = $"{wareModel.staticModel.seasonStageIndex}" }
                    )
                );
                break;
            default:
                DrawUnlockedView();
                break;
        }
        costLoader?.visible = showsCosts;
    }

    void DrawLocked(string reason, bool forGood = false)
    {
        (icon!.alpha, card.locked) = (LockedItemAlpha, forGood);
        imageLocked?.Active = !forGood;
        description?.visible = true;
        SetDescriptionText(reason);
    }

    void DrawLockedQuestView()
    {
        if (wareModel.GetLockedQuest() is not { } quest)
            return;

        (useButtonCursor, icon!.alpha) = (true, LockedItemAlpha);
        questView?.visible = true;
        questView?.Init(wareModel.requiredQuestDescription);
        questView?.SetIcon(quest.iconUrl);
    }

    void DrawLockedByBuildLimitView()
    {
        if (wareModel.GetNextLevelLimitData() is { } next)
            DrawLocked($"{Translator.Translate("ui_available_on_level")} {next.level}");
        else
            DrawLocked(Translator.Translate("ui_limit_reached"), forGood: true);
        useButtonCursor = wareModel.GetLockedByBuildLimitUseCursorVisible();
        DrawBuildLimit();
    }

    void DrawOffer(bool enabled)
    {
        SetButtonsVisibility(true);
        SetButtonEnable(enabled);
        DrawBuildLimit();
        DrawCosts();
        DrawAdditionalInfo();
    }

    void DrawBuildLimit()
    {
        if (wareModel.HasBuildLimits())
            SetTitleText($"{GetTitle()} {wareModel.GetBuildObjectCount()}/{wareModel.GetBuildLimit()}");
    }

    void OnTap()
    {
        if (!wasLongTap)
            onClick.Invoke(this);
    }

    void OnLongTap()
    {
        wasLongTap = true;
        onLongTapWrapper.Invoke(this);
    }

    void OnPress() => wasLongTap = false;

    void ShowQuestWindow() => wareModel.ShowQuestWindow();

    void ShowResearchWindow() => wareModel.ShowResearchWindow();

    [Template("Prefabs/Items/BaseWareItem")]
    Node Build() => Frame();
}

/// <summary>The card of a decoration that the player can restyle, marked with a brush.</summary>
[ItemView<WareModel>(CUSTOM_ITEM_TYPE)]
public class CustomDecorationWareItem : BaseWareItem
{
    public const string CUSTOM_ITEM_TYPE = "custom-decoration-ware-item";

    [Template("Prefabs/Items/CustomDecorationWareItem")]
    Node Build() => Frame(Kit.Icon("ui_icon_edit", 44).Pin(Place.BottomRight));
}

/// <summary>An item that can ask its list to offer other locations, and to come back to its model afterwards.</summary>
public interface ICanDispatchChangeLocation
{
    Signal<List<int>, IRenderableItem> changeLocationSignal { get; }
}
