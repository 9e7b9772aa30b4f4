namespace Furrowdale.World;

/// <summary>Draws an entity's graphic state as a stack of layer graphics under the entity's view.</summary>
public partial class StateRenderer
{
    static readonly List<AbstractLayerData> NO_LAYERS = [];

    // The atlas loads that views have asked for and that have not ended yet; a game that starts again in the same
    // process waits for none of the last one's.
    static readonly HashSet<Task> atlasLoads = [];

    static StateRenderer() =>
        Statics.OnReset(() =>
        {
            lock (atlasLoads)
                atlasLoads.Clear();
        });

    Signal? _renderCompleteSignal;
    List<AtlasParams?>? dynamicLayersParams;
    IsoObjectView? renderedTarget;
    int hiddenLayerMaxCount;
    float alpha = 1;

    /// <summary>Grows whenever the layers are taken away; a render that waited through that draws nothing.</summary>
    int generation;

    public GraphicStateData? stateData { get; protected set; }
    public IsoObjectView? target { get; set; }
    public List<Node> layers { get; } = [];
    public bool isRendered { get; private set; }
    public bool isReadyToRender => target is { IsDestroyed: false } && stateData != null;
    public Signal renderCompleteSignal => _renderCompleteSignal ??= new();
    public float volume { get; set; }

    protected List<AbstractLayerData> injectedLayers { get; } = [];

    /// <param name="hideLayers">Shows a hideable state as a bare base plate.</param>
    public virtual void Render(GraphicStateData? state, bool forceRender = false, bool hideLayers = false)
    {
        if (target == null)
            throw new InvalidOperationException("StateRenderer. Set render target before render call");
        if (state == null)
        {
            Logger.LogError("[state renderer] state data is null");
            return;
        }
        if (state == stateData && target == renderedTarget && !forceRender)
        {
            _renderCompleteSignal?.Invoke();
            return;
        }

        (stateData, renderedTarget) = (state, target);
        target.canUseFilter = state.canUseFilter;
        RemoveLayers();
        if (state.hideable && hideLayers)
            DrawBasePlate(target);
        else
            RenderLayers(
                    state.layers,
                    injectedLayers,
                    state.hiddenLayers?.Take(hiddenLayerMaxCount).ToList() ?? NO_LAYERS
                )
                .Forget();
    }

    public void RenderNow()
    {
        if (isReadyToRender)
            Render(stateData, forceRender: true);
    }

    /// <summary>Gives the state's dynamic layers their textures, in the order of those layers.</summary>
    public void SetDynamicLayerParams(IEnumerable<AtlasParams?>? layersParams)
    {
        dynamicLayersParams = layersParams?.ToList();
        RenderNow();
    }

    public void ClearDynamicLayerParams() => dynamicLayersParams = null;

    public void InjectLayers(IReadOnlyCollection<AbstractLayerData>? extraLayers)
    {
        if (extraLayers is not { Count: > 0 })
            return;
        injectedLayers.AddRange(extraLayers);
        RenderNow();
    }

    public void ClearInjectedLayers(bool render)
    {
        injectedLayers.Clear();
        if (render)
            RenderNow();
    }

    public void SetHiddenLayerCount(int count)
    {
        if (count == hiddenLayerMaxCount)
            return;
        hiddenLayerMaxCount = count;
        RenderNow();
    }

    /// <summary>Also holds for layers whose atlases are still on their way.</summary>
    public void SetAlpha(float value)
    {
        if (!isReadyToRender)
            return;
        alpha = value;
        for (var i = 0; i < target!.Node.ChildCount; i++)
            target.Node.Children[i].Get<SpriteRenderer>()?.Alpha = value;
    }

    public void SetVisible(bool visible) => target?.Node.Active = visible;

    public void FlipHorizontal() => target?.FlipHorizontal();

    public virtual void RemoveLayers()
    {
        generation++;
        foreach (var layer in layers)
            layer.Destroy();
        layers.Clear();
        isRendered = false;
    }

    public virtual void Clear()
    {
        RemoveLayers();
        stateData?.Clear();
        (stateData, alpha) = (null, 1);
    }

