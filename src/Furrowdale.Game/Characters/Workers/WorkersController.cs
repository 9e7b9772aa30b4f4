/*
 * Answers who can work, and manages the hiring of recruits: the plans on offer, their limit, and
 * the help for a slot that nobody can fill. UpdateHiringPlans has to run whenever the location
 * changes, because the recruit button and the slot helper look only at the plans it cached. The
 * number of recruits is not counted here but handed in through ChangeTemporaryWorkerCount.
 */
namespace Furrowdale.Characters;

/// <summary>A location's workforce: who can work, which recruits can be hired, and how many more of them.</summary>
public class WorkersController
{
    readonly CharactersHandler charactersHandler;
    readonly IUserData userData;
    readonly List<HiringPlanModel> hirePlans;
    FindCharacterUnlockerHelper? unlockerHelper;
    /// <summary>
    /// Kept from one slot request to the next, so that an unused callback can be taken off again.
    /// </summary>
    Action<List<CharacterModel>>? slotCallback;

    public WorkersController(CharactersHandler charactersHandler, IUserData userData)
    {
        this.charactersHandler = charactersHandler;
        this.userData = userData;
        // One model per plan in the library, for all locations; they live as long as the
        // controller and are only filtered later.
        hirePlans = [.. Library.Instance.hiringPlans.Select(plan => new HiringPlanModel(plan, userData))];
        // Passes each plan's completed hire on to one signal, so listeners need not know the
        // single plans.
        hirePlans.ForEach(plan => plan.onHireComplete.Add(onHireComplete.Invoke));
    }

    public Signal characterCountChangeSignal { get; } = new();
    public Signal<List<CharacterModel>> onHireComplete { get; } = new();

    /// <summary>The plans on offer at the active location.</summary>
    public List<HiringPlanModel> hirePlanCache { get; private set; } = [];
    public int temporaryWorkerCount { get; private set; }
    public int temporaryWorkerLimit => Library.Instance.config.temporaryWorkerLimit;
    UserInterfaceModel uiModel => userData.uiModel;

    public static string FormatLimit(int count, int limit) => $"{count} {Translator.Translate("ui_of")} {limit}";

    public void UpdateHiringPlans(int locationId) => hirePlanCache = FilterHirePlans(locationId);

    /// <summary>
    /// Leaves out event recruits, which GetHirePlansForCharacter can still find.
    /// </summary>
    public List<HiringPlanModel> FilterHirePlans(int locationId) =>
        hirePlans.FindAll(plan => plan.characterLocationId == locationId && !plan.character.isEventRecruit);

    public List<HiringPlanModel> GetCharacterHirePlans() => hirePlanCache;

    public List<HiringPlanModel> GetHirePlansForCharacter(AbstractCharacterData character) =>
        hirePlans.FindAll(plan => plan.character == character);

    public bool GetRecruitButtonEnabled() => hirePlanCache.Count > 0;

    /// <summary>
    /// Hands the window back so that the caller can listen for its completed hire.
    /// </summary>
    public RecruitWindowModel ShowHiringPlansWindow(Point? startPoint)
    {
        var window = new RecruitWindowModel(this, startPoint);
        uiModel.ShowWindow(window, isModal: true);
        return window;
    }

    /// <summary>
    /// Signals even when the number is unchanged.
    /// </summary>
    public void ChangeTemporaryWorkerCount(int workerCount)
    {
        temporaryWorkerCount = workerCount;
        characterCountChangeSignal.Invoke();
    }

    /// <summary>
    /// True while at least one more fits: with a limit of 5, a count of 4 passes and 5 does not.
    /// </summary>
    public bool CheckTemporaryWorkerLimit() => temporaryWorkerCount < temporaryWorkerLimit;

    /// <summary>
    /// For actions of the player, as a refusal shows an error; CheckTemporaryWorkerLimit gives the
    /// same answer silently.
    /// </summary>
    public bool CheckTemporaryWorkerLimitAndNotify()
    {
        var hasRoom = CheckTemporaryWorkerLimit();
        if (!hasRoom)
            uiModel.ShowErrorNotification(Translator.Translate("ui_notification_temp_worker_limit_reached"));
        return hasRoom;
    }

    public string GetLimitText() => FormatLimit(temporaryWorkerCount, temporaryWorkerLimit);

    public List<CharacterModel> GetWorkers() => charactersHandler.GetWorkers();

    public List<CharacterModel> GetCharactersByStrategy(ICharacterStrategy strategy) =>
        charactersHandler.GetCharactersByStrategy(strategy);

    /// <summary>False when the hire of one of them would end before the work does.</summary>
    public bool IsCharactersCanStartWork(List<CharacterModel>? workers, float workTime, bool withNotification) =>
        workers?.TrueForAll(worker => worker.CanStartWork(workTime, withNotification)) ?? true;

    /// <summary>Nobody is free for a slot: offers a recruit or, where there are none, shows how to get a worker.</summary>
    public void ExecuteSlotWorkerHelper(IUpgradable target, Action<List<CharacterModel>> onHireComplete)
    {
        // A slot whose hire window was closed unused must not claim this recruit.
        this.onHireComplete.Remove(slotCallback);
        // Decided by the cached plans alone; the recruit limit is not tested here. Without a plan
        // the callback is not stored, and the unlocker helper runs instead.
        if (GetRecruitButtonEnabled())
            ShowHiringPlansWindow(target.GetRandomBottomInnerBorderPoint())
                .onHireCompleteSignal.AddOnce(slotCallback = onHireComplete);
        else
            GetUnlockerHelper().Execute();
    }

    /// <summary>
    /// Built on first use and then reused. The cast demands that the controller was given a real
    /// UserData, or it throws.
    /// </summary>
    public FindCharacterUnlockerHelper GetUnlockerHelper() => unlockerHelper ??= new((UserData)userData);
}
