namespace Furrowdale.Characters.Looks;

/// <summary>The parts that the item of an appearance and of a skin share: a card with a picture and one status.</summary>
public abstract class LookItem : CharacterNotificationItem
{
    public const float WIDTH = 244;
    public const float HEIGHT = 300;
    const float BADGE_ROOM = 12;

    // The badge sits on the card's corner and reaches this far into it; the title keeps clear of it.
    const float BADGE_REACH = 22;

    // What the card keeps for its name, two lines for a long one such as "Shepherd's smock", and for the picture
    // between the name and the buttons.
    const float TITLE_HEIGHT = 64;
    const float PICTURE_HEIGHT = 120;

    // Two lines of a name take a little more than their place: they reach this far into the card's top margin.
    const float TITLE_REACH = 8;

    // An outfit's picture is a full figure, which leaves room above its head for a tall hat and below its feet for its
    // shadow: it reaches this far into the gaps over and under its place, so that the figure itself stands about as
    // tall as the place is. A look's portrait fills its place as it is.
    const float FIGURE_REACH = 15;

    protected UiNode iconTick = null!;
    protected ButtonWithCosts buyButton = null!;
    protected ActionButtonSmall selectButton = null!;
    protected LockedLevelView levelView = null!;
    protected CardFrame innerGlow = null!;
    protected BaseButton itemButton = null!;
    protected LockedResearchView researchView = null!;
    protected Sequence? animationShake;

    protected abstract LookModel look { get; }

    public override void Init(IRenderableItem model)
    {
        base.Init(model);
        buyButton.Init();
        levelView.Init(look.GetLockedLevelAlias());
        (buyButton.visible, iconTick.Active, levelView.visible, innerGlow.selected) = (false, false, false, false);
        researchView.visible = false;
        look.changeSignal.Add(UpdateItemStatus);
        // An item may be given another model without leaving the list.
        foreach (var button in new BaseButton[] { buyButton, itemButton, selectButton })
            button.onClick.RemoveAll();
        buyButton.onClick.Add(look.BuyHandler);
        itemButton.onClick.Add(ItemButtonHandler);
        selectButton.onClick.Add(ItemButtonHandler);
        selectButton.SetLabel(Translator.Translate("ui_button_choose"));
        TryDisplaySelectButton();
    }

    public override void DrawItem()
    {
        base.DrawItem();
        UpdateItemStatus();
    }

    public override void Clear()
    {
        look.changeSignal.Remove(UpdateItemStatus);
        buyButton.onClick.RemoveAll();
        itemButton.onClick.RemoveAll();
        selectButton.onClick.RemoveAll();
        animationShake?.Complete();
        animationShake = null;
        Node.KillTweens();
    }

    /// <summary>Rocks the card; a card already rocking goes on as it was.</summary>
    public override void AttractAttention()
    {
        if (animationShake != null)
            return;
        animationShake = AnimationUtil.AnimationShake(Node);
        animationShake.OnComplete(() => animationShake = null);
    }

    public abstract void UpdateItemStatus();

    protected override string GetTitle() => look.GetTitle();

    protected override string? GetIconUrl() => look.iconUrl;

    protected override void DrawInactiveView()
    {
        innerGlow.selected = false;
        TryDisplaySelectButton();
    }

    protected override void DrawActiveView()
    {
        innerGlow.selected = true;
        selectButton.visible = false;
    }

    protected void TryDisplaySelectButton() =>
        selectButton.visible = look is { unlocked: true, applied: false } && !active;

    protected void DrawUnlockedView() => iconTick.Active = look.applied;

    protected void DrawCosts()
    {
        buyButton.visible = true;
        buyButton.DrawCosts(look.costs);
    }

    protected void DrawLockedForLevelView(string alias, int level)
    {
        levelView.visible = true;
        levelView.SetLabelAlias(alias);
        levelView.SetLevel(level);
    }

    protected void DrawLockedResearchView()
    {
        researchView.visible = true;
        researchView.DrawDescription();
    }

    void ItemButtonHandler() => onClick.Invoke(this);

    // A pet's picture is a wide frame about a small animal: drawn across the card, the animal stands about as tall as a
    // villager's figure does in its card.
    protected const float PET_PICTURE_WIDTH = WIDTH - BADGE_ROOM - 8;

    /// <summary>How wide the card draws its picture at most.</summary>
    protected virtual float pictureWidth => 150;

