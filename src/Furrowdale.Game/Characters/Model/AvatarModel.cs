/*
 * Adapts the common character to a figure steered by taps, mostly by overriding the factory
 * methods and the callbacks for paths, moves and work. A move request goes through the base class
 * and then starts a timer that sends the pet after the avatar. The end of a walk or a job, and a
 * path found without a job, are reported on avatarGoalQueueChangeSignal. Failure to find a path or
 * a cancel by the player ends in ClearGoals, which empties movement, work and pet goals together.
 */
namespace Furrowdale.Characters;

/// <summary>The player's own figure, which does the jobs that the player taps.</summary>
public class AvatarModel : CharacterModel, IModifiableEntity
{
    /// <summary>The pet sets off this long after the avatar, so that it walks behind.</summary>
    const float PET_DELAY_MS = 500;

    EntityModifiersController? modifierController;
    uint movePetTimeout;

    public AvatarModel(
        RawCharacterLocationData data,
        AbstractCharacterData staticModel,
        CharacterAppearanceHandler? appearance,
        IUserData userData,
        CharactersHandler charactersHandler
    )
        : base(data, staticModel, appearance, userData, charactersHandler)
    {
        // Writes to workBehavior, so it can run only after the base constructor has made that
        // behaviour.
        OnPreferencesChange();
        InitModifierController();
    }

    /// <summary>Whether the avatar is working or walking.</summary>
    public Signal<bool> avatarGoalQueueChangeSignal => ((AvatarWorkBehavior)workBehavior).avatarGoalQueueChangeSignal;

    /// <summary>Shown on the top panel; it does not change the pace.</summary>
    public ModifierModel? speedModifier { get; private set; }
    public bool requiredVisitPortal { get; set; } = true;
    /// <summary>
    /// Made on first read and then kept, so a subclass's CreatePetBehavior runs once at most for
    /// each avatar.
    /// </summary>
    public BasePetBehavior petBehavior => field ??= CreatePetBehavior();
    public string? possessiveDeterminer => null;
    public override string groupName => "avatar";
    public override string title => userData.player.title;
    public override bool requiredDefaultArea => false;

    public override void Update(RawCharacterLocationData data)
    {
        base.Update(data);
        userData.player.UpdateName(data.name);
    }

    public void OnUserNameUpdate(string newName)
    {
        name = newName;
        isProcessing = false;
        UpdateHint();
    }

    /// <summary>
    /// Looser than the base rule: a working or inactive avatar may still be evicted, and only a
    /// pending command stops it.
    /// </summary>
    public override bool CanEvict() => !isProcessing || Refuse("ui_notification_cant_evict_character_processing");

    public override void SaveTitle(string newTitle) => new AvatarTitleSetAction(this, newTitle).Execute();

    public bool HasGoal() => workBehavior.HasGoal();

    /// <summary>Every job is dropped and she stops where she stands, even with the way to a job still being found.</summary>
    public void ClearGoals()
    {
        pathForgetSignal.Invoke(this);
        moveBehavior.Clear();
        workBehavior.StopWork();
        petBehavior.ClearPetGoals();
    }

    public void OnCancelAvatarGoal()
    {
        // A plain walk has a path but no goal, so both are tested; only an avatar with neither
        // gets the notice.
        if (HasGoal() || moveBehavior.hasMovePath)
            ClearGoals();
        else
            Refuse("avatar_goal_queue");
    }

    /// <summary>
    /// The goal is not queued, so the point it had engaged is given back at once and does not stay
    /// taken.
    /// </summary>
    public override void AddVirtualGoal(VirtualGoal goal) => goal.ClearEngagedPoint();

    /// <summary>
    /// The base class calls this at the end of OnWorkComplete; doing nothing keeps the avatar where
    /// the job ended.
    /// </summary>
    public override void MoveToDwelling() { }

    public override void OnPathFound(List<IPoint> path)
    {
        base.OnPathFound(path);
        // With a job in the queue nothing is sent here; without one, the signal tells whether the
        // path found gives her anywhere to walk.
        if (!HasGoal())
            avatarGoalQueueChangeSignal.Invoke(moveBehavior.hasMovePath);
    }

    public override void OnPathNotFound()
    {
        ClearGoals();
        Refuse("ui_notification_path_not_found");
    }

    // A job on a cell where nobody may stand would hold up the queue for good.
    public override void OnLockedPointRequest()
    {
        if (HasGoal())
            OnPathNotFound();
    }

    public virtual void OnModifierChange(string type)
    {
        OnModifiersInit();
        userData.uiModel.panelModel.topPanelModel.UpdateAvatarModifierView(speedModifier);
    }

    protected virtual void InitModifierController()
    {
        modifierController = new(userData.modifiersHandler, this);
        userData.modifiersHandler.modifiersInitSignal.Add(OnModifiersInit);
    }

    protected override MoveBehavior CreateMoveBehavior(float speed) => new AvatarMoveBehavior(speed);

    protected virtual BasePetBehavior CreatePetBehavior() => new AvatarPetBehavior(this);

    /// <summary>
    /// The pet's delay runs from the latest request. With taps at 0 and 300 ms the first timer is
    /// cleared, and the pet sets off once, at 800 ms, for the second target. The old timer is
    /// cleared even when there is no pet now, and 0 in movePetTimeout means that none is pending.
    /// </summary>
    protected override void OnMoveRequest(
        Vector2 position,
        bool ignorePassableTile,
        PathRequestPriority priority,
        int ignoreLockedAreaId
    )
    {
        base.OnMoveRequest(position, ignorePassableTile, priority, ignoreLockedAreaId);
        // Only the latest target counts: a new one restarts the delay.
        Ticker.ClearTimeout(movePetTimeout);
        movePetTimeout = 0;
        if (petBehavior.hasPet)
            movePetTimeout = Ticker.SetTimeout(
                () =>
                {
                    movePetTimeout = 0;
                    petBehavior.MoveToAvatarPosition(position.X, position.Y, ignorePassableTile);
                },
                PET_DELAY_MS
            );
    }

    protected override SettlerBehavior CreateSettlerBehavior() => new ResettleBehavior(this);

    /// <summary>
    /// Must return an AvatarWorkBehavior or a subclass of it, because avatarGoalQueueChangeSignal
    /// casts workBehavior to that type.
    /// </summary>
    protected override WorkerBehaviorBase CreateWorkerBehavior() => new AvatarWorkBehavior(moveBehavior);

    protected override AppearanceBehavior CreateAppearanceBehavior(CharacterAppearanceHandler? appearance) =>
        new AvatarAppearanceBehavior(appearance, staticModel);

    protected override void OnMoveComplete()
    {
        base.OnMoveComplete();
        // A walk that led to a job sends true, for the work still lies ahead; a plain walk sends
        // false.
        avatarGoalQueueChangeSignal.Invoke(HasGoal());
        petBehavior.OnAvatarMoveComplete();
    }

    protected override void OnWorkComplete(bool isTrueWork)
    {
        base.OnWorkComplete(isTrueWork);
        avatarGoalQueueChangeSignal.Invoke(false);
    }

    protected override void OnPreferencesChange() =>
        workBehavior.animationDelay = userData.userPreferences.GetAvatarAnimationDelay();

    /// <summary>
    /// Works out the best speed modifier afresh, whatever type of modifier changed. Until the
    /// controller exists the result is null.
    /// </summary>
    void OnModifiersInit() =>
        speedModifier = modifierController?.GetOptimalModifier(
            userData.modifiersHandler.GetStrategy(ModifierType.AVATAR_SPEED)
        );
}
