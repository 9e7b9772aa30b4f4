namespace Furrowdale.Objects.Special;

/// <summary>What can be done with an object wish; on another player's location, nothing.</summary>
public class ObjectWishControllerBase(ObjectWishModel target, IUserData userData)
{
    protected ObjectWishModel target { get; } = target;
    protected IUserData userData { get; } = userData;

    public virtual void WishGenerate() { }

    public virtual void WishComplete() { }

    public virtual void WishCancel() { }

    public virtual void SkipCooldown() { }
}

/// <summary>
/// The player's own object wishes. Nothing is done while the object waits for an answer, and a wish that has run out
/// is neither fulfilled nor declined, though the server has not yet answered for its end.
/// </summary>
public class ObjectWishController(ObjectWishModel target, IUserData userData)
    : ObjectWishControllerBase(target, userData)
{
    public override void WishGenerate() => Run(new ObjectWishGenerateAction(target, userData));

    public override void WishComplete()
    {
        if (target.hasActiveWish)
            Run(new ObjectWishCompleteAction(target, userData));
    }

    public override void WishCancel()
    {
        if (target.hasActiveWish)
            Run(new ObjectWishCancelWishAction(target, userData));
    }

    public override void SkipCooldown() => Run(new ObjectWishSkipCooldownAction(target, userData));

    void Run(IEntityAction action)
    {
        if (!target.isProcessing)
            action.Execute();
    }
}
