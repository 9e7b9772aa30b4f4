/*
 * Confirms and sends the skipping of a plan's cycle. The base class gets the price, timer and text
 * from the plan, and AfterExecute sends a FarmSkipPlanCommand.
 */
namespace Furrowdale.Objects.Production;

/// <summary>Pays premium currency to end the running cycle of a plan.</summary>
public class FarmSkipPlanAction(FarmModel farm, IUserData userData, PlanModelBase plan)
    : AbstractObjectSkipAction(farm, userData)
{
    /// <summary>
    /// Asked of the plan at each read, so the price is not fixed when the action is created.
    /// </summary>
    public override int confirmAmount => plan.GetSkipPrice();
    public override BaseTimer skipTimer => plan.GetTimer();
    public override List<string?> iconUrls => [plan.iconUrl];
    public override string descriptionText =>
        Translator.Translate(
            "ui_window_confirm_speedup_farm",
            new() { ["target_name"] = Translator.InSentence(plan.rewardResource.name) }
        ) + "?";

    protected FarmModel farm => (FarmModel)target;
    /// <summary>
    /// The initialiser reads the constructor parameter; the members above and below read this
    /// property.
    /// </summary>
    protected PlanModelBase plan { get; } = plan;
    protected override Signal skipCompleteSignal => plan.closeWindowSignal;

    protected override void AfterExecute()
    {
        // Signalled before the command goes out, so that open plan lists already wait for the
        // answer.
        farm.UpdatePlansProcessingStatus();
        userData.SendCommand(new FarmSkipPlanCommand(target, plan.libraryId));
        userData.fbLogger.SkipTimerFarm(target.libraryId, confirmAmount);
        userData.uiModel.HideHintView();
    }
}

/// <summary>
/// Names the building by its instance id and the plan by its library id; the price is not sent.
/// </summary>
public class FarmSkipPlanCommand(ObjectModel target, int planId)
    : ObjectCommand(
        CommonCommandTypes.FARM_PLAN_SKIP,
        target,
        ("user_object_id", target.instanceId),
        ("plan_id", planId)
    );
