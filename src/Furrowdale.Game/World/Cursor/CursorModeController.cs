/*
 * Keeps one current mode and one fallback mode, and sends every switch through ChangeMode, which
 * copies the mode into the interface's cursor model and then signals the change. Methods that take
 * parameters load them into the mode first and switch afterwards. SetModeMain returns to the
 * fallback, which the visit methods replace. GetEntityAction and GetModeAction find what a press
 * would do under the current mode, and the remaining methods show or drop its icon and hints.
 */
namespace Furrowdale.World;

/// <summary>Holds the current cursor mode, and passes the buttons of the HUD's panels on to the input states.</summary>
public partial class CursorModeController
{
    const string LOG_PREFIX = "<color=#000000><b>Cursor Mode Controller</b></color> ";

    readonly UserInterfaceModel uiModel;

    /// <summary>Where every mode ends: the main one at home, and another while visiting.</summary>
    AbstractCursorMode _fallbackMode;

    public CursorModeController(UserInterfaceModel uiModel, IUserData userData)
    {
        this.uiModel = uiModel;
        // The initializer of cursorModes has run before this body, so the fallback can be taken
        // from it; mode itself stays null until the first switch.
        _fallbackMode = cursorModes.modeMain;
        uiModel.windowObjectService.setMainCursorModeSignal.Add(OnWindowMainModeSet);
        ListenToPanels(uiModel.panelModel, userData);
    }

    public Signal changeModeSignal { get; } = new();

    /// <summary>The mode was cancelled from the HUD.</summary>
    public Signal cancelModeSignal { get; } = new();
    public Signal<IEntityAction?> activateDragModeSignal { get; } = new();

    public CursorModes cursorModes { get; } = new();
    public LocationInputStateHandler? inputStateHandler { get; set; }

    /// <summary>Null until the first location has been made.</summary>
    public AbstractCursorMode? mode { get; private set; }

    CursorModel uiCursorModel => uiModel.cursorModel;

    /// <summary>The hint that the pointer called up over a character.</summary>
    WorldHintView? entityHint;

    /// <summary>No mode has been chosen beyond the one that every mode returns to.</summary>
    public bool isFallbackMode => mode == null || mode == _fallbackMode;

    public void ChangeMode(AbstractCursorMode value)
    {
        // Choosing the current mode again changes nothing: its parameters are not cleared and no
        // signal fires.
        if (value == mode)
            return;
        Logger.Log($"{LOG_PREFIX}Change mode from {mode} to {value}");
        mode?.ClearParams();
        // The inner assignment runs first, so this controller already holds the new mode when the
        // cursor model's setter fires its own signal.
        uiCursorModel.mode = mode = value;
        HideHint();
        changeModeSignal.Invoke();
    }

    public void SetModeMain()
    {
        // The roll-out comes after the switch, so it clears the icon of the fallback mode, and it
        // does so even if that mode was already current.
        ChangeMode(_fallbackMode);
        OnEntityRollOut();
    }

    public void CancelMode()
    {
        // The switch comes first, so listeners to the cancel find the fallback mode in place.
        SetModeMain();
        cancelModeSignal.Invoke();
    }

    public void SetModeMove() => ChangeMode(cursorModes.modeMove);

    public void RemoveMode() => ChangeMode(cursorModes.modeRemove);

    public void SetModeCollect() => ChangeMode(cursorModes.modeCollect);

    public void SetModeGeneratorRecycle() => ChangeMode(cursorModes.modeGeneratorRecycle);

    public void SetModeBuild(ModeBuildCursorParams parameters)
    {
        var build = IsMulti(parameters.placeMode) ? cursorModes.modeMultiBuild : cursorModes.modeBuild;
        // Parameters go in before the switch, so that they are there when the change is signalled.
        // ChangeMode clears only the mode being left, so they also survive when this build mode is
        // already the current one.
        build.SetCursorModeParams(parameters);
        ChangeMode(build);
        SetIconVisible(true);
    }

    public void SetModeSocialGiftObjectBuild(string placeMode, string textureName)
    {
        var build = IsMulti(placeMode) ? cursorModes.modeSocialMultiBuild : cursorModes.modeSocialBuild;
        build.SetIconTextureName(textureName);
        ChangeMode(build);
        SetIconVisible(true);
    }

