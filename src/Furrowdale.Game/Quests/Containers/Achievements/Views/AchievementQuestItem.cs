/*
 * Draws one level of an achievement in one of three looks, chosen afresh from the model's state on
 * each DrawItem. A change signal from the model leads back to DrawItem, so claiming a reward never
 * switches the look directly. Both the button and the reward's icon can claim, and both are
 * blocked together while the model is processing. Init has to run before the item joins the stage,
 * where the listeners are bound.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>
/// One level: its conditions and reward with the button that claims it once done, a tick once claimed, or a lock
/// while the level is out of reach.
/// </summary>
[ItemView<AchievementQuestModel>("achievement-quest-item")]
public class AchievementQuestItem : BaseRenderableItem<AchievementQuestModel>
{
    public const float HEIGHT = 170;

    AchievementConditionLoader conditionList = null!;
    AchievementRewardItem achievementRewardItem = null!;
    ActionButtonBig getRewardButton = null!;
    UiNode lockedBackground = null!;
    UiNode normalBackground = null!;
    UiNode archivedBackground = null!;
    UiNode tickIcon = null!;

    public override void Init(AchievementQuestModel model)
    {
        base.Init(model);
        getRewardButton.SetLabel(Translator.Translate("ui_btn_get_reward"));
    }

    public override void DrawItem()
    {
        title!.text = GetTitle();
        // The order decides when several flags are set: completed or active wins over archived,
        // and a level with none of the three counts as locked.
        if (model.isCompleted || model.isActive)
            DrawOpenState();
        else if (model.isArchived)
            DrawArchivedState();
        else
            DrawLockedState();
        // Comes after the drawing, because DrawRewards hands the model to the reward item, which
        // reads isProcessing from it to decide whether it takes hits.
        UpdateButtonsProcessingState();
    }

    public override void Clear() => ReleaseListeners();

    protected override string GetTitle() => model.name;

    /// <summary>
    /// Fills the text's rank placeholder with the level's name; shown for archived levels only.
    /// </summary>
    protected override string? GetDescription() =>
        Translator.Translate(model.descriptionAlias, new() { ["rank"] = model.name });

    /// <summary>
    /// Reads model for its signal, so it relies on Init having run. Clear releases these listeners,
    /// and nothing but joining the stage binds them again.
    /// </summary>
    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(model.changeStateSignal, DrawItem);
        // A tap on the reward's icon claims inside the reward item, which then raises this signal
        // so that the button here is blocked as well.
        Listen(achievementRewardItem.updateButtonsProcessingStateSignal, UpdateButtonsProcessingState);
        Listen(getRewardButton.onClick, OnGetReward);
    }

    public void UpdateButtonsProcessingState()
    {
        getRewardButton.interactable = !model.isProcessing;
        achievementRewardItem.UpdateRewardButtonProcessingState();
    }

    void OnGetReward()
    {
        model.GetAchievementReward();
        // Refreshes at once, so a claim that has set isProcessing disables the button without
        // waiting for the model's change signal.
        UpdateButtonsProcessingState();
    }

    /// <summary>A level that runs, or whose reward waits for the button.</summary>
    void DrawOpenState()
    {
        SetLook(locked: false, archived: false);
        // An active level shows its conditions and reward but no button; the button appears once
        // the level is completed.
        getRewardButton.visible = model.isCompleted;
        DrawConditions();
        DrawRewards();
    }

    void DrawArchivedState()
    {
        SetLook(locked: false, archived: true);
        getRewardButton.visible = false;
        achievementRewardItem.visible = false;
        // Conditions left from an earlier open look would otherwise stay beside the description.
        conditionList.Clear();
        tickIcon.Active = true;
        description!.visible = true;
        description.text = GetDescription() ?? "";
    }

    void DrawLockedState()
    {
        SetLook(locked: true, archived: false);
        getRewardButton.visible = false;
        achievementRewardItem.visible = false;
        conditionList.Clear();
    }

    /// <summary>
    /// Resets what the looks share and must run first in each of them: it hides the tick and the
    /// description, which DrawArchivedState then turns back on. Exactly one background stays
    /// active, provided locked and archived aren't both true.
    /// </summary>
    void SetLook(bool locked, bool archived)
    {
        lockedBackground.Active = locked;
        normalBackground.Active = !locked && !archived;
        archivedBackground.Active = archived;
        tickIcon.Active = false;
        title!.visible = !locked;
        description!.visible = false;
    }

    void DrawConditions()
    {
        conditionList.Init("achievement-condition-item");
        conditionList.Show(model.GetConditions());
    }

    void DrawRewards()
    {
        achievementRewardItem.visible = true;
        achievementRewardItem.Init(model);
    }

    [Template("Prefabs/Items/Achievements/AchievementQuestItem")]
    Node Build() =>
        Ui.Box(
                Kit.Backdrop(new(Palette.Parchment, 24)).Ref(out normalBackground),
                Kit.Backdrop(new(Palette.SandDark, 24)).Ref(out archivedBackground).Hidden(),
                Ui.Box(Kit.Backdrop(new(Palette.Sand, 24)), Kit.Icon("ui_icon_lock", 64).Pin(Place.Center))
                    .Ref(out lockedBackground)
                    .Stretch()
                    .Hidden(),
                Kit.Line(out title, TextStyles.Caption, Place.Left).Sized(560, 34).Pin(Place.TopLeft, 24, -10),
                Kit.Row(12, Kit.ItemRow(out conditionList, 12)).Pin(Place.BottomLeft, 24, 14),
                Kit.Text(out description, TextStyles.Small, Place.Left).Sized(600, 80).Pin(Place.BottomLeft, 24, 20),
                Kit.Row(
                        16,
                        AchievementRewardItem.Build(out achievementRewardItem),
                        Kit.Button(out getRewardButton, ButtonStyle.Green).Named("Claim")
                    )
                    .Pin(Place.Right, -24, 0),
                Kit.Icon(UITextureNames.ui_ico_tick, 72).Ref(out tickIcon).Pin(Place.Right, -40, 0).Hidden()
            )
            .Sized(AchievementsCategoryItem.DETAIL_WIDTH - 60, HEIGHT);
}
