namespace Furrowdale.Objects;

/// <summary>An object on a location, owned or not: its library type, its stage of construction and the look of that stage.</summary>
public class BaseObjectModel : LocationEntityModel, IPassableEntity, ISatelliteCharacterTarget
{
    public const float PROCESSING_ALPHA_VALUE = 0.5f;

    protected bool graphicStateChanged;
    GraphicStateData? _state;

    public BaseObjectModel(ILocationEntityData data, AbstractObjectData staticModel, PlayerPreferences? preferences)
        : base(data.id, preferences, data.x ?? 0, data.y ?? 0, staticModel.isometricWidth, staticModel.isometricHeight)
    {
        this.staticModel = staticModel;
        (_libraryId, _locationId) = (staticModel.id, staticModel.locationId);
        (waterObject, hideable) = (staticModel.isAquatic, staticModel.hideable);
        isNullPosition = data.x == null || data.y == null;
        flipped = data.flipped == 1;
        upgradeIndex = GetDefaultUpgradeIndex(data);
        UpdateUpgrade();
        if (flipped)
            SwapObjectSize();
    }

    public Signal<BaseObjectModel> engageNodesSignal { get; } = new();
    public Signal<BaseObjectModel> releaseNodesSignal { get; } = new();
    public Signal<BaseObjectModel, List<StateCharacterParams>> satelliteCharactersSpawnSignal { get; } = new();
    public Signal<BaseObjectModel> satelliteCharactersRemoveSignal { get; } = new();

    /// <summary>Asks the object's open windows to close.</summary>
    public Signal closeSignal { get; } = new();

    public AbstractObjectData staticModel { get; }

    /// <summary>Those of the last finished upgrade, or else the type's.</summary>
    public AbstractObjectAttributes objectAttributes { get; private set; } = null!;

    /// <summary>The index of the last finished buildup or upgrade; 0 for none.</summary>
    public int upgradeIndex { get; protected set; }
    public bool flipped { get; protected set; }

    /// <summary>The location has still to find a place for the object.</summary>
    public bool isNullPosition { get; set; }
    public List<int>? preferredAreaIds { get; protected set; }

