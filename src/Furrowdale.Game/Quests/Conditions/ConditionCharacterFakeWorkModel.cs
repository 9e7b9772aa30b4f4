/*
 * Ties a quest condition to the object where a character does timed work, and answers timer, price
 * and skip questions by asking that object. The link is made in the constructor if the object is
 * found, or later through SetFakeWorkObject. Until then the timer is null and the speed-up price
 * 0.
 */
namespace Furrowdale.Quests;

/// <summary>Sends a character to work at an object for a while, with nothing to show for it but the quest's progress.</summary>
public class ConditionCharacterFakeWorkModel : QuestConditionModel
{
    readonly ConditionCharacterFakeWork data;

    public ConditionCharacterFakeWorkModel(ConditionCharacterFakeWork data, QuestData quest, UserData user)
        : base(data, quest, user)
    {
        this.data = data;
        // The cast leaves null when the lookup finds nothing or an object of another kind.
        objectModel = user.locationHandler.GetObjectByStrategy(new FakeWorkObjectStrategy(id)) as FakeWorkTargetModel;
        objectModel?.SetCondition(this);
    }

    public FakeWorkTargetModel? objectModel { get; private set; }
    /// <summary>
    /// Comparing with true makes a missing object count as not working, so wherever this holds,
    /// objectModel is not null.
    /// </summary>
    public bool isWorking => !completed && objectModel?.IsConditionExecuted(id) == true;
    public bool workerHide => data.workerHide;
    public string workerAnimation => data.workerAnimation;
    public List<ActionPointData>? actionPoints => data.actionPoints;
    public override bool canBeSkipped => isWorking || base.canBeSkipped;
    public override string badgeName => "ui_icon_fake_work";

    public void SetFakeWorkObject(FakeWorkTargetModel model)
    {
        objectModel = model;
        StopProcessing();
    }

    public BaseTimer? GetFakeWorkTimer() => objectModel?.GetFakeWorkTimer();

    public int GetSpeedUpPrice() => objectModel?.GetSpeedUpPrice() ?? 0;

    /// <summary>
    /// Formats the full length set in the data, not the time left.
    /// </summary>
    public string GetStaticTime() => StringUtils.TimeInUSFormat(data.time, 3);

    public string GetBusyStateDescription() => Translator.Translate(data.busyStateAlias);

    protected override void PrepareHelper(Helper helper)
    {
        if (isWorking)
            (helper as CharacterStartFakeWorkHelper)?.SetTargetObject(objectModel!);
    }

    protected override void ExecuteSkipAction()
    {
        // Work under way is sped up at the object; otherwise the usual skip applies.
        if (isWorking)
            objectModel!.SpeedUp();
        else
            base.ExecuteSkipAction();
    }
}
