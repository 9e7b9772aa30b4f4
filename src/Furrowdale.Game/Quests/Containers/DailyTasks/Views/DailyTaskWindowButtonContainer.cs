/*
 * Holds the three buttons that act on a daily task and passes their taps to its model. The owner
 * calls Build, then Init for the labels, sets taskModel, and shows the buttons that suit the
 * task's state. After each tap, and whenever the owner asks, the model's processing flag decides
 * whether the buttons can be pressed.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>The buttons of the daily task's window: take the reward, start over, or buy a failed day.</summary>
public class DailyTaskWindowButtonContainer : UIComponent
{
    ActionButton rewardButton = null!;
    ActionButton confirmFailButton = null!;
    PremiumButtonBig skipDayButton = null!;

    public DailyTaskModel? taskModel { get; set; }

    public override void Init()
    {
        base.Init();
        rewardButton.SetLabel(Translator.Translate("ui_button_get_reward"));
        skipDayButton.Init(Translator.Translate("ui_daily_task_skip_day"));
        confirmFailButton.SetLabel(Translator.Translate("ui_button_start_over"));
    }

    /// <summary>
    /// Taps are listened for from here and not from Init, so they reach the model only once the
    /// view has come on stage.
    /// </summary>
    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(rewardButton.onClick, OnReward);
        Listen(skipDayButton.onClick, OnSkipDay);
        Listen(confirmFailButton.onClick, OnConfirmFail);
    }

    public void UpdateButtonsProcessingStatus()
    {
        // No model counts as busy, so the buttons are locked until one is set and free.
        var free = taskModel is { isProcessing: false };
        (rewardButton.interactable, confirmFailButton.interactable, skipDayButton.interactable) = (free, free, free);
    }

    public void SetSkipDayValue(int price) => skipDayButton.SetPrice($"{price}");

    public void HideButtons() =>
        (rewardButton.visible, confirmFailButton.visible, skipDayButton.visible) = (false, false, false);

    public void ConfirmFailVisible(bool value) => confirmFailButton.visible = value;

    public void SkipDayButtonVisible(bool value) => skipDayButton.visible = value;

    public void RewardButtonVisible(bool value) => rewardButton.visible = value;

    void OnReward()
    {
        // The command goes first, so that the update sees a model it has just made busy.
        taskModel?.SendGetRewardCommand();
        UpdateButtonsProcessingStatus();
    }

    void OnSkipDay()
    {
        taskModel?.SkipDay();
        UpdateButtonsProcessingStatus();
    }

    void OnConfirmFail()
    {
        taskModel?.ConfirmFail();
        UpdateButtonsProcessingStatus();
    }

    public static UiNode Build(out DailyTaskWindowButtonContainer view)
    {
        // All three start hidden, and none shows until the owner asks for it.
        view = new();
        return Kit.Row(
                16,
                Kit.Button(out view.rewardButton, ButtonStyle.Green).Named("Take reward").Hidden(),
                Kit.Button(out view.confirmFailButton, ButtonStyle.Orange).Named("Start over").Hidden(),
                Kit.PriceButton(out view.skipDayButton).Named("Skip day").Hidden()
            )
            .With(view);
    }
}
