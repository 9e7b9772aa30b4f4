namespace Furrowdale.Characters.Looks;

/// <summary>Whether one of a pet's modifiers holds a reward, which the pet shows while it stands still.</summary>
public class PetRewardBehavior
{
    protected PetMoveBehavior? moveBehavior;

    /// <summary>Raised with <see cref="isRewardState"/> whenever it may have changed.</summary>
    public Signal<bool> rewardStateChangeSignal { get; } = new();

    public virtual int rewardedModifierIndex { get; protected set; }

    /// <summary>A walking pet shows its reward once it stands.</summary>
    public virtual bool isRewardState => rewardedModifierIndex != 0 && moveBehavior is not { hasMovePath: true };

    public virtual void SetMoveBehavior(PetMoveBehavior behavior) => moveBehavior = behavior;

    /// <summary>Takes the first modifier that the server says holds a reward.</summary>
    public virtual void UpdateModifierState(Dictionary<int, RawCharacterModifierData>? modifiers)
    {
        var index = (modifiers ?? []).Values.FirstOrDefault(modifier => modifier?.state_reward == 1)?.index ?? 0;
        if (index == rewardedModifierIndex)
            return;
        rewardedModifierIndex = index;
        UpdateRewardState();
    }

    public virtual void UpdateRewardState() => rewardStateChangeSignal.Invoke(isRewardState);
}

/// <summary>The pets on a visited player's location, which never hold a reward for the visitor.</summary>
public class VisitPetRewardBehavior : PetRewardBehavior
{
    public override int rewardedModifierIndex => 0;
    public override bool isRewardState => false;

    public override void SetMoveBehavior(PetMoveBehavior behavior) { }

    public override void UpdateModifierState(Dictionary<int, RawCharacterModifierData>? modifiers) { }

    public override void UpdateRewardState() { }
}
