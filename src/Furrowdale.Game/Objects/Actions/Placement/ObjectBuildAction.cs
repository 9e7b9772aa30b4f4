namespace Furrowdale.Objects;

/// <summary>Buys the ware whose ghost the player has put down.</summary>
public class ObjectBuildAction(ObjectModel target, IUserData userData)
    : ConfirmedObjectAction(target, userData, "place")
{
    protected ObjectWareModel ware = null!;

    public override string cursorIconTextureName => "build";
    public override bool isMainModeRequired => true;
    public override bool isMovableViewRequired => true;
    public override int confirmAmount => premiumPrice;
    public override string descriptionText =>
        $"{Translator.Translate("ui_window_confirm_buy_objects")} {target.GetName()}";

    // Taken before the ghost is counted, which may raise the ware's price.
    int premiumPrice { get; set; }

    public void SetTargetWare(ObjectWareModel ware) => this.ware = ware;

    /// <summary>Only a ghost is built, and only where the map takes it; one already let go there goes.</summary>
    public override void Execute() =>
        PlacementNote.PutDown(target, userData, base.Execute, CancelAction, onlyNew: true);

    public override void ConfirmAction()
    {
        target.afterBuildSignal.AddOnce(AfterBuilt);
        SendBuildCommand();
        if (ware.libraryId != 0)
            userData.fbLogger.BuyWare(ware.libraryId, confirmAmount, ware.categories.FirstOrDefault() ?? "");
    }

    public override void CancelAction() => target.Remove(dispose: true);

    public override void OnCancelMove()
    {
        target.DispatchRemoveSignal();
        target.Dispose();
    }

    protected override void AfterExecute()
    {
        premiumPrice = ware.GetPremiumCostAmount();
        target.IncreaseBuildCount();
        userData.resourcesHandler.ConfirmSpendPremiumResource(this);
    }

    protected virtual void SendBuildCommand() => userData.SendCommand(new ObjectBuildCommand(target, ware.libraryId));

    /// <summary>A site whose building waits for the player is pointed at once it stands: a tap on it comes next.</summary>
    protected virtual void AfterBuilt()
    {
        if (target is { isConstructed: false, isUnderConstruction: false })
            target.ShowObjectOnMap();
    }
}

/// <summary>Builds one of a series, and hands the player the next ghost while the ware allows it.</summary>
public class ObjectMultiBuildAction(ObjectModel target, IUserData userData) : ObjectBuildAction(target, userData)
{
    public override bool isMainModeRequired => false;

    public override void ConfirmAction()
    {
        base.ConfirmAction();
        if (!ware.isEnabledToBuild)
        {
            userData.cursorModesController.SetModeMain();
            return;
        }
        target.ContinueBuilding(target.flipped, ware);
        target.ShowObjectOnMap();
    }

    public override void CancelAction()
    {
        base.CancelAction();
        userData.cursorModesController.SetModeMain();
    }

    // The next of the series is in hand by then, and the camera stays with it.
    protected override void AfterBuilt() { }

    protected override void AfterExecute()
    {
        if (ware.CheckCostsAndConfirm())
            base.AfterExecute();
        else
            CancelAction();
    }
}

/// <summary>The answer's record at the ghost's position turns the ghost into the object.</summary>
public class ObjectBuildCommand(ObjectModel target, int wareId)
    : ObjectLootCommand(
        CommonCommandTypes.OBJECT_BUILD,
        target,
        ("ware_id", wareId),
        ("x", target.isoX),
        ("y", target.isoY),
        ("flipped", target.flipped ? 1 : 0)
    )
{
    protected override void OnUpdateObjects(Dictionary<int, RawUserObjectData?>? objects)
    {
        if (objects is not { Count: > 0 })
        {
            Logger.LogWarn($"ObjectBuildCommand. Update objects data is null. ${this}");
            return;
        }
        userData.locationHandler.UpdatePlacedObject(target, objects);
        base.OnUpdateObjects(objects);
    }

    protected override void OnHandleComplete() => target.AfterBuildCommandUpdate();

    protected override void ProcessErrorResponse() => target.Remove(dispose: false);
}
