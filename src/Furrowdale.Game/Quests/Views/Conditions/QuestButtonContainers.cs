/*
 * Specialises the button container of a condition's row for resources, giving, timed work, waiting
 * and choosing an option. The base drives them: Init calls InitButtons, which offers the buttons
 * of the kind, and UpdateState then either refreshes them through UpdateButtons or, on completion,
 * takes them away through RemoveButtons. A kind that adds a button must therefore offer it in
 * InitButtons and withdraw it in RemoveButtons, which Clear calls too. Resource rows also refresh
 * when the amount owned changes, and timed rows when their item passes on a tick.
 */
namespace Furrowdale.Quests;

/// <summary>Its skip button buys what is missing.</summary>
public class QuestResourceButtonContainer : QuestButtonContainer
{
    Signal<int>? amountSignal;

    /// <summary>
    /// Null for a condition without a resource (resourceId 0); such a row follows no amount and
    /// falls back to the condition's own canBeSkipped.
    /// </summary>
    public CostModel? cost => condition.resourceId == 0 ? null : condition.resourceCost;

    ConditionResourceModel condition => (ConditionResourceModel)_condition;

    public override void Init(QuestConditionModel model)
    {
        base.Init(model);
        ListenTo(ref amountSignal, cost?.changeAmountSignal, shown => Listen(shown, OnResourceAmountChange));
    }

    protected override void InitSkipButton()
    {
        if (cost?.canBePurchased ?? condition.canBeSkipped)
            OfferSkip();
    }

    protected override void OnSkipButtonClick() => condition.SkipCondition();

    protected override void UpdateSkipButton()
    {
        var price = GetResourcePurchasePrice();
        // A price of 0 leaves nothing to buy, so the button goes instead of showing a zero.
        skipButton.visible = price != 0;
        skipButton.SetPrice(price);
    }

    protected virtual int GetResourcePurchasePrice() => condition.GetSkipPrice();

    protected virtual void OnResourceAmountChange(int delta)
    {
        if (!condition.completed)
            UpdateButtons();
    }

    /// <summary>
    /// Runs on completion as well as on Clear, so a completed row stops following the amount.
    /// </summary>
    protected override void RemoveButtons()
    {
        base.RemoveButtons();
        StopListeningTo(ref amountSignal);
    }
}

public class QuestGiveButtonContainer : QuestResourceButtonContainer
{
    ResourceGiveButton giveButton = null!;

    ConditionResourceGiveModel condition => (ConditionResourceGiveModel)_condition;

    /// <summary>
    /// Stands in for the base's update, as this row never offers the help and share buttons. The
    /// helper action is refreshed only while the resource falls short.
    /// </summary>
    public override void UpdateButtons()
    {
        if (!condition.resourceCost.isEnough)
            condition.UpdateHelperAction();
        giveButton.UpdateCost();
        giveButton.interactable = !condition.isProcessing;
        if (skipButton.visible)
            UpdateSkipButton();
    }

    protected override UiNode BuildOwnPart() => Kit.Button(out giveButton, size: giveSize);

    /// <summary>A row that has less room, as a season task's card, takes a smaller one.</summary>
    protected virtual ButtonSize giveSize => ButtonSize.Medium;

    // As tall as the give button beside it, with a medium button's room at its ends for German's "Überspringen".
    protected override ButtonSize skipSize => ButtonSize.Medium;

    protected override void InitButtons()
    {
        InitSkipButton();
        InitGiveButton();
    }

    /// <summary>The give button, with the cost, under the condition's action; its press gives.</summary>
    protected virtual void InitGiveButton()
    {
        giveButton.Init(condition.resourceCost);
        giveButton.SetLabel(condition.actionName);
        Offer(giveButton, () =>
        {
            condition.Give();
            // Giving may close the window and destroy this row, so the button is touched only if
            // the row is still there. It stays disabled while the condition is processing, which
            // keeps a second tap from giving again.
            if (!IsDestroyed)
                giveButton.interactable = !condition.isProcessing;
        });
    }

    protected override int GetResourcePurchasePrice() => condition.resourceCost.GetPurchasePrice();

    protected override void OnResourceAmountChange(int delta)
    {
        base.OnResourceAmountChange(delta);
        giveButton.OnResourceAmountChange(delta);
    }

    protected override void RemoveButtons()
    {
        base.RemoveButtons();
        giveButton.RemoveCost();
        Withdraw(giveButton);
    }
}

/// <summary>A row whose skip button speeds a condition's work up, once that has begun.</summary>
public interface ISpeedUpButtons
{
    void CreateSpeedUpButton();
    void UpdateSpeedUpButton(bool enabled, int price);
    void UpdateState();
}

/// <summary>Its skip button speeds the work up, once that has begun.</summary>
public class QuestFakeWorkButtonContainer : QuestButtonContainer, ISpeedUpButtons
{
    /// <summary>
    /// Offer replaces the listener, so calling this on each update does not stack up clicks. It
    /// also shows the button again after UpdateSpeedUpButton has hidden it.
    /// </summary>
    public void CreateSpeedUpButton() => OfferSkip("ui_button_skip");

    public void UpdateSpeedUpButton(bool enabled, int price)
    {
        // Can only hide the button, never show it: one withdrawn on completion stays hidden even
        // if the timer could still be skipped.
        skipButton.visible &= enabled;
        skipButton.SetPrice(price);
    }
}

public class QuestTimeWaitButtonContainer : QuestButtonContainer
{
    SimpleTimerView timerView = null!;

    public override void UpdateState()
    {
        base.UpdateState();
        timerView.visible = !_condition.completed;
    }

    public void UpdateByTimer(BaseTimer? timer, int price)
    {
        // Without a timer the text and the button stay as they are.
        if (timer is null)
            return;
        timerView.SetTimerText(timer.GetTimeUSFormat());
        skipButton.interactable = timer.canSkip && !_condition.isProcessing;
        skipButton.SetPrice(price);
    }

    protected override UiNode BuildOwnPart() => Kit.Timer(out timerView);

    /// <summary>
    /// Offered without asking canBeSkipped; UpdateByTimer decides from the timer whether it can be
    /// pressed.
    /// </summary>
    protected override void InitButtons() => OfferSkip();
}

public class QuestChooseOptionButtonContainer : QuestButtonContainer
{
    ActionButtonSmall chooseButton = null!;

    protected override UiNode BuildOwnPart() => Kit.Button(out chooseButton, alias: "ui_btn_choose_option");

    /// <summary>
    /// The skip, help and share buttons are never offered here and stay hidden from Build on, so
    /// the base's update passes over them and RemoveButtons has only this one to withdraw.
    /// </summary>
    protected override void InitButtons() =>
        Offer(chooseButton, ((ConditionQuestChooseOptionModel)_condition).ShowDialog);

    protected override void RemoveButtons() => Withdraw(chooseButton);
}