    /// <summary>A command or trigger about the object awaits its answer.</summary>
    public virtual bool isProcessing
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            _renderer.SetAlpha(GetProcessingAlphaValue());
        }
    }

    public string type => staticModel.type;
    public string entitySoundType => SoundType.OBJECT;
    public int passableCost => staticModel.passableCost;
    public bool passable => staticModel.isPassable;
    public bool isSymmetric => staticModel.isSymmetric;
    public bool needMoveAwayCharacterAfterWork => staticModel.needMoveAwayCharacterAfterWork;
    public bool isLastStateHasCharacters => _state is { hasCharacters: true };
    public virtual bool selectable => staticModel.selectable;
    public virtual bool isUnderConstruction => false;
    public virtual bool isConstructed => GetNextBuildup() == null;
    public virtual string? iconUrl => FirstFilled(objectAttributes.iconUrl, staticModel.iconUrl);
    public override GraphicStateData? state => _state;
    public override SoundData? sounds => staticModel.sounds;
    public override bool requiredEngageNodes => true;

    public virtual string GetName() =>
        GetNextBuildup() is { hasName: true, name: { } stageName } ? stageName : staticModel.name;

    public ObjectBuildup? GetNextBuildup() => staticModel.GetNextBuildup(upgradeIndex);

    /// <summary>The upgrade in force, if any.</summary>
    public ObjectUpgrade? GetUpgrade() => isConstructed ? staticModel.GetUpgrade(upgradeIndex) : null;

    /// <summary>The steps up to that one; <see cref="int.MaxValue"/> when it does not lie ahead.</summary>
    public int CountConstruction(int destinationUpgradeIndex) =>
        staticModel.constructionBehavior.CountConstruct(upgradeIndex, destinationUpgradeIndex);

    public int CountBuildupsToConstruct() =>
        CountConstruction(staticModel.constructionBehavior.GetBuildups().LastOrDefault()?.index ?? 0);

    public virtual float GetProcessingAlphaValue() => isProcessing ? PROCESSING_ALPHA_VALUE : 1;

    public bool IsGraphicStateChanged(GraphicStateData? newState) => !ReferenceEquals(newState, _state);

    /// <summary>Also tells the listeners about a change of look, so only the view should ask.</summary>
    public override GraphicStateData? GetGraphicState()
    {
        var chosen = ChooseGraphicState();
        graphicStateChanged = IsGraphicStateChanged(chosen);
        if (graphicStateChanged)
        {
            if (isLastStateHasCharacters)
                satelliteCharactersRemoveSignal.Invoke(this);
            if (chosen is { hasCharacters: true })
                satelliteCharactersSpawnSignal.Invoke(this, [.. chosen.characters]);
            _state = chosen;
            changeSoundSignal.Invoke();
        }
        UpdateFlatten(chosen);
        return chosen;
    }

    public override ViewRenderer GetViewRenderer(Node parentLayer) => new ObjectViewBaseRenderer(this);

    public override ISoundActionData? GetSoundActionData(string alias) =>
        staticModel.GetSoundActionData(entitySoundType, alias);

    public override string GetStaticModelDebug() =>
        $"{base.GetStaticModelDebug()}, alias: {staticModel.alias}, type: {type}";

    public override void InitLocationSound()
    {
        if (staticModel.hasStateSounds || staticModel.hasLayerSounds)
            SoundManager.AddLocationSoundTarget(this);
    }

    public override void AfterViewRemove() => _state = null;

    public virtual int GetSatelliteTargetId() => instanceId;

    public Point GetSatelliteSpawnPoint() => GetRandomBottomInnerBorderPoint() ?? new(isoX, isoY);

    public Rect GetSatelliteMoveBounds() => GetBounds();

    protected static string? FirstFilled(string? text, string? fallback) =>
        string.IsNullOrEmpty(text) ? fallback : text;

    protected void SwapObjectSize() => SetBounds(isoHeight, isoWidth);

    protected virtual int GetDefaultUpgradeIndex(ILocationEntityData data) => 0;

    protected virtual void UpdateUpgrade() => SetUpgrade(GetUpgrade());

    protected virtual void SetUpgrade(ObjectUpgrade? upgrade) =>
        objectAttributes = upgrade?.attributes ?? staticModel.attributes;

    /// <summary>The look of the finished object.</summary>
    protected virtual GraphicStateData? GetConstructedState() => staticModel.GetDefaultConstructedState();

    protected virtual void UpdateFlatten(GraphicStateData? state)
    {
        if (state != null)
            SetFlatten(state.flat);
    }

    protected override void InitRenderer() => _renderer = new ObjectStateRenderer();

    protected override void AfterRemove()
    {
        releaseNodesSignal.Invoke(this);
        satelliteCharactersRemoveSignal.Invoke(this);
    }

    protected override void ClearSpecifiedSignals()
    {
        engageNodesSignal.RemoveAll();
        releaseNodesSignal.RemoveAll();
        satelliteCharactersSpawnSignal.RemoveAll();
        satelliteCharactersRemoveSignal.RemoveAll();
    }

    public override void SetMovableView()
    {
        base.SetMovableView();
        if (!isActive)
            DispatchChangeStateSignal();
    }

    public override void RemoveMovableView()
    {
        base.RemoveMovableView();
        if (!isActive)
            DispatchChangeStateSignal();
    }

    /// <summary>
    /// A new object in the player's hand looks as it will when it is finished, so that it can be made out where it is
    /// set down; once put down, it is a site until it is built.
    /// </summary>
    GraphicStateData? ChooseGraphicState()
    {
        if (hasMovableView && !isActive)
            return GetConstructedState();
        var site =
            isUnderConstruction ? staticModel.GetNextConstruction(upgradeIndex)?.constructionState
            : isConstructed ? null
            : GetNextBuildup()?.buildupState;
        site?.hideable = true;
        return site ?? GetConstructedState();
    }
}
