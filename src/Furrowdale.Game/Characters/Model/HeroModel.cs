/*
 * Chooses the resettling, working and appearance behaviors for a hero, through factory methods
 * that the CharacterModel constructor calls.
 */
namespace Furrowdale.Characters;

/// <summary>A named character of the story, who works and can move house.</summary>
public class HeroModel(
    RawCharacterLocationData data,
    AbstractCharacterData staticModel,
    CharacterAppearanceHandler? appearance,
    IUserData userData,
    CharactersHandler charactersHandler
) : CharacterModel(data, staticModel, appearance, userData, charactersHandler)
{
    public override string groupName => "heroes";

    protected override SettlerBehavior CreateSettlerBehavior() => new ResettleBehavior(this);

    /// <summary>
    /// The inherited moveBehavior is already set here, because the constructor of
    /// CharacterModelBase finishes before CharacterModel asks for this.
    /// </summary>
    protected override WorkerBehaviorBase CreateWorkerBehavior() => new WorkerBehavior(moveBehavior);

    protected override AppearanceBehavior CreateAppearanceBehavior(CharacterAppearanceHandler? appearance) =>
        new HeroAppearanceBehavior(appearance, staticModel);
}
