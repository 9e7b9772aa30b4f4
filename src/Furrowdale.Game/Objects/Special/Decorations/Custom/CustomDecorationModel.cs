/*
 * Links one placed decoration with the purchases shared by its type. The unlock and change methods
 * check an option and send a command, but leave the chosen indexes alone. Those move only in
 * UpdateDomainProperties, when a record brings new ones, and the option given up is then told
 * through its signal. GetConstructedState turns the indexes into the graphics to draw.
 */
namespace Furrowdale.Objects.Special;

/// <summary>A decoration whose look and trimmings the player buys once for its type and then chooses freely.</summary>
public class CustomDecorationModel : FakeWorkTargetModel
{
    public CustomDecorationModel(RawUserObjectData data, CustomDecorationObjectData staticModel, IUserData userData)
        : base(data, staticModel, userData)
    {
        handler = userData.locationHandler.customDecorationHandler;
        stateModels =
        [
            .. staticModel.GetCustomStates().Select(option => option.CreateGraphicDecoratorModel(this, userData)),
        ];
        layerModels =
        [
            .. staticModel.GetCustomLayers().Select(option => option.CreateGraphicDecoratorModel(this, userData)),
        ];
        // Comes last, so that the handler and the option lists are in place when the record's
        // choice is read. Reading the same choice twice is harmless, as equal indexes are skipped.
        UpdateDomainProperties(data);
    }

    /// <summary>
    /// Initializers run before the base constructor, so an override called from there would find an
    /// empty list rather than null.
    /// </summary>
    public List<GraphicDecoratorModel> stateModels { get; } = [];
    public List<GraphicDecoratorModel> layerModels { get; } = [];
    public int stateIndex { get; private set; }
    public int layerIndex { get; private set; }
    public CustomDecorationHandler handler { get; } = null!;
    public List<GraphicDecoratorModel> getCustomStates => stateModels;
    /// <summary>
    /// One trimming is no choice: with fewer than two, the window hides their tab and no layers are
    /// injected.
    /// </summary>
    public bool hasCustomLayers => layerModels.Count > 1;

    CustomDecorationObjectData decoration => (CustomDecorationObjectData)staticModel;

    public List<GraphicDecoratorModel> GetCustomLayers() => layerModels;

    public bool IsStateUnlocked(int index) => handler.IsStateUnlocked(libraryId, index);

    public bool IsLayerUnlocked(int index) => handler.IsLayerUnlocked(libraryId, index);

    /// <summary>
    /// An option already unlocked is ignored, so nothing is sent or logged for it.
    /// </summary>
    public void UnlockState(GraphicDecoratorModel option)
    {
        if (IsStateUnlocked(option.index))
            return;
        Send(CommonCommandTypes.DECORATION_STATE_UNLOCK, option);
        userData.fbLogger.UnlockCustomState(libraryId, option.index, option.confirmAmount);
    }

    public void UnlockLayer(GraphicDecoratorModel option)
    {
        if (IsLayerUnlocked(option.index))
            return;
        Send(CommonCommandTypes.DECORATION_LAYER_UNLOCK, option);
        userData.fbLogger.UnlockCustomLayer(libraryId, option.index, option.confirmAmount);
    }

    /// <summary>
    /// With look 2 chosen, asking for 2 again does nothing, asking for an unlocked 3 sends the
    /// command, and asking for a locked 3 only logs an error. The index itself waits for the record
    /// that comes back.
    /// </summary>
    public void ChangeState(GraphicDecoratorModel option)
    {
        if (option.index == stateIndex)
            return;
        if (IsStateUnlocked(option.index))
            Send(CommonCommandTypes.DECORATION_STATE_CHANGE, option);
        else
            Logger.LogError($"[object] change custom decoration state error. State {option.index} is not unlocked");
    }

    public void ChangeLayer(GraphicDecoratorModel option)
    {
        if (option.index == layerIndex)
            return;
        if (IsLayerUnlocked(option.index))
            Send(CommonCommandTypes.DECORATION_LAYER_CHANGE, option);
        else
            Logger.LogError($"[object] change custom decoration layer error. Layer {option.index} is not unlocked");
    }

    // The option waits for the answer, so that a second click does not pay again.
    void Send(string command, GraphicDecoratorModel option)
    {
        option.isProcessing = true;
        userData.SendCommand(new CustomDecorationCommand(command, this, option));
    }

    /// <summary>
    /// Matches the option's own index, not its place in the list: the lists are sorted by sort
    /// index, so the two can differ. Gives null if no option matches.
    /// </summary>
    public static GraphicDecoratorModel? GetDecoratorModel(List<GraphicDecoratorModel> list, int index) =>
        list.Find(option => option.index == index);

    public override IEntityAction GetMainAction() => new CustomDecorationShowWindowAction(this, userData);

    /// <summary>The chosen look, with the chosen trimmings laid over it.</summary>
    protected override GraphicStateData? GetConstructedState()
    {
        // An index without a look is possible, since bad options are left out when the library
        // data is read. The layers are then not touched.
        if (decoration.GetCustomState(stateIndex) is not { } state)
        {
            Logger.LogError($"[object] custom decoration state index {stateIndex} not found");
            return null;
        }
        UpdateCustomLayers();
        return state;
    }

    public void UpdateCustomLayers()
    {
        if (!hasCustomLayers)
            return;
        // The old trimmings are cleared first so that they don't pile up under the new ones, and
        // without a render because the injection follows at once.
        _renderer.ClearInjectedLayers(render: false);
        _renderer.InjectLayers(decoration.GetCustomLayersData(layerIndex));
    }

    protected override void InitHintFields() => hint?.Description(Library.Translate(decoration.hintAlias));

    protected override void UpdateDomainProperties(RawUserObjectData data)
    {
        base.UpdateDomainProperties(data);
        // A record of another type, or one without a choice, leaves both indexes as they are.
        if (data is not RawCustomDecorationData { custom_decoration: { } chosen })
            return;
        if (chosen.state_index is { } state && state != stateIndex)
        {
            // The old option has to be found before the index moves and signalled after it. Going
            // from 0 to 2, option 0 gets the signal when stateIndex is already 2, so its listeners
            // see the new choice.
            var previous = GetDecoratorModel(stateModels, stateIndex);
            stateIndex = state;
            previous?.changeSignal.Invoke();
        }
        if (chosen.layer_index is { } layer && layer != layerIndex)
        {
            var previous = GetDecoratorModel(layerModels, layerIndex);
            layerIndex = layer;
            if (hasCustomLayers)
                previous?.changeSignal.Invoke();
        }
    }
}
