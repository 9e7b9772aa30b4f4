namespace Furrowdale.Objects;

/// <summary>Takes an object out of storage to where its ghost stands, and offers the next one.</summary>
public class ObjectRestoreAction(ObjectModel target, IUserData userData, StoredObjectResource resource)
    : AbstractObjectAction(target, userData, "restore")
{
    public override bool isMovableViewRequired => true;

    /// <summary>
    /// Only the ghost of the stored object is put down, and only where the map takes it: a tap that gave this action
    /// for an object that stands would take a copy out of the storage to stand on that one.
    /// </summary>
    public override void Execute() => PlacementNote.PutDown(target, userData, base.Execute, GoBack, onlyNew: true);

    // Already let go, it cannot stay: it goes as a refused one would, and the copy stays in the storage.
    void GoBack()
    {
        target.Remove(dispose: true);
        userData.cursorModesController.SetModeMain();
    }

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
