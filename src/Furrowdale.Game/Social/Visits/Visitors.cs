namespace Furrowdale.Social;

/// <summary>The trace of a follower's visit: the look they came in, their pet's, and which of the player's things they used.</summary>
public class VisitorData
{
    readonly RawUserFollowerVisitCharacterData _character;
    readonly RawUserFollowerVisitCharacterData? _pet;

    public VisitorData(RawUserFollowerData record)
    {
        _character = record.visit_character ?? throw new InvalidDataException("A visitor has no character.");
        _pet = record.visit_pet;
        visitObjectIndexes = [.. record.used_object_indexes ?? []];
    }

    public int characterAppearanceId => _character.appearance_id ?? 0;
    public int characterOutfitId => _character.outfit_id ?? 0;
    public int petAppearanceId => _pet?.appearance_id ?? 0;
    public int petOutfitId => _pet?.outfit_id ?? 0;
    public bool hasPet => _pet != null;

    /// <summary>Despite the name, the ids of the player's objects that the visitor used.</summary>
    public List<int> visitObjectIndexes { get; }

    public RawAppearancesLocationData GetCharacterAppearanceData(int characterId) =>
        new()
        {
            character_id = characterId,
            appearance_id = characterAppearanceId,
            outfit_id = characterOutfitId,
        };

    public RawAppearancesLocationData GetPetAppearanceData(int characterId) =>
        new()
        {
            character_id = characterId,
            appearance_id = petAppearanceId,
            outfit_id = petOutfitId,
        };
}

/// <summary>
/// A friend who visited the player, seen again on the player's location: they come in, walk to the things they used,
/// help at each, walk back and are gone.
/// </summary>
public class VisitorModel : AvatarModel
{
    public const int REMOVE_TIMEOUT = 1000;

    readonly NeighbourModel? _neighbour;
    uint removeTimeout;

    public VisitorModel(
        RawCharacterLocationData data,
        AbstractCharacterData staticModel,
        CharacterAppearanceHandler? appearance,
        IUserData userData,
        CharactersHandler charactersHandler,
        NeighbourModel neighbour
    )
        : base(data, staticModel, appearance, userData, charactersHandler)
    {
        _neighbour = neighbour;
        randomizeStartPoint = true;
        moveBehavior.pathRequestPriority = PathRequestPriority.Visitor;
    }

    public NeighbourModel neighbour => _neighbour!;

    /// <summary>Where the visitor came in, and where they leave.</summary>
    public Point startPoint { get; private set; } = new();

    public Signal requestNewGoal => ((VisitorWorkBehavior)workBehavior).requestNewGoal;

    public override string title => "";

    public string GetNeighbourName() => _neighbour?.user?.name ?? "";

    public void SetLocationId(int id)
    {
        _locationId = id;
        UpdateStateEffectLocationId(id);
    }

    public override void OnViewInit()
    {
        base.OnViewInit();
        InitVisitPortal();
    }

    /// <summary>The portal shows where a visitor came in who found no start point.</summary>
    public void InitVisitPortal()
    {
        startPoint = new(isoX, isoY);
        name = GetNeighbourName();
        if (requiredVisitPortal)
            userData.locationHandler.InitVisitPortal((int)isoX, (int)isoY, name);
    }

    public override bool InfluenceOnPopulationCount() => false;

    /// <summary>A goal out of reach is given up for another; with no way back, the visitor leaves from where they stand.</summary>
    public override void OnPathNotFound()
    {
        if (workBehavior.HasGoal())
            ((VisitorWorkBehavior)workBehavior).DropUnreachableGoal();
        else
            LeaveSoon();
    }

    public override void OnLockedPointRequest() => OnPathNotFound();

    protected override void InitModifierController() { }

    protected override BasePetBehavior CreatePetBehavior() => new(this);

    protected override WorkerBehaviorBase CreateWorkerBehavior() => new VisitorWorkBehavior(moveBehavior);

    protected override void OnWorkComplete(bool isTrueWork)
    {
        SetIdleState();
        if (isTrueWork)
            DispatchWorkCompleteSignal();
        moveBehavior.RequestMove(startPoint.x, startPoint.y, ignorePassableTile: true, 0);
    }

    protected override void OnMoveComplete()
    {
        base.OnMoveComplete();
        if (!workBehavior.HasGoal())
            LeaveSoon();
    }

    void LeaveSoon()
    {
        Ticker.ClearTimeout(removeTimeout);
        removeTimeout = Ticker.SetTimeout(userData.locationHandler.RemoveVisitors, REMOVE_TIMEOUT);
    }

    protected override void AfterRemove()
    {
        base.AfterRemove();
        Ticker.ClearTimeout(removeTimeout);
        petBehavior.RemovePet();
    }
}

/// <summary>A visitor's help at one of the player's things: a "collect" there, and a reputation that falls for show.</summary>
public class VisitorGoal(ObjectModel target, ResourcesHandler resourcesHandler) : WorkerGoalBase(target), IAvatarGoal
{
    protected override bool engagePointRequired => false;

    public string cursorIconTextureName => "";
    public bool canEnqueueTarget => true;

    public override string GetAnimationStateAlias() => "collect";

    protected override string GetObjectAnimationStateAlias() => "collect";

    public bool CheckGoalCosts() => true;

    public void EnqueueTarget() { }

    public void DequeueTarget() { }

    public void OnGoalRemove() { }

    public void ExecuteTargetAction() => resourcesHandler.DropSocialFakeLoot();
}

/// <summary>Tells the player that a friend is visiting, with the way to see them.</summary>
public class VisitorNotificationModel : GameNotificationModel
{
    public VisitorNotificationModel(VisitorModel visitor)
    {
        this.visitor = visitor;
        notificationText = Translator.Translate(
            "ui_notification_new_visitor",
            new() { ["visitor_name"] = visitor.GetNeighbourName() }
        );
        iconUrl = visitor.neighbour.user?.pictureUrl;
    }

    public VisitorModel visitor { get; }

    public override void ExecuteButtonAction() => visitor.ShowOnMap(false, false);

    public override Type GetNotificationType() => typeof(VisitorNotificationView);

    public override GameNotificationView CreateView() => Templates.Create<VisitorNotificationView>();
}

public class VisitorNotificationView : GameNotificationView
{
    [Template("Prefabs/View/Notification/VisitorNotificationView")]
    private Node Build() => Kit.Notification(this);
}
