/*
 * Carries out one intent in two steps: BeforeExecute raises the target's isProcessing flag, then
 * AfterExecute does what the subclass adds. The other virtual members tell how the action is shown
 * and dragged. The start and stop of a drag put the movable view on the target and take it off.
 */
namespace Furrowdale.Characters;

/// <summary>One intent on a character: it marks the character as waiting, and sends its command in <see cref="AfterExecute"/>.</summary>
public abstract class AbstractCharacterAction(CharacterModel target) : IEntityAction
{
    public CharacterModel target { get; } = target;
    public virtual bool hasWorkerGoal => false;
    public virtual IAvatarGoal? workerGoal => null;
    public virtual string cursorIconTextureName => "";
    public virtual bool isMovableViewRequired => false;
    public virtual string? mouseDragGroup => null;
    public virtual bool mouseHoldEnabled => false;
    public virtual bool isMainModeRequired => false;
    public virtual bool canFlip => false;
    protected IUserData userData => target.userData;

    public void Execute()
    {
        BeforeExecute();
        AfterExecute();
    }

    public virtual void OnStartMove() => target.SetMovableView();

    public virtual void OnStopMove() => target.RemoveMovableView();

    public virtual void OnCancelMove() { }

    public virtual void Flip() { }

    /// <summary>
    /// An override that skips this call leaves the character free for work and eviction while its
    /// command is out.
    /// </summary>
    protected virtual void BeforeExecute() => target.isProcessing = true;

    protected virtual void AfterExecute() { }
}
