namespace Furrowdale.Objects.Special;

public class ObjectWishGenerateAction(ObjectWishModel wish, IUserData userData) : AbstractObjectAction(wish, userData)
{
    protected override void AfterExecute() => userData.SendCommand(new ObjectWishGenerate(wish));
}

public class ObjectWishCompleteAction(ObjectWishModel wish, IUserData userData)
    : AbstractObjectAction(wish, userData, "complete")
{
    protected override void AfterExecute() => userData.SendCommand(new ObjectWishComplete(wish));
}

public class ObjectWishCancelWishAction(ObjectWishModel wish, IUserData userData) : AbstractObjectAction(wish, userData)
{
    protected override void AfterExecute() => userData.SendCommand(new ObjectWishCancel(wish));
}

/// <summary>Pays to end a cooldown. The object waits for the answer, so that a second click does not pay again.</summary>
public class ObjectWishSkipCooldownAction(ObjectWishModel wish, IUserData userData)
    : AbstractObjectSkipAction(wish, userData)
{
    public override int confirmAmount => wish.GetSkipPrice();
    public override BaseTimer skipTimer => wish.GetTimer();
    protected override Signal? skipCompleteSignal => null;

    protected override void AfterExecute()
    {
        userData.SendCommand(new ObjectWishSkipCooldown(wish));
        userData.fbLogger.SkipCooldown(wish.libraryId, confirmAmount);
    }
}

/// <summary>A command about an object wish, which names only the object.</summary>
public class ObjectWishCommand(string name, ObjectWishModel wish)
    : ObjectCommand(name, wish, ("user_object_id", wish.instanceId));

/// <summary>
/// Asks for the next wish. Until its answer comes, the object asks for no other: a record of it that another answer
/// brings meanwhile was written before the server made the wish, and still reads as ready.
/// </summary>
public class ObjectWishGenerate : ObjectWishCommand
{
    readonly ObjectWishModel wish;

    public ObjectWishGenerate(ObjectWishModel wish)
        : base(CommonCommandTypes.WISH_GENERATE, wish) => (this.wish = wish).isWishAsked = true;

    protected override void OnHandleComplete() => wish.isWishAsked = false;

    protected override void ProcessErrorResponse()
    {
        base.ProcessErrorResponse();
        wish.isWishAsked = false;
    }
}

public class ObjectWishCancel(ObjectWishModel wish) : ObjectWishCommand(CommonCommandTypes.WISH_CANCEL, wish);

public class ObjectWishSkipCooldown(ObjectWishModel wish)
    : ObjectWishCommand(CommonCommandTypes.WISH_SKIP_COOLDOWN, wish);

public class ObjectWishTrigger(ObjectWishModel wish) : ObjectWishCommand(CommonCommandTypes.WISH_TRIGGER, wish);

/// <summary>What the wish asked for goes at once; what it gives is shown, and credited as its window closes.</summary>
public class ObjectWishComplete(ObjectWishModel wish) : ObjectWishCommand(CommonCommandTypes.WISH_COMPLETE, wish)
{
    protected override void UpdateResources(AppliedCostData appliedCosts)
    {
        userData.resourcesHandler.UpdateResourceCosts(appliedCosts.negativeCosts);
        userData.resourcesHandler.ProcessDropWindowLoot(appliedCosts.positiveCosts);
    }
}
