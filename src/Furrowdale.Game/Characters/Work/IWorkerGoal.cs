namespace Furrowdale.Characters;

/// <summary>Somewhere for a character to walk to and work at.</summary>
public interface IWorkerGoal
{
    bool canBeProcessed { get; }

    /// <summary>False while the player is moving the target.</summary>
    bool isTargetAvailable { get; }

    /// <summary>The locked area that the way may lead into.</summary>
    int ignoreLockedAreaId { get; }

    /// <summary>Fired when the target leaves the location.</summary>
    Signal<IWorkerGoal>? removeSignal { get; }

    ObjectModel? GetTarget();
    GoalActionPoint GetGoalActionPoint(float startX, float startY);
    string? GetAnimationStateAlias();
    bool HideWorkerRequired();
    void OnTargetReached();
    void AnimateTarget();
    void Clear();
}

/// <summary>A job that the player gave the avatar by tapping an object.</summary>
public interface IAvatarGoal : IWorkerGoal
{
    string cursorIconTextureName { get; }
    bool canEnqueueTarget { get; }

    /// <summary>Tells the player what is missing when it answers false.</summary>
    bool CheckGoalCosts();
    void EnqueueTarget();
    void DequeueTarget();
    void ExecuteTargetAction();
    void OnGoalRemove();
}
