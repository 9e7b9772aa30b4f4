namespace Furrowdale.Seasons;

/// <summary>The perks tab: every perk of the season, its picture, and whether it works now.</summary>
public class SeasonPerksCategoryItem : SeasonCategoryBaseItem
{
    TextBox heading = null!;
    TextBox descriptionText = null!;
    SeasonPerkLoader perkLoader = null!;

    public SeasonPerksCategoryModel category { get; private set; } = null!;

    public void Init(SeasonModel season, SeasonPerksCategoryModel category)
    {
        this.category = category;
        Init(season);
        perkLoader.Init(SeasonPerkItem.ITEM_TYPE);
        if (perkLoader.arrows is { } arrows)
        {
            arrows.showPreviousPage.Remove(OnArrowUsed);
            arrows.showNextPage.Remove(OnArrowUsed);
            arrows.showPreviousPage.Add(OnArrowUsed);
            arrows.showNextPage.Add(OnArrowUsed);
        }
    }

    void OnArrowUsed() => season.SendArrowUseAnalyticEvent();

    public override void DrawItem()
    {
        descriptionText.text = Translator.Translate("ui_season_pass_perk_category_description");
        heading.text = Translator.Translate("ui_season_pass_perk_category_title");
        perkLoader.Show(category.GetPerks());
    }

    [Template("Prefabs/Windows/Season/SeasonPerksCategoryItem")]
    Node Build() =>
        Kit.Column(
                12,
                Kit.Line(out heading, TextStyles.Heading).Sized(900, 46),
                Kit.Text(out descriptionText, TextStyles.Small).Sized(1000, 60),
                SeasonPerkLoader.Build(out perkLoader, 1080, 360)
            )
            .Sized(SeasonPassWindow.CONTENT_WIDTH, SeasonPassWindow.BODY_HEIGHT)
            .With(this);
}

/// <summary>
/// The perks in a row: from four on it scrolls, a perk at a time by its arrows; fewer stand in its middle between
/// two ornaments.
/// </summary>
public class SeasonPerkLoader : MaskedItemLoader
{
    public const int SCROLL_FROM = 4;
    const float DECOR_GAP = 26;

    UiNode leftDecor = null!;
    UiNode rightDecor = null!;
    UiNode list = null!;
    ScrollView view = null!;

    public bool scrolls { get; private set; }

    public static UiNode Build(out SeasonPerkLoader loader, float width, float height) =>
        Build<SeasonPerkLoader>(out loader, width, height);

    protected static UiNode Build<T>(out T loader, float width, float height)
        where T : SeasonPerkLoader, new()
    {
        var node = Kit.MaskedItems(out loader, width, height, SCROLL_FROM - 1);
        var made = loader;
        made.list = node;
        made.view = node.Get<ScrollView>()
            ?? node.Children.Select(child => child.Get<ScrollView>()).First(found => found != null)!;
        node.Holding(
            SeasonTaskLoader.Upright(out _, height * 0.6f).Ref(out made.leftDecor),
            SeasonTaskLoader.Upright(out _, height * 0.6f).Ref(out made.rightDecor)
        );
        return node;
    }

    public override void DrawLoader()
    {
        base.DrawLoader();
        scrolls = totalItemCount >= SCROLL_FROM;
        view.Horizontal = scrolls;
        view.Movement = scrolls ? ScrollMovement.Elastic : ScrollMovement.Clamped;
        arrows?.visible = scrolls;
        leftDecor.Active = rightDecor.Active = !scrolls;
        if (scrolls)
        {
            view.Content.AnchoredPosition = view.Content.AnchoredPosition with { X = 0 };
            return;
        }
        SeasonTaskLoader.CenterBetween(list, view.Content, leftDecor, rightDecor, DECOR_GAP, () =>
            !IsDestroyed && !scrolls
        );
    }
}

/// <summary>A perk in the perks tab: a tick while its boost works, a lock and a veil while it does not.</summary>
[ItemView<PerkGameResource>(ITEM_TYPE)]
public class SeasonPerkItem : SeasonPerkSimpleItem
{
    public const string ITEM_TYPE = "season-perk-item";
    public const string TEMPLATE = "Prefabs/Items/Season/SeasonPerkItem";

    UiNode overlayBackground = null!;
    UiImage stateIcon = null!;
    TextBox perkName = null!;

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(model.modifierChangeSignal, DrawState);
    }

    public override void DrawItem()
    {
        base.DrawItem();
        perkName.text = model.GetName();
        DrawState();
    }

    /// <summary>Whether the cell is drawn as working: ticked and unveiled.</summary>
    public bool drawnActive => !overlayBackground.Active;

    void DrawState()
    {
        var active = model.isModifierActive;
        overlayBackground.Active = !active;
        stateIcon.Sprite = UIAssets.GetFrame(active ? "ui_icon_tick_with_stroke" : "ui_icon_lock_with_stroke");
    }

    [Template(TEMPLATE)]
    Node Build() =>
        Kit.Column(
                8,
                Ui.Box(
                        PerkCell(220, 290),
                        Ui.Shape(new(Palette.WoodDark.WithAlpha(0.45f), 24))
                            .Stretch()
                            .Ref(out overlayBackground)
                            .NoHits(),
                        Ui.Image(out stateIcon).Sized(60).OnCorner(Place.BottomRight, 10).NoHits()
                    )
                    .Sized(220, 290),
                Kit.Line(out perkName, TextStyles.Small).Sized(230, 40)
            )
            .Sized(240, 340)
            .With(this);
}

/// <summary>The perks that the golden pass would have given on the levels just reached.</summary>
[Window("season_pass_perk_reminder")]
public class SeasonPassPerkReminderWindow : SeasonPremiumPassReminderWindow
{
    SeasonPassPerkReminderRewardLoader loader = null!;

    SeasonPassPerkReminderWindowModel perkReminderWindowModel => (SeasonPassPerkReminderWindowModel)model;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        loader.Init(SeasonPerkSimpleItem.SIMPLE_ITEM_TYPE);
        rewardLoader.visible = false;
    }

    protected override string GetItemType() => SeasonPerkSimpleItem.SIMPLE_ITEM_TYPE;

    protected override string GetLoaderTitleAlias() => "ui_season_premium_pass_perk_reward_amount";

    protected override void DrawLoader()
    {
        var perks = perkReminderWindowModel.earnedPerkResources;
        loaderTitle.text = Translator.Translate(GetLoaderTitleAlias(), new() { ["amount"] = $"{perks?.Count ?? 0}" });
        loader.Show(perks ?? []);
    }

    [Template("Prefabs/Windows/Season/SeasonPassPerkReminderWindow")]
    Node Build() => ReminderLayout(SeasonPassPerkReminderRewardLoader.Build(out loader, LIST_WIDTH, 290));
}

/// <summary>The perks in the reminder, in the middle of their row; from four on they scroll.</summary>
public class SeasonPassPerkReminderRewardLoader : SeasonPerkLoader
{
    public static UiNode Build(out SeasonPassPerkReminderRewardLoader loader, float width, float height) =>
        Build<SeasonPassPerkReminderRewardLoader>(out loader, width, height);
}
