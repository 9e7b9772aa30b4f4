/*
 * Shows missed perks inside the layout of the premium pass reminder. Init hides the inherited
 * reward list and prepares a perk row instead, which DrawLoader fills from the window model
 * together with the title.
 */
namespace Furrowdale.Seasons;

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
        // The list may be null; the title then counts 0 and the row is shown empty.
        var perks = perkReminderWindowModel.earnedPerkResources;
        loaderTitle.text = Translator.Translate(GetLoaderTitleAlias(), new() { ["amount"] = $"{perks?.Count ?? 0}" });
        loader.Show(perks ?? []);
    }

    [Template("Prefabs/Windows/Season/SeasonPassPerkReminderWindow")]
    Node Build() => ReminderLayout(SeasonPassPerkReminderRewardLoader.Build(out loader, LIST_WIDTH, 290));
}
