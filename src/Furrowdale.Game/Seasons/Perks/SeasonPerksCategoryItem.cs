namespace Furrowdale.Seasons;

/// <summary>The perks tab: every perk of the season, its picture, and whether it works now.</summary>
public class SeasonPerksCategoryItem : SeasonCategoryBaseItem
{
    const int SCROLL_FROM = 4;

    TextBox heading = null!;
    TextBox descriptionText = null!;
    ScrollableItemLoader perkLoader = null!;
    UiNode leftDecor = null!;
    UiNode rightDecor = null!;

    public SeasonPerksCategoryModel category { get; private set; } = null!;

    public void Init(SeasonModel season, SeasonPerksCategoryModel category)
    {
        this.category = category;
        Init(season);
    }

    public override void DrawItem()
    {
        descriptionText.text = Translator.Translate("ui_season_pass_perk_category_description");
        heading.text = Translator.Translate("ui_season_pass_perk_category_title");
        var perks = category.GetPerks();
        perkLoader.Show(perks);
        leftDecor.Active = rightDecor.Active = perks.Count < SCROLL_FROM;
    }

    [Template("Prefabs/Windows/Season/SeasonPerksCategoryItem")]
    Node Build() =>
        Kit.Column(
                12,
                Kit.Line(out heading, TextStyles.Heading).Sized(900, 46),
                Kit.Text(out descriptionText, TextStyles.Small).Sized(1000, 60),
                Kit.Row(
                    26,
                    Kit.Icon("ui_season_level_back", 60).Ref(out leftDecor),
                    Kit.ScrollItems(out perkLoader, 1080, 360, Axis.Horizontal)
                        .Do(_ => perkLoader.Init(SeasonPerkItem.ITEM_TYPE)),
                    Kit.Icon("ui_season_level_back", 60).Ref(out rightDecor)
                )
            )
            .Sized(SeasonPassWindow.CONTENT_WIDTH, SeasonPassWindow.BODY_HEIGHT)
            .With(this);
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
        Listen(ApplicationBase.userData.modifiersHandler.addModifierSignal, OnModifierAdded);
    }

    public override void DrawItem()
    {
        base.DrawItem();
        perkName.text = model.GetName();
        DrawState();
    }

    void OnModifierAdded(ModifierModel modifier) => DrawState();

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
    SeasonPassPerkReminderWindowModel perkReminderWindowModel => (SeasonPassPerkReminderWindowModel)model;

    protected override string GetItemType() => SeasonPerkSimpleItem.SIMPLE_ITEM_TYPE;

    protected override string GetLoaderTitleAlias() => "ui_season_premium_pass_perk_reward_amount";

    protected override void DrawLoader()
    {
        var perks = perkReminderWindowModel.earnedPerkResources;
        loaderTitle.text = Translator.Translate(GetLoaderTitleAlias(), new() { ["amount"] = $"{perks?.Count ?? 0}" });
        rewardLoader.Show(perks ?? []);
    }

    [Template("Prefabs/Windows/Season/SeasonPassPerkReminderWindow")]
    Node Build() => ReminderLayout();
}
