namespace Furrowdale.Characters;

// TODO(looks): build this; so far a pet only wanders about.
public class PetModel(
    RawCharacterLocationData data,
    AbstractCharacterData staticModel,
    CharacterAppearanceHandler? appearance,
    IUserData userData,
    CharactersHandler charactersHandler
) : CharacterModel(data, staticModel, appearance, userData, charactersHandler)
{
    // TODO(looks): true while the pet has a reward to give.
    public bool isRewardState => false;

    public AvatarModel? avatar { get; set; }
    public bool isFollower => false;

    public Point? GetPetHouseStartPoint() => null;

    protected override AppearanceBehavior CreateAppearanceBehavior(CharacterAppearanceHandler? appearance) =>
        new PetAppearanceBehavior(appearance, staticModel);
}
