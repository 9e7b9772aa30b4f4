namespace Furrowdale.Objects;

/// <summary>Takes an object out of storage to where its ghost stands, and offers the next one.</summary>
public class ObjectRestoreAction(ObjectModel target, IUserData userData, StoredObjectResource resource)
    : AbstractObjectAction(target, userData, "restore")
{
    public override bool isMovableViewRequired => true;

    protected override void BeforeExecute() { }

    protected override void AfterExecute()
    {
        var command = new ObjectRestoreCommand(resource.instanceId, target);
        resource.fakeAmount--;
        command.responseSignal.AddOnce(() => resource.fakeAmount++);
        userData.SendCommand(command);
        target.ContinueRestoring(resource, target.flipped);
        target.ShowObjectOnMap(showPointerArrow: false);
        if (resource.fakeAmount == 0)
            userData.uiModel.CloseAllPanels();
    }
}

public class ObjectRestoreCommand(int resourceId, ObjectModel target)
    : BaseCommand(
        CommonCommandTypes.OBJECT_RESTORE,
        ("resource_id", resourceId),
        ("x", target.isoX),
        ("y", target.isoY),
        ("flipped", target.flipped ? 1 : 0)
    )
{
    /// <summary>Fires once, whatever the outcome.</summary>
    public Signal responseSignal { get; } = new();

    protected override void OnUpdateObjects(Dictionary<int, RawUserObjectData?>? objects)
    {
        if (objects == null)
        {
            Logger.LogWarn($"ObjectRestoreCommand. Update objects data is null. {this}");
            return;
        }
        userData.locationHandler.UpdatePlacedObject(target, objects);
        target.IncreaseBuildCount();
        base.OnUpdateObjects(objects);
    }

    protected override void OnHandleComplete()
    {
        responseSignal.Invoke();
        target.AfterBuildCommandUpdate();
    }

    protected override void ProcessErrorResponse()
    {
        target.Remove(dispose: false);
        responseSignal.Invoke();
    }
}
