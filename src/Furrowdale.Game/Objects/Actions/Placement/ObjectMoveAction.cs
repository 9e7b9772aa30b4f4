namespace Furrowdale.Objects;

/// <summary>Tells the server where, and which way round, the player has put an object.</summary>
public class ObjectMoveAction(ObjectModel target, IUserData userData, string soundType = "place")
    : AbstractObjectAction(target, userData, soundType)
{
    readonly bool flipped = target.flipped;

    public override string cursorIconTextureName => "ui_btn_game_mode_move";
    public override bool isMovableViewRequired => true;

    public override void OnCancelMove()
    {
        if (target.flipped != flipped)
            target.FlipHorizontal();
        OnStopMove();
    }

    /// <summary>Nothing is sent where the map does not take the object; one already let go there goes back.</summary>
    public override void Execute() =>
        PlacementNote.PutDown(target, userData, base.Execute, target.ReturnToConfirmedPlace, onlyNew: false);

    protected override void AfterExecute() => userData.SendCommand(new ObjectMoveCommand(target));
}

/// <summary>Mirrors a square object where it stands; any other is mirrored first and then placed.</summary>
public class ObjectFlipAction(ObjectModel target, IUserData userData) : ObjectMoveAction(target, userData, "rotate")
{
    public override string cursorIconTextureName => "flip";
    public override bool isMovableViewRequired => !target.isSymmetric;

    protected override void BeforeMoveStart() => target.StartDrag();

    protected override void AfterMoveStart()
    {
        PlaySound("rotate");
        soundType = "place";
        target.FlipHorizontal();
        target.SetMovableView();
    }

    protected override void AfterExecute()
    {
        if (!isMovableViewRequired)
            target.FlipHorizontal();
        base.AfterExecute();
    }
}

/// <summary>Moves and flips alike. A refusal puts the object back.</summary>
public class ObjectMoveCommand(ObjectModel target)
    : ObjectCommand(
        CommonCommandTypes.OBJECT_MOVE,
        target,
        ("user_object_id", target.instanceId),
        ("x", (int)target.isoX),
        ("y", (int)target.isoY),
        ("flipped", target.flipped ? "1" : "0")
    )
{
    protected override void ProcessErrorResponse()
    {
        base.ProcessErrorResponse();
        target.ReturnToConfirmedPlace();
    }
}

/// <summary>Reports the place found for an object that came without one.</summary>
public class CommitObjectPositionCommand(BaseObjectModel target)
    : BaseCommand(
        CommonCommandTypes.OBJECT_COMMIT_POSITION,
        ("user_object_id", target.instanceId),
        ("x", (int)target.isoX),
        ("y", (int)target.isoY)
    )
{
    protected override void OnHandleComplete() => target.isNullPosition = false;

    // The object goes from the handler's lists as well as from the location: kept there, it would still be found,
    // counted and acted on with no view.
    protected override void ProcessErrorResponse()
    {
        if (target is ObjectModel model)
            userData.locationHandler.locationModel.objectsHandler.RemoveObject(model);
        else
            target.Remove(dispose: true);
    }
}
