namespace Furrowdale.Objects;

/// <summary>Something the player does to a thing on the map, with what the input needs to know about it.</summary>
public interface IEntityAction : IAction
{
    /// <summary>If so, hand the goal to the avatar, who executes the action on arrival.</summary>
    bool hasWorkerGoal { get; }
    IAvatarGoal? workerGoal { get; }
    string cursorIconTextureName { get; }
    bool isMovableViewRequired { get; }

    /// <summary>Actions of one group can be run in a row by dragging over their objects.</summary>
    string? mouseDragGroup { get; }
    bool mouseHoldEnabled { get; }

    /// <summary>The cursor returns to the main mode when the move stops.</summary>
    bool isMainModeRequired { get; }
    bool canFlip { get; }

    void OnStartMove();
    void OnStopMove();
    void OnCancelMove();
    void Flip();
}
