namespace Furrowdale.Characters.Looks;

/// <summary>The parts that the item of an appearance and of a skin share: a card with a picture and one status.</summary>
public abstract class LookItem : CharacterNotificationItem
{
    public const float WIDTH = 244;

    // Tall enough for the card's padding, its name of two lines, its picture and its buttons, so that a long name
    // stays inside the rim instead of the whole column spilling over the card's top and bottom.
    public const float HEIGHT = 332;
    const float BADGE_ROOM = 12;

    // How far the buttons stand in from the card's sides.
    const float BUTTON_INSET = 8;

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

    // A pet's picture is a wide frame about a small animal: drawn across the card, the animal stands about as tall as a
    // villager's figure does in its card.
    protected const float PET_PICTURE_WIDTH = WIDTH - BADGE_ROOM - 8;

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
        // An item may be given another model without leaving the list: the base lets go of the one before.
        Listen(look.changeSignal, UpdateItemStatus);
        Listen(buyButton.onClick, look.BuyHandler);
        Listen(itemButton.onClick, ItemButtonHandler);
        Listen(selectButton.onClick, ItemButtonHandler);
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
                                    Kit.CostButton(out buyButton, "ui_button_buy", size: ButtonSize.Small).Snug(),
                                    Kit.Button(out selectButton, ButtonStyle.Yellow),
                                    .. status,
                                ]
                            )
                            // Within the card's padding, as its name is: a price button's price follows its
                            // label's size, so that German's "Kaufen 300" still fits at full size.
                            .Sized(WIDTH - BADGE_ROOM - 2 * BUTTON_INSET, 72)
                    )
                    .Stretch(new(0, BADGE_ROOM, BADGE_ROOM, 0))
                    .AsButton(out itemButton),
                // Inside the item's own box, so that the list's edge does not cut it.
                Kit.Counter(out var badge).OnCorner(Place.TopRight, BADGE_ROOM)
            )
            .Sized(WIDTH, HEIGHT)
            .Do(_ => notificationView = badge);
}
