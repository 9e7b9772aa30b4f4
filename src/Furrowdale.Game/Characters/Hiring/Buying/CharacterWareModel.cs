/*
 * Takes a character from the shop to the point where the player places it. Each path that places
 * one ends in PrepareToPlaceCharacter, with a null plan for a plain character and the chosen plan
 * for a recruit. A recruit's BuildWare only opens the window, and Hire carries on from there once
 * a plan is known. The event ware replaces the shared limit, count and plans with its own, and may
 * skip the window.
 */
namespace Furrowdale.Characters;

/// <summary>A ware that puts a new character under the player's hand.</summary>
public class CharacterWareModel(UserData player, CharacterWareData data) : WareModel(player, data)
{
    public int characterId => characterWareData.characterId;
    public override bool enableBuildLimitReachedDescription => false;
    protected CharacterWareData characterWareData => (CharacterWareData)staticModel;

    public string GetWorkerHireTime() => StringUtils.TimeInUSFormat(characterWareData.temporaryWorkerCycle, 3, " ");

    public override int GetBuildObjectCount() => entityCounter.GetCharacterCount(characterId);

    public override void BuildWare(bool? flipped, bool activatedDrag, Point? iso)
    {
        buildSignal.Invoke();
        userData.locationHandler.PrepareToPlaceCharacter(this, GetPlaceMode(), null);
    }
}

/// <summary>A recruit's ware, which first asks for the hiring plan. All recruits share one limit.</summary>
public class RecruitWareModel(UserData player, CharacterWareData data) : CharacterWareModel(player, data)
{
    protected WorkersController workers => userData.locationHandler.workerController;
    /// <summary>
    /// Created on first use and then kept, so each BuildWare shows the same window model.
    /// </summary>
    RecruitWindowModel recruitWindowModel => field ??= new(workers, null, this);

    public override int GetBuildLimit() => workers.temporaryWorkerLimit;

    public override int GetBuildObjectCount() => workers.temporaryWorkerCount;

    public string GetLimitText() => WorkersController.FormatLimit(GetBuildObjectCount(), GetBuildLimit());

    public virtual List<HiringPlanModel> GetPlans() => workers.hirePlanCache;

    public override void BuildWare(bool? flipped, bool activatedDrag, Point? iso) =>
        userData.uiModel.ShowWindow(recruitWindowModel, isModal: true);

    /// <summary>
    /// Windows and panels close before the placing starts, so that the recruit window does not stay
    /// over the location.
    /// </summary>
    public void Hire(HiringPlanModel plan)
    {
        buildSignal.Invoke();
        userData.uiModel.CloseAllWindowsAndPanels();
        userData.locationHandler.PrepareToPlaceCharacter(this, GetPlaceMode(), plan);
    }
}

/// <summary>The ware of an event's recruit, which has plans and a limit of its own.</summary>
public class EventRecruitWareModel(UserData player, CharacterWareData data) : RecruitWareModel(player, data)
{
    public override int GetBuildLimit() => levelLimitData.limit;

    /// <summary>
    /// Goes back to counting by characterId, since the count inherited from RecruitWareModel covers
    /// temporary workers of other kinds too.
    /// </summary>
    public override int GetBuildObjectCount() => entityCounter.GetCharacterCount(characterId);

    public override List<HiringPlanModel> GetPlans() => workers.GetHirePlansForCharacter(characterWareData.character);

    public override void BuildWare(bool? flipped, bool activatedDrag, Point? iso)
    {
        // Matches a list of exactly one plan, where there is nothing to choose; with none or
        // several the window opens.
        if (GetPlans() is [var only])
            Hire(only);
        else
            base.BuildWare(flipped, activatedDrag, iso);
    }
}