    /// <summary>Draws extra layers, and calls back once every clip that plays only once has ended and gone.</summary>
    public async Task AddTriggerLayer(List<AbstractLayerData> triggerLayers, Action? callback)
    {
        await LoadAtlases(triggerLayers);
        if (target is { IsDestroyed: false })
            DrawLayers(triggerLayers);
        await Task.WhenAll(layers.ConvertAll(RemoveWhenPlayed));
        callback?.Invoke();
    }

    public virtual void AnimateOnRollOver() { }

    public string GetDebugInfo() => isReadyToRender ? stateData!.GetDebugInfo() : "";

    /// <summary>Draws before it returns when the atlases are at hand.</summary>
    protected virtual async Task RenderLayers(
        List<AbstractLayerData> stateLayers,
        List<AbstractLayerData> injectedLayers,
        List<AbstractLayerData> hiddenLayers
    )
    {
        var (state, started) = (stateData, generation);
        AssignDynamicParams(stateLayers, report: true);
        if (!HasAtlases(stateLayers) || !HasAtlases(injectedLayers) || !HasAtlases(hiddenLayers))
        {
            await LoadAtlases([.. stateLayers, .. injectedLayers, .. hiddenLayers]);
            if (state != stateData)
                Logger.LogInfo("[state renderer] state has been changed before atlases load complete");
            if (started != generation || !isReadyToRender)
                return;

            // The layers are shared, so another entity may have put its own textures on them meanwhile.
            AssignDynamicParams(stateLayers, report: false);
        }

        DrawLayers(stateLayers);
        DrawLayers(injectedLayers);
        DrawLayers(hiddenLayers);
        isRendered = true;
        OnRenderLayersComplete();
        _renderCompleteSignal?.Invoke();
    }

    protected virtual void OnRenderLayersComplete() { }

    static bool IsAtlasMissing(AbstractLayerData? layer) =>
        layer is { atlasId: not 0 } && AssetsBase.GetLoadedAtlas(layer.atlasId) == null;

    static bool HasAtlases(List<AbstractLayerData> list) => !list.Exists(IsAtlasMissing);

    /// <summary>Ends once every atlas that the views have asked for so far is loaded, or has failed.</summary>
    public static Task WhenAtlasesLoaded()
    {
        lock (atlasLoads)
            return Task.WhenAll(atlasLoads.ToArray());
    }

    static async Task LoadAtlases(List<AbstractLayerData> list)
    {
        var loading = AssetsBase.LoadAtlases(list.Where(IsAtlasMissing).Select(layer => layer.atlasId));
        lock (atlasLoads)
            atlasLoads.Add(loading);
        try
        {
            foreach (var atlas in await loading is { } atlases ? atlases.OfType<TextureAtlas>() : [])
                AssetsBase.AddRawAtlas(atlas);
        }
        finally
        {
            lock (atlasLoads)
                atlasLoads.Remove(loading);
        }
    }

    void AssignDynamicParams(List<AbstractLayerData> stateLayers, bool report)
    {
        var dynamicLayerIndex = 0;
        foreach (var layer in stateLayers)
        {
            if (layer is not { isDynamic: true })
                continue;
            var atlasParams = dynamicLayersParams?.ElementAtOrDefault(dynamicLayerIndex);
            layer.SetAtlasParams(atlasParams);
            if (atlasParams != null)
                dynamicLayerIndex++;
            else if (report && dynamicLayersParams == null)
                Logger.LogError($"StateRenderer. object layer ${layer.id} params must be not null");
            else if (report && dynamicLayerIndex < dynamicLayersParams!.Count)
                Logger.LogError("StateRenderer. object layer params must be not null");
        }
    }

    // A clip that a new state takes away counts as played, or its caller would wait for ever.
    Task RemoveWhenPlayed(Node graphic)
    {
        if (
            graphic.GetInChildren<SpriteAnimator>(includeInactive: true)
            is not { loop: false, isPlaying: true } animator
        )
            return Task.CompletedTask;
        var played = new TaskCompletionSource();
        animator.Lifetime.Register(() => MainThread.Post(played.SetResult));
        animator.onCompleteSignal.AddOnce(() =>
        {
            layers.Remove(graphic);
            graphic.Destroy();
        });
        return played.Task;
    }
}
