/*
 * Opens the plan window of a farm, optionally on a chosen plan. The window model carries the
 * state: WithTargetPlan stores the plan there before Execute, and AfterExecute either refreshes
 * the open window or opens a new one. Subclasses supply their own model through
 * CreateWindowParameters.
 */
namespace Furrowdale.Objects.Production;

/// <summary>Opens a building's plans, or brings them up to date if they are open already.</summary>
public class FarmShowWindowAction(FarmModel building, IUserData userData)
    : ShowUpgradableObjectWindowAction(building, userData)
{
    public PlanModelBase? targetPlan
    {
        get => windowModel.targetPlan;
        set => windowModel.targetPlan = value;
    }

    public override string cursorIconTextureName =>
        farm.isBusy ? base.cursorIconTextureName : farm.cursorIconTextureName;

    protected FarmModel farm => (FarmModel)target;
    /// <summary>
    /// CreateWindowParameters must return a WindowModelWithPlans, or this cast throws.
    /// </summary>
    protected WindowModelWithPlans windowModel => (WindowModelWithPlans)windowParameters!;

    public FarmShowWindowAction WithTargetPlan(PlanModelBase? plan)
    {
        targetPlan = plan;
        return this;
    }

    protected override WindowBaseModel CreateWindowParameters() => new FarmWindowModel(farm);

    protected override void AfterExecute()
    {
        var ui = userData.uiModel;
        // If the window is already current, only those above it are closed and it is updated in
        // place. Otherwise everything is closed before the base opens it.
        if (ui.IsCurrentWindow(windowModel))
        {
            ui.CloseAnyWindowOnTop(windowModel);
            ui.UpdateWindow(windowModel);
            return;
        }
        ui.CloseAllWindowsAndPanels();
        base.AfterExecute();
    }
}

public class FarmWindowModel(FarmModel target) : WindowModelWithPlans(target, "farm");

/// <summary>Opens the plans of a building with workers. Its window model is a <see cref="StaffedWindowModel"/>.</summary>
public abstract class StaffedShowWindowAction(FarmModel target, IUserData userData)
    : FarmShowWindowAction(target, userData),
        ICharacterSettable
{
    /// <summary>
    /// Unlike a plain farm, it keeps the building's own cursor while busy.
    /// </summary>
    public override string cursorIconTextureName => farm.cursorIconTextureName;

    /// <summary>
    /// Needs a StaffedWindowModel from CreateWindowParameters; any other model makes the cast
    /// throw.
    /// </summary>
    public void SetLibCharacterIds(List<int>? ids) => ((StaffedWindowModel)windowModel).charactersLibIds = ids;

    public void SetCharacterIds(List<int>? ids) => ((StaffedWindowModel)windowModel).charactersIds = ids;

    public List<int>? GetLibCharacterIds() => null;

    public List<int>? GetCharacterIds() => null;
}
