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
    public override bool canWork => isFreeForWork;
    public bool isEventRecruit => ((RecruitData)staticModel).isEventRecruit;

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
