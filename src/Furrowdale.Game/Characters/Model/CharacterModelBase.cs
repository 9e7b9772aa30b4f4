/*
 * Ties the walk, the looks and the skin effect of a figure to one map entity. A wish to move
 * leaves as pathRequestSignal, the answer comes back through OnPathFound or OnPathNotFound, and
 * UpdatePosition then advances the walk by the time between frames. The move behavior reports
 * position, direction, reached points and arrival by signals, which handlers here turn into entity
 * moves, poses and effects. The appearance behavior reports skin and state changes in the same
 * way, and these keep the skin effect in step with the figure.
 */
namespace Furrowdale.Characters;

/// <summary>Anything that walks on a location: an entity whose place follows its walk and whose look follows its pose.</summary>
public class CharacterModelBase : LocationEntityModel, IInteractiveEntity, IHint, IPathRequester
{
    protected readonly AbstractCharacterData staticModel;
    /// <summary>
    /// HeroModel and LocalWorkerModel hand this same object to their WorkerBehavior, so work goals
    /// and plain walks steer one walker.
    /// </summary>
    protected readonly MoveBehavior moveBehavior;
    protected readonly StateEffectHandler stateEffectHandler;
    /// <summary>
    /// Not readonly, because CharacterModel puts its own behavior here after this constructor has
    /// set the first one. An override of CreateBaseAppearanceBehavior has to call InitAppearance,
    /// or the properties that read this field would meet null.
    /// </summary>
    protected BaseAppearanceBehavior appearanceBehavior = null!;

    public CharacterModelBase(int id, AbstractCharacterData staticModel, PlayerPreferences? playerPreferences)
        : base(id, playerPreferences, 0, 0, 1, 1)
    {
        // Set before the factory methods below run, since CreateBaseAppearanceBehavior reads it.
        // The location taken from it stays in CharacterModel when a server record has no
        // location_id.
        this.staticModel = staticModel;
        (_libraryId, _locationId) = (staticModel.id, staticModel.locationId);
        depthKoef = 0.1f;
        // A virtual call from a constructor: an override runs before the body of its own class's
        // constructor, so it can't rely on fields set there.
        moveBehavior = CreateMoveBehavior(staticModel.speed);
        moveBehavior.moveRequestSignal.Add(OnMoveRequest);
        moveBehavior.moveCompleteSignal.Add(OnMoveComplete);
        moveBehavior.directionUpdateSignal.Add(OnDirectionChange);
        moveBehavior.positionUpdateSignal.Add(OnPositionChange);
        moveBehavior.pathPointReachedSignal.Add(OnPathPointReached);
        // Made before the appearance behavior, whose skin and state handlers use it.
        stateEffectHandler = new(this, playerPreferences);
        CreateBaseAppearanceBehavior();
    }

    public Signal<CharacterModelBase, Vector2, bool, PathRequestPriority, int> pathRequestSignal { get; } = new();

    /// <summary>Raised when the character gives up the way it asked for, so that no search still running walks it on.</summary>
    public Signal<CharacterModelBase> pathForgetSignal { get; } = new();

    /// <summary>The atlases that a change of skin has freed.</summary>
    public Signal<CharacterModelBase, List<int>?> unloadAtlases { get; } = new();
    public Signal<StateEffectModel> addStateEffectSignal => stateEffectHandler.addStateEffectSignal;
    public Signal<StateEffectModel> removeStateEffectSignal => stateEffectHandler.removeStateEffectSignal;

    public float scaleX => moveBehavior.scaleX;
    public bool canMoveOnLockedArea => moveBehavior.canMoveOnLockedArea;
    public string? stateName => appearanceBehavior.stateName;
    public virtual string? portraitIconUrl => appearanceBehavior.iconUrl;
    public int miniatureFileId => appearanceBehavior.miniatureFileId;
    public virtual bool selectable => true;
    public bool isShowHint { get; set; }
    /// <summary>
    /// Asked of the current appearance behavior on each read, so it follows a change of pose or
    /// skin with nothing to refresh here.
    /// </summary>
    public override GraphicStateData? state => appearanceBehavior.GetGraphicState();
    public override bool isoCursorViewRequired => false;

    public AbstractCharacterData GetStaticModel() => staticModel;

    public virtual string GetName() => staticModel.name;

    public override GraphicStateData? GetGraphicState() => state;

    /// <summary>The point of the drawn map just over the figure's head.</summary>
    public Vector2 overHeadPoint => screenPosition + new Vector2(0, _renderer.height);

