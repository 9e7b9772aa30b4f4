/*
 * Fills a farm's hint in two steps: InitHintFields passes the timer and connects the skip button,
 * and UpdateHint writes the values of hintPlan. Both do nothing if the hint is not a FarmHint,
 * since a subclass can create another kind.
 */
namespace Furrowdale.Objects.Production;

// The hint shows the running plan, or else the first.
public partial class FarmModel
{
    public override float hintPositionX => 0;
    public override float hintPositionY => _renderer.height * 0.75f;

    PlanModelBase? hintPlan => GetActivePlan() ?? GetPlanModels().FirstOrDefault();

    protected override ObjectHintBase? CreateHint() => Templates.Create<FarmHint>();

    protected override void InitHintFields()
    {
        if (hint is not FarmHint shown)
            return;
        shown.SetPositionOffset(isBusy);
        shown.SwitchArrows(isBusy);
        shown.SetTimer(GetTimer());
        shown.skipSignal.Add(OnSkipButtonClick);
    }

    protected override void UpdateHint()
    {
        // Without a plan, as in a ghost, the fields stay as they are.
        if (hint is not FarmHint shown || hintPlan is not { } plan)
            return;
        shown.SetUseRandoms(staticModel.useRandomChoices, rollUpRandoms: true);
        shown.SetResourceAmount(plan.rewardAmount);
        shown.SetGuaranteedResource(plan.iconUrl);
        shown.SetStorageResourceAmount(plan.rewardResource.amount);
        shown.SetButtonVisibility(isBusy);
        shown.SetPrice($"{plan.GetSkipPrice()}");
        shown.SetTimerValueField(isBusy ? null : StringUtils.TimeInActiveFormat(plan.cycleTime));
        UpdateHintCycleField();
    }

    /// <summary>
    /// Counts finished cycles: with a capacity of 3 and cyclesLeft at 1 the title ends in (2/3).
    /// </summary>
    protected virtual void UpdateHintCycleField() =>
        hint?.UpdateTitleText($"{hintPlan?.rewardResource.name} \n({capacity - cyclesLeft}/{capacity})");

    void OnSkipButtonClick()
    {
        // With no active plan the click just hides the hint.
        GetActivePlan()?.SkipPlan();
        userData.uiModel.HideHintView();
    }
}
