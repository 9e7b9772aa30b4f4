namespace Furrowdale.Characters;

/// <summary>A pet that only walks: the player's own pets build on it, and a visiting neighbour's pet is just this.</summary>
public class VisitorPetModel : CharacterModel
{
    public VisitorPetModel(
        RawCharacterLocationData data,
        AbstractCharacterData staticModel,
        CharacterAppearanceHandler? appearance,
        IUserData userData,
        CharactersHandler charactersHandler
    )
        : base(data, staticModel, appearance, userData, charactersHandler)
    {
        petRewardBehavior = userData.CreatePetRewardBehavior();
        petRewardBehavior.SetMoveBehavior(petMoveBehavior);
        petRewardBehavior.rewardStateChangeSignal.Add(OnPetRewardStateChange);
    }

    public PetRewardBehavior petRewardBehavior { get; }
    public override bool canMove => true;
    public override bool isTaxpayer => false;
    public override bool isSettler => false;
    protected PetMoveBehavior petMoveBehavior => (PetMoveBehavior)moveBehavior;

    public override bool InfluenceOnPopulationCount() => false;

    public override void AddVirtualGoal(VirtualGoal goal) { }

    public virtual void OnPetRewardStateChange(bool isRewardState) { }

    public void MoveToAvatarPosition(float x, float y, bool ignorePassableTile) =>
        moveBehavior.RequestMove(x, y, ignorePassableTile, 0);

    public void SetLocationId(int id)
    {
        _locationId = id;
        UpdateStateEffectLocationId(id);
    }

    protected override MoveBehavior CreateMoveBehavior(float speed) => new PetMoveBehavior(speed);
}

/// <summary>A pet's walk, which a waiting reward or a meal at home can hold still.</summary>
public class PetMoveBehavior : MoveBehavior
{
    public PetMoveBehavior(float speed)
        : base(speed) => pathRequestPriority = PathRequestPriority.Visitor;

    public bool canMove { get; set; } = true;
}