    /// <summary>
    /// By the cell it stands on. A wish or a find widens its bounds to three cells each way, to take taps, but those
    /// reach towards the viewer from its feet: counted in the depth, they drew it over the house it stood behind.
    /// </summary>
    public override float GetDepth() => depthError + depthKoef + STANDING_DEPTH - screenPosition.Y;

    /// <summary>
    /// Half the screen height of one cell, the same whatever the bounds are. Screen Y grows
    /// upwards, so the lower figure gets the greater depth: with equal depthError, a figure at Y
    /// 100 comes out 40 above one at Y 140.
    /// </summary>
    static readonly float STANDING_DEPTH = IsometricUtil.CalculationIsoToScreenHeight(1, 1) / 2;

    public override ViewRenderer GetViewRenderer(Node parentLayer) => new CharacterBaseViewRenderer(this);

    public virtual IEntityAction? GetAction(AbstractCursorMode cursorMode) => null;

    public virtual WorldHintView? GetHint() => null;

    public virtual WorldHintView? GetSocialUseHint() => null;

    public virtual WorldHintView? GetVisitHint() => null;

    public void OnRollOver() => rollOverSignal.Invoke();

    public void OnRollOut() => rollOutSignal.Invoke();

    /// <summary>
    /// Here force means that passable tiles are ignored. CharacterModel uses its own force only to
    /// move a character with an active wish, and passes false on to this method.
    /// </summary>
    public virtual void MoveToPosition(float x, float y, bool force = false) =>
        moveBehavior.RequestMove(x, y, ignorePassableTile: force, 0);

    public virtual void MoveToRandomPosition(bool force = false) => moveBehavior.MoveToRandomAreaPosition(force);

    /// <summary>With <paramref name="force"/> the walker sets off for the area at once.</summary>
    public void SetMovementArea(Rect bounds, int distance, bool force)
    {
        moveBehavior.SetMovementArea(bounds, distance);
        if (force)
            moveBehavior.ForceMoveToAreaPosition();
    }

    public void SetDefaultArea(float x, float y) => moveBehavior.SetDefaultMovementArea(x, y);

    public void UpdateMovementArea() => moveBehavior.UpdateMovementArea();

    public void DisableRandomMovement() => moveBehavior.DisableRandomMovement();

    /// <summary>Puts the character on the map, where it may have stood before it left.</summary>
    public void SetStartPoint(IPoint? point, bool isWaterUnderCharacter)
    {
        ReturnToMap();
        // Set before the idle pose is chosen, because SetIdleState reads this flag.
        moveBehavior.isWaterUnderCharacter = isWaterUnderCharacter;
        Attempt.OrLog($"[character] set character start point error. Character id {instanceId}. ", () =>
            moveBehavior.SetStartPoint(point)
        );
        SetIdleState();
        // Copies the walker's place to the entity and its effect directly, without waiting for a
        // position signal.
        OnPositionChange();
    }

    public IPoint? GetNextPathPoint() => moveBehavior.GetNextPathPoint();

    public void UpdatePosition(
        float timeBetweenFrames,
        bool isWaterUnderCharacter,
        float tileSpeedMultiplier,
        float preferencesSpeed
    ) => moveBehavior.UpdatePosition(timeBetweenFrames, isWaterUnderCharacter, tileSpeedMultiplier, preferencesSpeed);

    public virtual void OnPathFound(List<IPoint> path)
    {
        // Read before the answer is handed over, which may change it. A walker that had a path and
        // is left with none is halted, or it would keep its walking pose on the spot; one that was
        // already standing is left alone.
        var wasWalking = moveBehavior.hasMovePath;
        moveBehavior.OnPathFound(path);
        if (wasWalking && !moveBehavior.hasMovePath)
            Halt();
    }

    public virtual void OnPathNotFound()
    {
        // Only a figure still on an earlier path needs stopping. CharacterModel also drops its
        // virtual work goal after this.
        if (moveBehavior.hasMovePath)
            Halt();
    }

    /// <summary>
    /// Does nothing for a plain walker; CharacterModel drops its virtual work goal here.
    /// </summary>
    public virtual void OnLockedPointRequest() { }

    public void SetIdleState() => appearanceBehavior.SetIdleState(moveBehavior.isWaterUnderCharacter);

    public void FilterUsedAtlases(List<int> atlasIds) => appearanceBehavior.FilterUsedAtlases(atlasIds);

    public override void OnViewInit()
    {
        moveBehavior.Clear();
        // Builds the skin's effect again, since AfterViewRemove took it away. No skin was
        // replaced, so listeners of unloadAtlases get null and must accept it.
        OnSkinChange(appearanceBehavior.skin, null);
        SetIdleState();
    }

