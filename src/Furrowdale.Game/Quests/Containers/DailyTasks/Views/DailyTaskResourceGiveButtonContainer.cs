namespace Furrowdale.Quests.Containers;

/// <summary>
/// A chore of handing a resource over has the button that hands it over, without which the chore could only be
/// bought.
/// </summary>
public class DailyTaskResourceGiveButtonContainer : DailyTaskResourceButtonContainer
{
    ResourceGiveButton giveButton = null!;

    ConditionResourceGiveModel condition => (ConditionResourceGiveModel)_condition;

    public override void UpdateButtons()
    {
        base.UpdateButtons();
        giveButton.UpdateCost();
        giveButton.interactable = !condition.isProcessing;
    }

    protected override UiNode BuildOwnPart() =>
        Kit.Row(12, base.BuildOwnPart(), Kit.Button(out giveButton, size: ButtonSize.Small));

    protected override void InitButtons()
    {
        base.InitButtons();
        giveButton.Init(condition.resourceCost);
        giveButton.SetLabel(condition.actionName);
        Offer(giveButton, () =>
        {
            condition.Give();
            if (!IsDestroyed)
                giveButton.interactable = !condition.isProcessing;
        });
    }

    // A failed day takes no more hand-overs: its quests go as it ends, and one sent then would be refused.
    public override void DrawExpiredState()
    {
        base.DrawExpiredState();
        Withdraw(giveButton);
    }

    protected override void RemoveButtons()
    {
        base.RemoveButtons();
        giveButton.RemoveCost();
        Withdraw(giveButton);
    }
}
