/*
 * Narrows the achievement category tab by a filter with two choices, all or taken part. Init gives
 * both radio buttons their ids and makes "all" active, so a filter exists before the first draw.
 * Changing the choice redraws the whole tab, and both the list and the achievement picked for
 * display are asked from the category model with the same filter. The item type names tell the
 * base class which views to create.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>The tab of event and episode achievements, with a filter for those the player has taken part in.</summary>
public class EventAchievementsCategoryItem : AchievementsCategoryItem
{
    RadioButtonGroup filterButtons = null!;
    RadioButton all = null!;
    RadioButton participated = null!;

    /// <summary>
    /// The tab must be given an EventAchievementCategoryModel; any other category model makes this
    /// cast throw.
    /// </summary>
    EventAchievementCategoryModel eventModel => (EventAchievementCategoryModel)model;
    string? filter => filterButtons.GetActiveButtonId();

    public override void Init(AchievementCategoryModel model)
    {
        base.Init(model);
        all.Init(Translator.Translate("ui_event_achievement_filter_all"));
        all.checkId = EventAchievementCategoryModel.FILTER_TYPE_ALL;
        participated.Init(Translator.Translate("ui_event_achievement_filter_participate"));
        participated.checkId = EventAchievementCategoryModel.FILTER_TYPE_PARTICIPATED;
        filterButtons.AddRadioButton(all);
        filterButtons.AddRadioButton(participated);
        // Comes after both buttons have joined the group, since the active one is chosen by its
        // id.
        filterButtons.SetActiveButton(EventAchievementCategoryModel.FILTER_TYPE_ALL);
    }

    public override void DrawItem()
    {
        base.DrawItem();
        Listen(filterButtons.changeSignal, OnChangeFilter);
    }

    protected override void DrawAchievementList()
    {
        achievementScroll.data = eventModel.GetFilteredAchievements(filter);
        achievementScroll.DrawLoader();
    }

    /// <summary>
    /// Uses the filter that the list uses, so the achievement picked matches what the list is
    /// showing.
    /// </summary>
    protected override AchievementModel? GetActualAchievementModel() => eventModel.GetActualAchievementByFilter(filter);

    protected override string GetScrollAchievementType() => "event-achievement-primary-item";

    protected override string GetDetailedItemType() => "event-achievement-detailed-item";

    void OnChangeFilter() => DrawItem();

    [Template("Prefabs/Items/Achievements/EventAchievementsCategoryItem")]
    Node Build() =>
        Body(
            new(),
            Ui.Row(24, Kit.Checkbox(out all).Named("All"), Kit.Checkbox(out participated).Named("Taken part"))
                .With(filterButtons = new())
                .Sized(AchievementsCategoryItem.LIST_WIDTH, 60)
        );
}