    public override void AfterViewRemove()
    {
        moveBehavior.Clear();
        stateEffectHandler.RemoveStateEffect();
    }

    public override void InitLocationSound()
    {
        if (appearanceBehavior.hasStateSounds || appearanceBehavior.hasLayerSounds)
            SoundManager.AddLocationSoundTarget(this);
    }

    protected override void InitRenderer() => _renderer = new CharacterStateRenderer();

    /// <summary>Called by the constructor.</summary>
    protected virtual MoveBehavior CreateMoveBehavior(float speed) => new(speed);

    /// <summary>Called by the constructor.</summary>
    protected virtual void CreateBaseAppearanceBehavior() => InitAppearance(new(null, staticModel));

    /// <summary>
    /// The latest call decides which behavior the properties read. CharacterModel calls it again
    /// from its constructor, with a behavior made for its kind.
    /// </summary>
    protected void InitAppearance(BaseAppearanceBehavior behavior)
    {
        appearanceBehavior = behavior;
        behavior.changeSkinSignal.Add(OnSkinChange);
        behavior.changeStateSignal.Add(OnChangeState);
        behavior.changeSignal.Add(AppearanceChangeHandler);
    }

    protected virtual void AppearanceChangeHandler() { }

    protected virtual void OnMoveRequest(
        Vector2 position,
        bool ignorePassableTile,
        PathRequestPriority priority,
        int ignoreLockedAreaId
    ) => pathRequestSignal.Invoke(this, position, ignorePassableTile, priority, ignoreLockedAreaId);

    /// <summary>
    /// CharacterModel overrides this without calling it: it raises moveCompleteSignal, sets the
    /// idle pose itself and then runs the work goal.
    /// </summary>
    protected virtual void OnMoveComplete() => SetIdleState();

    protected void PlayEffect(string effectId) => entityEffectSignal.Invoke(effectId, this);

    protected override void OnEntityActivate() => PlayEffect(AbstractCharacterData.EFFECT_PLACE_ID);

    protected override void BeforeRemove() => PlayEffect(AbstractCharacterData.EFFECT_REMOVE_ID);

    /// <summary>
    /// Overrides should call this as CharacterModel does, or the listeners for path requests would
    /// stay attached.
    /// </summary>
    protected override void ClearSpecifiedSignals()
    {
        pathRequestSignal.RemoveAll();
        pathForgetSignal.RemoveAll();
    }

    protected override void ClearBehaviors()
    {
        moveBehavior.Clear();
        appearanceBehavior.Clear();
    }

    void Halt()
    {
        moveBehavior.Clear();
        SetIdleState();
    }

    void OnPositionChange()
    {
        // The entity moves first, because the effect is then placed by isoX and isoY; in the other
        // order it would trail one update behind.
        Move(moveBehavior.x, moveBehavior.y);
        stateEffectHandler.MoveStateEffect(isoX, isoY);
    }

    void OnPathPointReached()
    {
        // The swim effect plays once for each point reached over water, not on each frame.
        if (moveBehavior.isWaterUnderCharacter)
            PlayEffect(AbstractCharacterData.EFFECT_SWIM_ID);
    }

    void OnDirectionChange(string direction)
    {
        // The direction is itself the name of the state to show. A null or empty one has no pose,
        // so the figure stands idle and a warning is logged.
        if (!string.IsNullOrEmpty(direction))
        {
            appearanceBehavior.SetState(direction, force: true);
            return;
        }
        SetIdleState();
        Logger.LogWarn("[character] direction change error. Direction must be not null. Idle state is set");
    }

    void OnSkinChange(SkinData skinData, List<int>? unloadAtlasIds)
    {
        unloadAtlases.Invoke(this, unloadAtlasIds);
        // The old effect goes before the new skin is looked at, so a change to a skin with no
        // effectConfig leaves none behind.
        stateEffectHandler.RemoveStateEffect();
        if (skinData.effectConfig is not { } config)
            return;
        Attempt.OrLog("CharacterModelBase. create state effect error. ", () =>
        {
            stateEffectHandler.CreateEffect(config);
            // Matches the new effect to the pose already shown; otherwise it would wait for the
            // next state change to be checked.
            stateEffectHandler.CheckSkinEffectEnabledForStateName(stateName ?? "");
        });
    }

    void OnChangeState()
    {
        // The effect is brought into line before listeners hear of the new state. A missing state
        // name is checked as an empty one.
        stateEffectHandler.CheckSkinEffectEnabledForStateName(stateName ?? "");
        changeStateSignal.Invoke();
        changeSoundSignal.Invoke();
    }
}