    /// <summary>The card with a portrait; the item adds its own lock views to the status row.</summary>
    protected UiNode Frame(params ReadOnlySpan<Node?> status) => Frame(0, status);

    /// <summary>The card with a full figure.</summary>
    protected UiNode FigureFrame(params ReadOnlySpan<Node?> status) => Frame(FIGURE_REACH, status);

    UiNode Frame(float pictureReach, ReadOnlySpan<Node?> status) =>
        Ui.Box(
                "Look",
                Kit.Card(
                        out innerGlow,
                        Ui.Box(
                                Kit.Text(out title, TextStyles.CardName(TextStyles.Body))
                                    .Stretch(new(0, -TITLE_REACH, 0, 0))
                            )
                            .Sized(WIDTH - BADGE_ROOM - 2 * BADGE_REACH, TITLE_HEIGHT),
                        Ui.Box(
                                "Picture",
                                Kit.Picture(out imageLoader, pictureWidth, PICTURE_HEIGHT + 2 * pictureReach),
                                Kit.Icon("ui_ico_tick", 56).OnCorner(Place.BottomRight, 4).Ref(out iconTick)
                            )
                            .Sized(Math.Max(170, pictureWidth), PICTURE_HEIGHT),
                        Kit.Row(
                                8,
                                [
                                    Kit.LockedLevel(out levelView),
                                    LockedResearchView.Build(out researchView, WIDTH - 30),
                                    Kit.CostButton(out buyButton, "ui_button_buy", size: ButtonSize.Small),
                                    Kit.Button(out selectButton, ButtonStyle.Yellow),
                                    .. status,
                                ]
                            )
                            .Sized(WIDTH - 20, 72)
                    )
                    .Stretch(new(0, BADGE_ROOM, BADGE_ROOM, 0))
                    .AsButton(out itemButton),
                // Inside the item's own box, so that the list's edge does not cut it.
                Kit.Counter(out var badge).OnCorner(Place.TopRight, BADGE_ROOM)
            )
            .Sized(WIDTH, HEIGHT)
            .Do(_ => notificationView = badge);
}

/// <summary>A face and body of a character in the wardrobe: its price, the level that offers it, or a tick if worn.</summary>
[ItemView<AppearanceModel>(TYPE)]
public class AppearanceItem : LookItem, IItemView<AppearanceModel>
{
    public const string TYPE = "appearance-item";

    public AppearanceModel? appearance { get; private set; }
    protected override LookModel look => appearance!;

    public void Init(AppearanceModel model) => Init((IRenderableItem)model);

    public override void Init(IRenderableItem model)
    {
        appearance = model as AppearanceModel ?? throw new ArgumentException("AppearanceItem. Data must be not null");
        base.Init(model);
    }

    public override bool HasEqualData(object? data) => ReferenceEquals(data, appearance);

    /// <summary>Rocks the card from the start again, each swing smaller than the last.</summary>
    public override void AttractAttention()
    {
        const int SWINGS = 10;
        const float STRENGTH = 10;
        const float DURATION = 0.2f;
        Node.KillTweens(complete: true);
        var rest = Node.Rotation;
        var shake = Tween.Sequence().WithTarget(Node);
        for (var i = 0; i < SWINGS; i++)
            shake.Append(
                Node.TweenRotation(rest + (i % 2 == 0 ? 1 : -1) * STRENGTH * (1 - (float)i / SWINGS), DURATION / SWINGS)
            );
        shake.Append(Node.TweenRotation(rest, DURATION / SWINGS));
    }

    public override void UpdateItemStatus()
    {
        ClearItemStatus();
        if (!appearance!.isEnableForLevel)
            DrawLockedForLevelView(appearance.GetLockedLevelAlias(), appearance.unlockedLevel);
        else if (appearance.isLockedByResearch)
            DrawLockedResearchView();
        else
        {
            researchView.visible = false;
            if (appearance.unlocked)
                DrawUnlockedView();
            else
                DrawCosts();
            TryDisplaySelectButton();
        }
    }

    protected void ClearItemStatus() => (buyButton.visible, iconTick.Active, levelView.visible) = (false, false, false);

    [Template("Prefabs/Items/AppearanceItem")]
    Node Build() => Frame();
}

/// <summary>An outfit in the wardrobe: what locks it, how to get it, or a tick if worn.</summary>
[ItemView<SkinModel>(TYPE)]
public class SkinItem : LookItem, IItemView<SkinModel>
{
    public const string TYPE = "skin-item";

