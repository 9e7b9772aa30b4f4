namespace Furrowdale.Social;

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
