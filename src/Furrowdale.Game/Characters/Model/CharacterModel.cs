namespace Furrowdale.Characters;

/// <summary>A character that a player owns. It mirrors the server's record and sends no command itself.</summary>
public partial class CharacterModel : CharacterModelBase, ITriggerable
{
    public const string ACTIVE_STATUS = "active";
    public const string INACTIVE_STATUS = "inactive";
    public const string DEACTIVATED_STATUS = "deactivated";

    /// <summary>The share of random moves that become a visit to an object.</summary>
    const float VISIT_OBJECT_THRESHOLD = 0.005f;

    protected readonly CharactersHandler charactersHandler;
    protected readonly SettlerBehavior settleBehavior;
    protected readonly WorkerBehaviorBase workBehavior;
    protected readonly WishBehavior wishBehavior;
    string? status;

    public CharacterModel(
        RawCharacterLocationData data,
        AbstractCharacterData staticModel,
        CharacterAppearanceHandler? appearance,
        IUserData userData,
        CharactersHandler charactersHandler
    )
        : base(data.id ?? 0, staticModel, userData.userPreferences)
    {
        this.userData = userData;
        this.charactersHandler = charactersHandler;
        InitAppearance(CreateAppearanceBehavior(appearance));
        settleBehavior = CreateSettlerBehavior();
        workBehavior = CreateWorkerBehavior();
        wishBehavior = new(this, staticModel.wishData, userData);
        wishBehavior.wishChangeSignal.Add(OnWishChange);
        ((CharacterStateRenderer)_renderer).wishIndicatorPressSignal.Add(OnWishIndicatorPress);
        ListenToWork();
        UpdateGeneralProperties(data);
        if (isSettled)
            charactersHandler.CharacterSettleHandler(this, dwellingId);
    }

    public Signal<CharacterModel> needVisitSignal { get; } = new();

    /// <summary>The character, whether to point at it, and whether the camera follows it.</summary>
    public Signal<CharacterModel, bool, bool> showOnMapSignal { get; } = new();
    public Signal moveCompleteSignal { get; } = new();
    public Signal nameChangedSignal { get; } = new();
    public Signal commandRefusedSignal { get; } = new();

    public IUserData userData { get; }
    public string name { get; protected set; } = "";
    public string type => staticModel.type;
    public virtual string title => "";
    public virtual string groupName => "";

    /// <summary>Set while a command is under way; the next record from the server clears it.</summary>
    public bool isProcessing { get; set; }

    /// <summary>The character enters the location where visitors do.</summary>
    public bool randomizeStartPoint { get; set; }
    public virtual bool isTemporary => false;
    public virtual bool requiredDefaultArea => true;
    public virtual bool canMove => !isWorking;
    public override float selectionIsoX => isoX - isoHalfWidth;
    public override float selectionIsoY => isoY - isoHalfHeight;

    public Signal wishChangeSignal => wishBehavior.wishChangeSignal;

    /// <summary>The wish is over, or the character has left with it: a question about it has nothing left to ask.</summary>
    public Signal wishGoneSignal => wishBehavior.wishOverSignal;
    public bool hasActiveWish => wishBehavior.hasActiveWish;
    public bool hasUnfinishedWish => wishBehavior.hasUnfinishedWish;

    /// <summary>
    /// Free to be asked for a wish. Not while a command about it, or one that sends it to work, awaits its answer: the
    /// server, which takes that command first, would find it busy.
    /// </summary>
    public bool isReadyToGenerateWish =>
        staticModel.canGenerateWish
        && wishBehavior.isReadyToGenerateWish
        && !isWorking
        && IsActiveStatus()
        && !isProcessing
        && !userData.dataAccessLayer.HasCommand(command => command.NamesWorker(instanceId));
    public virtual bool canHandleActions => hasActiveWish;
    public virtual bool disallowSelect => hasActiveWish;
    public override bool isoCursorViewRequired => hasActiveWish;

    /// <summary>How many records of the character have been applied since it was made.</summary>
    public int recordsApplied { get; private set; }

    /// <summary>Whether the character waits for an answer, and how many records it has taken, as a command is made.</summary>
    public (bool marked, int records) WaitMark() => (isProcessing, recordsApplied);

    /// <summary>
    /// Names the character if a command that found it waiting has had its answer and no record of it came since: its
    /// record was refused as spoilt, or the answer brought none. Null if one came, or the character is gone.
    /// </summary>
    public string? LeftWaiting((bool marked, int records) before) =>
        before.marked && isProcessing && !isRemoved && recordsApplied == before.records
            ? $"worker {instanceId} of type {libraryId}"
            : null;

    public virtual void Update(RawCharacterLocationData data)
    {
        recordsApplied++;
        isProcessing = false;
        UpdateGeneralProperties(data);
        UpdateDomainProperties(data);
        UpdateHint();
    }

    public virtual void OnTrigger()
    {
        isProcessing = true;
        changeStateSignal.Invoke();
    }

    public void OnTriggerRefused()
    {
        if (!isProcessing)
            return;
        isProcessing = false;
        changeStateSignal.Invoke();
    }

    public void OnCommandRefused()
    {
        isProcessing = false;
        commandRefusedSignal.Invoke();
    }

    public override string GetName() => name;

    public string? GetStatus() => status;

    public bool IsActiveStatus() => status == ACTIVE_STATUS;

    public bool IsInactiveStatus() => status == INACTIVE_STATUS;

    public bool IsDeactivatedStatus() => status == DEACTIVATED_STATUS;

    public virtual bool InfluenceOnPopulationCount() => true;

    public bool ContainsTag(int[] tags) => tags.Length == 0 || staticModel.ContainsTag(tags);