    protected ActionButtonSmall unlockButton = null!;
    LockedQuestView questView = null!;
    UiNode supportResearchView = null!;
    RibbonSmallEventTimerView temporaryView = null!;

    public SkinModel? skin { get; private set; }
    protected override LookModel look => skin!;

    public void Init(SkinModel model) => Init((IRenderableItem)model);

    public override void Init(IRenderableItem model)
    {
        skin = model as SkinModel ?? throw new ArgumentException("SkinItem. Data must be not null");
        base.Init(model);
        unlockButton.SetLabel(Translator.Translate("ui_button_unlock"));
        (unlockButton.visible, temporaryView.visible, questView.visible) = (false, false, false);
        questView.Init();
        questView.showQuestWindowSignal.RemoveAll();
        researchView.onClickSignal.RemoveAll();
        unlockButton.onClick.RemoveAll();
        questView.showQuestWindowSignal.Add(skin.ShowQuestWindow);
        researchView.onClickSignal.Add(OnResearchItemClick);
        unlockButton.onClick.Add(skin.UnlockHandler);
    }

    public override void DrawItem()
    {
        animationShake?.Complete();
        animationShake = null;
        base.DrawItem();
        supportResearchView.Active = skin!.requiredResearchId != 0;
    }

    public override void Clear()
    {
        base.Clear();
        questView.showQuestWindowSignal.RemoveAll();
        researchView.onClickSignal.RemoveAll();
        unlockButton.onClick.RemoveAll();
    }

    public override bool HasEqualData(object? data) => ReferenceEquals(data, skin);

    public override int GetNotificationCount(IReadOnlyList<OutfitResource>? outfitResources) =>
        outfitResources == null || skin!.unlocked
            ? 0
            : outfitResources.Where(resource => resource.outfitId == skin.outfitId).Sum(resource => resource.amount);

    public override void UpdateItemStatus()
    {
        (researchView.visible, unlockButton.visible, questView.visible) = (false, false, false);
        (buyButton.visible, iconTick.Active, levelView.visible) = (false, false, false);
        if (skin!.enabledForAppearance)
        {
            if (skin.unlocked)
            {
                DrawUnlockedView();
                temporaryView.visible = false;
            }
            else
            {
                DrawLockedView();
                DrawTemporaryState();
            }
        }
        TryDisplaySelectButton();
    }

    protected virtual void DrawLockedView()
    {
        var level = !skin!.isEnableForLevel;
        if (level && skin.IsLockedByQuest())
        {
            DrawLockedQuestView(withDescription: false);
            DrawLockedForLevelView(skin.GetLockedLevelAlias(), skin.outfitLevel);
        }
        else if (level)
            DrawLockedForLevelView(skin.GetLockedLevelAlias(), skin.outfitLevel);
        else if (skin.IsLockedByQuest())
            DrawLockedQuestView(withDescription: true);
        else if (skin.isLockedByResearch)
        {
            useButtonCursor = true;
            DrawLockedResearchView();
        }
        else if (skin.isEnabledForUnlockByResource)
            unlockButton.visible = true;
        else
            DrawCosts();
    }

    protected void DrawLockedQuestView(bool withDescription)
    {
        if (skin!.GetLockedQuest() is not { } quest)
        {
            Logger.LogWarn(
                $"[outfit] SkinItem. Can't draw unlocking quest. Quest data not found. Outfit id {skin.outfitId}"
            );
            return;
        }
        questView.visible = true;
        questView.SetIcon(quest.iconUrl);
        questView.SetDescriptionVisible(withDescription);
    }

    void DrawTemporaryState()
    {
        temporaryView.visible = skin!.isTimerViewRequired;
        if (temporaryView.visible)
            temporaryView.Init(skin.temporaryModel);
    }

    void OnResearchItemClick() => skin!.ShowResearchWindow();

    [Template("Prefabs/Items/SkinItem")]
    Node Build() => SkinFrame();

    /// <summary>For templates: the card with the quest lock, the unlock button, the timer and the research mark.</summary>
    protected UiNode SkinFrame() =>
        FigureFrame(LockedQuestView.Build(out questView, WIDTH - 30), Kit.Button(out unlockButton, ButtonStyle.Yellow))
            .Holding(
                Kit.Lifetime(out temporaryView).OnCorner(Place.Top, 40).NoHits(),
                Kit.Icon("ui_icon_research", 44).OnCorner(Place.TopLeft, 14).Ref(out supportResearchView)
            );
}
