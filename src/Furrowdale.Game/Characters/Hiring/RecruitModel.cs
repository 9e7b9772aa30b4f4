namespace Furrowdale.Characters;

/// <summary>A worker who is hired for a time.</summary>
// TODO(characters): prolonging, expiry, the hint and the list items.
public class RecruitModel : CharacterModel
{
    CharacterTimerBehavior timerBehavior = null!;

    public RecruitModel(
        RawCharacterLocationData data,
        AbstractCharacterData staticModel,
        CharacterAppearanceHandler? appearance,
        IUserData userData,
        CharactersHandler charactersHandler
    )
        : base(data, staticModel, appearance, userData, charactersHandler) => UpdateDomainProperties(data);

    public override bool isTemporary => true;
    public override bool isSettler => false;
    public override bool isTaxpayer => false;
    public override string groupName => CharacterGroup.PEASANTS;
    public override bool canWork => isFreeForWork && !waiting;
    public bool waiting { get; private set; }
    public int prolongCount { get; private set; }
    public bool canProlong =>
        waiting && prolongCount < ((RecruitData)staticModel).prolongLimit && timerBehavior.running;
    public bool isEventRecruit => ((RecruitData)staticModel).isEventRecruit;

    public BaseTimer GetTimer() => timerBehavior.timer;

    protected override ItemView GetItemView(string itemType) =>
        base.GetItemView(
            isEventRecruit && itemType == WorkerCharacterItem.TYPE ? EventRecruitCharacterItem.EVENT_TYPE : itemType
        );

    protected override void UpdateDomainProperties(RawCharacterLocationData data) =>
        timerBehavior.UpdateTime(data.time_left);

    protected override WorkerBehaviorBase CreateWorkerBehavior() =>
        new RecruitWorkerBehavior(moveBehavior, timerBehavior = new(this, userData.timerController));

    protected override void ClearBehaviors()
    {
        base.ClearBehaviors();
        timerBehavior.Clear();
    }
}
