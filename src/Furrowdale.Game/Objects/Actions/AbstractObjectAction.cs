namespace Furrowdale.Objects;

/// <summary>One intent on an object: it marks the object as waiting, sends its command in <see cref="AfterExecute"/> and plays a sound.</summary>
public abstract class AbstractObjectAction(ObjectModel target, IUserData userData, string soundType = "base")
    : IEntityAction
{
    protected string soundType = soundType;

    public ObjectModel target { get; } = target;
    public IAvatarGoal? workerGoal { get; protected set; }
    public virtual bool hasWorkerGoal => workerGoal != null;
    public virtual string cursorIconTextureName => "";
    public virtual bool isMovableViewRequired => false;
    public virtual string? mouseDragGroup => null;
    public virtual bool mouseHoldEnabled => false;
    public virtual bool isMainModeRequired => false;
    public bool canFlip => target.canRotate;

    /// <summary>How many places of the object's use queue the action's goal frees.</summary>
    public virtual int count => 1;
    protected IUserData userData { get; } = userData;

    public virtual void Execute()
    {
        BeforeExecute();
        AfterExecute();
        PlayActionSound();
    }

    public void OnStartMove()
    {
        BeforeMoveStart();
        AfterMoveStart();
    }

    public void OnStopMove()
    {
        target.StopDrag();
        target.RemoveMovableView();
    }

    public virtual void OnCancelMove() { }

    public void Flip()
    {
        PlaySound("rotate");
        target.FlipHorizontal();
        target.redrawGroundSignal.Invoke();
    }

    protected virtual void BeforeExecute() => target.isProcessing = true;

    protected virtual void AfterExecute() { }

    protected virtual void BeforeMoveStart()
    {
        target.StartDrag();
        target.SetMovableView();
    }

    protected virtual void AfterMoveStart() { }

    protected void PlayActionSound() => PlaySound(soundType);

    // An action that only opens a window may have no object.
    protected void PlaySound(string alias) => SoundManager.PlayActionDataSound(target?.GetSoundActionData(alias));
}