    /// <summary>An empty list checks nothing.</summary>
    public bool IsSatisfactoryCharacter(IReadOnlyCollection<int>? libraryIds, int[]? tags) =>
        ContainsTag(tags ?? []) && (libraryIds is not { Count: > 0 } || libraryIds.Contains(libraryId));

    public void IncreaseBuildCount()
    {
        userData.entityCounter?.IncreaseCharacter(libraryId);
        ClearWareCosts();
    }

    public void DecreaseBuildCount()
    {
        userData.entityCounter?.DecreaseCharacter(libraryId);
        ClearWareCosts();
    }

    public bool IsOnActiveLocation() =>
        !userData.visitHandler.isVisiting && userData.locationHandler.IsActiveLocation(locationId);

    public void UpdateStateEffectLocationId(int id) => stateEffectHandler.UpdateLocationId(id);

    public void ShowOnMap(bool showPointerArrow = true, bool followCamera = false) =>
        showOnMapSignal.Invoke(this, showPointerArrow, followCamera);

    public IAction GetShowLocationPopupAction(Action? onComplete) =>
        new ShowUserLocationPopupAction([locationId], userData, onComplete);

    public virtual void AddCharacterView(bool force) => charactersHandler.characterAddedSignal.Invoke(this, force);

    public bool AtPoint(int gridX, int gridY) =>
        gridX >= selectionIsoX
        && gridX < selectionIsoX + isoWidth
        && gridY >= selectionIsoY
        && gridY < selectionIsoY + isoHeight;

    /// <summary>A character with a wish is easier to hit.</summary>
    public void ChangeIsoBounds(bool enlarged) => SetBounds(enlarged ? 3 : 1, enlarged ? 3 : 1);

    public override void MoveToPosition(float x, float y, bool force = false)
    {
        if (!canMove || (hasActiveWish && !force))
            return;
        workBehavior.ClearVirtualGoal();
        base.MoveToPosition(x, y, force: false);
    }

    public override void MoveToRandomPosition(bool force = false)
    {
        if (!canMove || moveBehavior.hasMovePath || workBehavior.HasGoal())
            return;
        if (MathUtils.Random.NextSingle() <= VISIT_OBJECT_THRESHOLD && !hasActiveWish)
            needVisitSignal.Invoke(this);
        else
            base.MoveToRandomPosition(force);
    }

    public override void OnPathNotFound()
    {
        base.OnPathNotFound();
        workBehavior.ClearVirtualGoal();
    }

    public override void OnLockedPointRequest() => workBehavior.ClearVirtualGoal();

    public override IEntityAction? GetAction(AbstractCursorMode cursorMode) => cursorMode.GetModeCharacterAction(this);

    public override ViewRenderer GetViewRenderer(Node parentLayer) => new CharacterViewRenderer(this, parentLayer);

    public override ISoundActionData? GetSoundActionData(string alias) =>
        staticModel.GetSoundActionData("character", alias);

    public override void OnViewInit()
    {
        base.OnViewInit();
        workBehavior.Init();
        SetVisible(!workBehavior.hasHideCharacterGoal);
    }

    /// <summary>The fields that only one kind of character has. The constructor does not call it.</summary>
    protected virtual void UpdateDomainProperties(RawCharacterLocationData data) { }

    protected virtual void UpdateName(RawCharacterLocationData data)
    {
        var newName = string.IsNullOrEmpty(data.name) ? staticModel.name : data.name;
        if (newName == name)
            return;
        name = newName;
        nameChangedSignal.Invoke();
    }

    protected override void OnMoveComplete()
    {
        moveCompleteSignal.Invoke();
        SetIdleState();
        try
        {
            workBehavior.RunGoal();
        }
        catch (Exception e)
        {
            Logger.LogError($"[character] character id {instanceId} . Run goal error. {e.Message}");
        }
    }

    protected override void ClearSpecifiedSignals()
    {
        base.ClearSpecifiedSignals();
        workTargetAddedSignal.RemoveAll();
        changeAppearanceSignal.RemoveAll();
        needVisitSignal.RemoveAll();
        showOnMapSignal.RemoveAll();
        moveCompleteSignal.RemoveAll();
        settleCompleteSignal.RemoveAll();
        requireChangeContainerSignal.RemoveAll();
        ((CharacterStateRenderer)_renderer).wishIndicatorPressSignal.RemoveAll();
        ((CharacterStateRenderer)_renderer).prolongIndicatorPressSignal.RemoveAll();
    }

    protected override void ClearBehaviors()
    {
        base.ClearBehaviors();
        workBehavior.Clear();
        settleBehavior.Clear();
        wishBehavior.Clear();
    }

    protected override void BeforeRemove()
    {
        base.BeforeRemove();
        wishBehavior.wishOverSignal.Invoke();
    }

    protected override void AfterRemove() => DecreaseBuildCount();

    void UpdateGeneralProperties(RawCharacterLocationData data)
    {
        SetInstanceId(data.id ?? instanceId);
        _locationId = data.location_id ?? locationId;
        status = data.status;
        settleBehavior.Update(data);
        workBehavior.Update(data);
        Attempt.OrLog($"[character] update character {instanceId} name error.", () => UpdateName(data));
        wishBehavior.Update(data);
        UpdateStateEffectLocationId(locationId);
    }

    // A ware's price depends on how many the player has.
    void ClearWareCosts() =>
        userData.entityWaresHandler?.GetCharacterWares(libraryId).ForEach(ware => ware.ClearCostsCache());

    void OnWishChange() => ChangeIsoBounds(hasActiveWish);

    /// <summary>Shows the player why something cannot be done.</summary>
    protected bool Refuse(string alias)
    {
        userData.uiModel.ShowErrorNotification(Translator.Translate(alias));
        return false;
    }
}
