namespace Furrowdale.Characters;

/// <summary>An ordinary villager, bought in the shop and bound to one location.</summary>
public class PeasantModel(
    RawCharacterLocationData data,
    AbstractCharacterData staticModel,
    CharacterAppearanceHandler? appearance,
    IUserData userData,
    CharactersHandler charactersHandler
) : CharacterModel(data, staticModel, appearance, userData, charactersHandler)
{
    CharacterBuyAction? buyAction;

    public override string groupName => "peasants";
    public override bool isSettler => base.isSettler && IsOnActiveLocation();

    /// <summary>One action for the peasant, whatever the plan.</summary>
    public override IEntityAction GetBuyAction(HiringPlanModel? hiringPlan) => buyAction ??= new(this);

    /// <summary>The server names a new peasant with an alias; a name that the player gave is plain text.</summary>
    protected override void UpdateName(RawCharacterLocationData data) =>
        name =
            string.IsNullOrEmpty(data.name) ? staticModel.name
            : Translator.HasTranslation(data.name) ? Translator.Translate(data.name)
            : data.name;

    protected override SettlerBehavior CreateSettlerBehavior() => new ResettleBehavior(this);

    protected override WorkerBehaviorBase CreateWorkerBehavior() => new WorkerBehavior(moveBehavior);

    protected override AppearanceBehavior CreateAppearanceBehavior(CharacterAppearanceHandler? appearance) =>
        new PeasantAppearanceBehavior(appearance, staticModel);
}