    public void SetModeRestore(StoredObjectResource resource)
    {
        cursorModes.modeRestore.SetRestoreParams(resource);
        ChangeMode(cursorModes.modeRestore);
    }

    public void SetModeExtractResource(ExtractStockCursorParams parameters)
    {
        cursorModes.modeExtract.SetExtractParams(parameters);
        ChangeMode(cursorModes.modeExtract);
        SetIconVisible(true);
    }

    public void SetModeFertilize(FertilizeCursorParams parameters)
    {
        cursorModes.modeFertilize.SetFertilizeParams(parameters);
        ChangeMode(cursorModes.modeFertilize);
    }

    public void SetModeFarmFeed(PlanModelBase plan)
    {
        cursorModes.modeFarmFeed.SetFeedPlan(plan);
        ChangeMode(cursorModes.modeFarmFeed);
    }

    public void SetModePlant(PlantCursorParams parameters)
    {
        cursorModes.modePlant.SetPlantParams(parameters);
        ChangeMode(cursorModes.modePlant);
        // The drag starts only after the switch, so its listeners find the plant mode current;
        // without an action the mode changes and no drag is asked for.
        if (parameters.action != null)
            activateDragModeSignal.Invoke(parameters.action);
    }

    public void OnVisitStart(bool enableSocialUse)
    {
        // The fallback must be replaced before SetModeMain, which switches to it at once. Until
        // OnVisitEnd, each cancel lands there too: with enableSocialUse false, CancelMode ends in
        // modeVisit.
        _fallbackMode = enableSocialUse ? cursorModes.modeSocialUse : cursorModes.modeVisit;
        SetModeMain();
    }

    public void OnVisitEnd()
    {
        _fallbackMode = cursorModes.modeMain;
        SetModeMain();
    }

    public void OnWindowMainModeSet()
    {
        // The input state is cancelled while the mode it worked under is still current, and only
        // then does the mode go back. With no handler set, only the mode changes.
        inputStateHandler?.Cancel();
        inputStateHandler?.SetDefaultState();
        SetModeMain();
    }

    public void OnMapClicked()
    {
        if (mode is { returnToMainModeOnMapClicked: true })
            SetModeMain();
    }

    public void OnEntityRollOut()
    {
        if (mode is { hideIconOnRollOver: true })
            SetIconVisible(false);
        mode?.ClearIcon();
    }

    public IEntityAction? GetEntityAction(IInteractiveEntity? entity)
    {
        if (mode == null || entity?.GetAction(mode) is not { } action)
            return null;
        // Setting iconVisible signals only when the value changes, so an icon that is already
        // shown needs this explicit refresh. If no action is found, the icon is left as it was.
        uiCursorModel.RefreshIcon();
        SetIconVisible(true);
        return action;
    }

    public IEntityAction? GetModeAction(ObjectModel target) => mode?.GetModeAction(target);

    public void ClearMode() => mode?.ClearParams();

    public void SetIconVisible(bool value) => uiCursorModel.iconVisible = value;

    public void ShowEntityHint(IInteractiveEntity entity)
    {
        var hint = mode switch
        {
            CursorModeSocialUse => entity.GetSocialUseHint(),
            CursorModeVisit => entity.GetVisitHint(),
            _ => (entity as IHint)?.GetHint(),
        };
        // Returning here leaves entityHint alone, so an earlier hint is still on record for
        // HideEntityHint.
        if (hint == null)
            return;
        uiModel.ShowHintView(hint);
        entityHint = hint;
    }

    /// <summary>Takes back the hint of <see cref="ShowEntityHint"/>, unless another has taken its place since.</summary>
    public void HideEntityHint()
    {
        if (entityHint is { IsDestroyed: false })
            HideHint();
        entityHint = null;
    }

    public void HideHint() => uiModel.HideHintView();

    public void HideIsoCursor() => LocationViewController.worldView?.HideIsoCursor();

    public void HideHelperIsoCursor() => LocationViewController.worldView?.HideHelperIsoCursor();

    static bool IsMulti(string placeMode) => placeMode == AbstractWareData.PLACE_MODE_MULTI;
}
