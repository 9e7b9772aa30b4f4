namespace Furrowdale.Trading;

/// <summary>Sends the chosen workers out. The site is not marked: its record says when they have gone.</summary>
public class ExploringStartAction(ExploringModel site, IUserData userData, List<int> workerIds)
    : AbstractObjectAction(site, userData)
{
    public List<int> workerIds { get; } = workerIds;

    protected override void BeforeExecute() { }

    protected override void AfterExecute() => userData.SendCommand(new ExploringStartCommand(site, workerIds));
}

public class ExploringStartCommand(ExploringModel site, List<int> workerIds)
    : ObjectCommand(
        CommonCommandTypes.EXPLORING_START,
        site,
        ("bot_ids", workerIds),
        ("user_object_id", site.instanceId)
    );

/// <summary>Pays to bring the workers back at once.</summary>
public class ExploringSkipAction(ExploringModel site, IUserData userData) : AbstractObjectSkipAction(site, userData)
{
    public override int confirmAmount => site.GetSkipPrice();
    public override BaseTimer? skipTimer => site.GetTimer();
    public override string descriptionText =>
        $"{Translator.Translate("ui_window_confirm_speedup_exploring")} {confirmAmount} {Library.Instance.premiumResourceName}?";
    protected override Signal? skipCompleteSignal => site.skipCompleteSignal;

    protected override void BeforeExecute() { }

    protected override void AfterExecute()
    {
        userData.SendCommand(new ExploringSkipCommand(site));
        userData.fbLogger.SkipTimerExploring(site.libraryId, confirmAmount);
    }
}

public class ExploringSkipCommand(ExploringModel site)
    : ObjectCommand(CommonCommandTypes.EXPLORING_SKIP, site, ("user_object_id", site.instanceId));

/// <summary>Collects the finds without asking for the use costs: the site's finds are the server's to give.</summary>
public class ExploringUseAction(ExploringModel site, IUserData userData, string stateName, List<CostData> useCosts)
    : ObjectUseAction(site, userData, useCosts)
{
    public string stateName { get; } = stateName;

    protected override void AfterExecute()
    {
        userData.SendCommand(new ExploringUseCommand(site));
        VibrationController.Instance.VibratePeek();
    }
}

/// <summary>The finds come in a box that the player taps open, and then fall into the interface.</summary>
public class ExploringUseCommand(ExploringModel site) : ShareFramelessUseCommand(site, site.instanceId)
{
    protected override void ShowShareActivityWindow(AppliedCostData resources, bool isAlwaysSmall) =>
        userData.sharingActivity.ShowInteractiveSharingFramelessWindow(site, GetLoot(resources), true);
}

/// <summary>Opens the exploring window, with the characters that a caller wants offered.</summary>
public class ExploringShowWindowAction(ExploringModel site, IUserData userData)
    : ShowUpgradableObjectWindowAction(site, userData),
        ICharacterSettable
{
    ExploringWindowModel windowModel => (ExploringWindowModel)windowParameters!;

    public void SetLibCharacterIds(List<int>? ids) => windowModel.SetLibCharacterIds(ids);

    public void SetCharacterIds(List<int>? ids) => windowModel.SetCharacterIds(ids);

    public List<int>? GetLibCharacterIds() => windowModel.GetLibCharacterIds();

    public List<int>? GetCharacterIds() => windowModel.GetCharacterIds();

    protected override WindowBaseModel CreateWindowParameters() =>
        new ExploringWindowModel((ExploringModel)target, ObjectType.TYPE_EXPLORING);
}

/// <summary>Where a worker goes to explore, and how he looks there.</summary>
public class ExploringWorkerGoal(ObjectModel target, string? animationAlias, bool hideWorker) : WorkerGoalBase(target)
{
    public override bool HideWorkerRequired() => hideWorker;

    protected override string? GetObjectAnimationStateAlias() => animationAlias;
}

/// <summary>
/// An exploring site as a place to spend a resource of its start costs: one unit for each number of workers from one
/// up to one short of its capacity.
/// </summary>
public class ExploringSpendUnit(ExploringModel site, int amount, IUserData userData) : SpendUnit(site, amount, userData)
{
    public static List<SpendUnit> CreateUnits(ExploringModel site, int resourceId, IUserData userData)
    {
        var perWorker = SpendUnit.GetCostAmount(resourceId, site.GetStartCosts());
        var capacity = site.workerCapacity;
        return capacity < 2
            ? []
            :
            [
                .. Enumerable
                    .Range(1, capacity - 1)
                    .Select(count => new ExploringSpendUnit(site, perWorker * count, userData)),
            ];
    }
}
