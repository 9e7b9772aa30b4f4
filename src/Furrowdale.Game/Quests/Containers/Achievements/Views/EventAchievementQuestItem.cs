/*
 * Shows one quest of an event achievement in full, in one of three looks: archived, open (active
 * or completed) or locked. Init has to run first, because it stores the two models and fixes the
 * labels, and DrawItem leaves at once without them. DrawItem then picks the look from the quest's
 * flags. The conditions and the row of lock icons share one box, so each look empties the other's
 * content before it fills its own. The buttons are wired up on entering the stage and pass their
 * clicks to the quest.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>The level of an event achievement that is shown in full.</summary>
public class EventAchievementQuestItem : BaseRenderableItem
{
    // What is left of the panel beside the rewards and the button.
    const float LEVEL_WIDTH = 360;
    const int CONDITION_COLUMNS = 5;

    AchievementConditionLoader conditionList = null!;
    EventConditionRewardView rewardView = null!;
    ActionButton claimRewardButton = null!;
    PremiumButtonBig skipButton = null!;
    UiNode lockedConditionContainer = null!;
    /// <summary>
    /// Translated once in Init, since DrawItem uses the same title for a locked quest instead of
    /// the quest's own name.
    /// </summary>
    string lockedQuestTitle = "";
    AchievementQuestModel? questModel;
    AchievementModel? achievementModel;

    public void Init(AchievementQuestModel quest, AchievementModel achievement)
    {
        Init();
        useButtonCursor = false;
        (questModel, achievementModel) = (quest, achievement);
        conditionList.Init("event-achievement-condition-item");
        conditionList.columnCount = CONDITION_COLUMNS;
        lockedQuestTitle = Translator.Translate("ui_locked_event_achievement_quest_title");
        claimRewardButton.SetLabel(Translator.Translate("ui_btn_claim"));
        skipButton.Init(Translator.Translate("ui_btn_skip"));
        rewardView.Init();
        SetDescriptionText("");
    }

    public override void DrawItem()
    {
        // Both models are copied into non-null locals here, so a draw before Init(quest,
        // achievement) changes nothing.
        if (questModel is not { } quest || achievementModel is not { } achievement)
            return;
        // Archived is tested first, so a quest that is archived takes this look even if its active
        // or completed flag is also set.
        if (quest.isArchived)
        {
            DrawConditions(quest);
            SetTitleText(quest.name);
            rewardView.ClearRewards();
            rewardView.visible = false;
            (claimRewardButton.visible, skipButton.visible) = (false, false);
            SetDescriptionText(Translator.Translate("ui_achievement_quest_complete_description"));
        }
        else if (quest.isActive || quest.isCompleted)
        {
            DrawConditions(quest);
            SetTitleText(quest.name);
            DrawRewards(quest);
            claimRewardButton.visible = quest.isCompleted;
            // An open quest offers one button at most: a completed one can be claimed, an
            // uncompleted one can be skipped, and then only if the event has expired or the
            // achievement allows an episode skip. An uncompleted quest that meets neither
            // condition shows no button.
            skipButton.visible =
                !quest.isCompleted && (achievement.IsEventExpired() || achievement.CanSkipEpisodeAchievement());
            if (skipButton.visible)
                skipButton.SetPrice($"{quest.GetSkipPrice()}");
        }
        else
        {
            SetTitleText(lockedQuestTitle);
            conditionList.Clear();
            // Icons are added only to an empty row, so redrawing a locked quest does not double
            // them: three conditions give three icons on the first draw and none on the second.
            if (lockedConditionContainer.ChildCount == 0)
                foreach (var _ in quest.GetConditions())
                    lockedConditionContainer.AddChild(Kit.Icon(UITextureNames.ui_icon_locked_event_condition, 64));
            DrawRewards(quest);
            (claimRewardButton.visible, skipButton.visible) = (false, false);
        }
        // Set on every draw, whichever look was chosen, so a button disabled by a click becomes
        // usable again at the first redraw after processing ends.
        claimRewardButton.interactable = !quest.isProcessing;
    }

    public override void Clear()
    {
        conditionList.Clear();
        rewardView.ClearRewards();
        // The loop runs over a copy, so destroying a child cannot disturb the enumeration.
        foreach (var child in lockedConditionContainer.Children.ToArray())
            child.Destroy();
    }

    /// <summary>
    /// Compares by reference: another model object with the same content counts as different data.
    /// </summary>
    public override bool HasEqualData(object? data) => ReferenceEquals(data, questModel);

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(claimRewardButton.onClick, OnClaim);
        Listen(skipButton.onClick, OnSkip);
    }

    protected override void AfterRemovedFromStage()
    {
        ReleaseListeners();
        base.AfterRemovedFromStage();
    }

    void DrawConditions(AchievementQuestModel quest)
    {
        // An open or archived quest may have been drawn as locked before, and its icons would
        // otherwise stay in the box the conditions share.
        foreach (var child in lockedConditionContainer.Children.ToArray())
            child.Destroy();
        conditionList.Show(quest.GetConditions());
    }

    void DrawRewards(AchievementQuestModel quest)
    {
        // The archived look hides this view, so it has to be shown again before the rewards are
        // drawn.
        rewardView.visible = true;
        rewardView.DrawView(quest.GetRewardModels());
    }

    void OnClaim()
    {
        questModel?.GetAchievementReward();
        // Read after the claim call, so the button follows the processing state that the call
        // leaves behind; without a quest the pattern fails and the button is disabled.
        claimRewardButton.interactable = questModel is { isProcessing: false };
    }

    void OnSkip() => questModel?.Skip();

    public static UiNode Build(out EventAchievementQuestItem view)
    {
        view = new();
        return Kit.Panel(
                Kit.Column(
                    8,
                    Kit.Line(out view.title, TextStyles.Heading, Place.Left).Sized(LEVEL_WIDTH, 44),
                    Ui.Box(
                            Kit.Items(out view.conditionList, Ui.Grid(CONDITION_COLUMNS, new(120, 110), 0)),
                            Ui.Row(12).Ref(out view.lockedConditionContainer)
                        )
                        .Sized(LEVEL_WIDTH, 110),
                    Kit.Text(out view.description, TextStyles.Small, Place.Left).Sized(LEVEL_WIDTH, 40)
                ),
                Ui.Spacer(),
                EventConditionRewardView.Build(out view.rewardView),
                Ui.Box(
                        Kit.Button(out view.claimRewardButton, ButtonStyle.Green).Named("Claim"),
                        Kit.PriceButton(out view.skipButton).Named("Skip").Hidden()
                    )
                    .Sized(220, 90)
            )
            .Sized(AchievementsCategoryItem.DETAIL_WIDTH - 40, 220)
            .With(view);
    }
}
