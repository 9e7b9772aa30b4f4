namespace Furrowdale.Trading;

/// <summary>
/// A straight walk between two fixed cells of the location, timed by a duration: no path is searched, nothing on the
/// way is asked. The player's trader and the visiting trader both walk so.
/// </summary>
public class TraderMoveBehavior(float targetX, float targetY, int arrivalSpeed, int departureSpeed)
{
    public const string TYPE_ARRIVAL = "arrival";
    public const string TYPE_DEPARTURE = "departure";

    Point _arrivalStartPoint = new();
    Point _departureEndPoint = new();
    Tween? moveAnimation;

    public Signal<Point> updatePositionSignal { get; } = new();
    public Signal departureCompleteSignal { get; } = new();
    public Signal arrivalCompleteSignal { get; } = new();
    public Point targetPoint { get; } = new(targetX, targetY);
    public Point animationPoint { get; private set; } = new();
    public bool canInteract { get; private set; } = true;
    public string? animationType { get; private set; }

    /// <summary>The walk in, in seconds.</summary>
    public int arrivalSpeed { get; } = arrivalSpeed;

    /// <summary>The walk out, in seconds.</summary>
    public int departureSpeed { get; } = departureSpeed;

    public Point arrivalStartPoint
    {
        set => _arrivalStartPoint = value;
    }

    public Point departureEndPoint
    {
        set => _departureEndPoint = value;
    }

    public bool isMoving => moveAnimation is { IsAlive: true };

    public void StartArrivalAnimation()
    {
        if (animationType == TYPE_ARRIVAL)
            return;
        canInteract = false;
        animationType = TYPE_ARRIVAL;
        animationPoint = new(_arrivalStartPoint.x, _arrivalStartPoint.y);
        StartMove(arrivalSpeed, targetPoint, OnArrivalEnd);
    }

    public void StartDepartureAnimation()
    {
        if (animationType == TYPE_DEPARTURE)
            return;
        canInteract = false;
        animationType = TYPE_DEPARTURE;
        animationPoint = new(targetPoint.x, targetPoint.y);
        StartMove(departureSpeed, _departureEndPoint, departureCompleteSignal.Invoke);
    }

    /// <summary>Stands at the target as after a walk in, without walking.</summary>
    public void SetArrived()
    {
        moveAnimation?.Kill();
        moveAnimation = null;
        animationType = TYPE_ARRIVAL;
        animationPoint = new(targetPoint.x, targetPoint.y);
        canInteract = true;
    }

    /// <summary>Ends a walk at once, as if it had arrived; with no walk, as if the figure had left.</summary>
    public void StopMoveAnimation()
    {
        moveAnimation?.Kill();
        moveAnimation = null;
        if (animationType == TYPE_ARRIVAL)
            OnArrivalEnd();
        else
            departureCompleteSignal.Invoke();
    }

    public void OnObjectRemove()
    {
        canInteract = false;
        StopMoveAnimation();
    }

    public void Clear()
    {
        updatePositionSignal.RemoveAll();
        departureCompleteSignal.RemoveAll();
        arrivalCompleteSignal.RemoveAll();
    }

    void OnArrivalEnd()
    {
        canInteract = true;
        arrivalCompleteSignal.Invoke();
    }

    void StartMove(float duration, Point end, Action onComplete)
    {
        moveAnimation?.Kill();
        var start = new Point(animationPoint.x, animationPoint.y);
        moveAnimation = Tween
            .Between(0, 1, duration, progress =>
            {
                var p = Math.Clamp(progress, 0, 1);
                animationPoint = new(start.x + (end.x - start.x) * p, start.y + (end.y - start.y) * p);
                updatePositionSignal.Invoke(animationPoint);
            })
            .OnComplete(() =>
            {
                moveAnimation = null;
                onComplete();
            });
    }
}

/// <summary>
/// A figure beside the trading map that walks in and out on a straight line. The player neither moves nor sells it,
/// and taps it only while it stands still in the player's own village.
/// </summary>
public abstract class TraderObjectModel : ObjectModel
{
    protected TraderObjectModel(
        RawUserObjectData record,
        AbstractObjectData data,
        IUserData userData,
        int arrivalSpeed,
        int departureSpeed
    )
        : base(record, data, userData)
    {
        moveBehavior = new(record.x ?? 0, record.y ?? 0, arrivalSpeed, departureSpeed);
        moveBehavior.updatePositionSignal.Add(OnUpdatePosition);
    }

    public TraderMoveBehavior moveBehavior { get; }

    public Point departureEndPoint
    {
        set => moveBehavior.departureEndPoint = value;
    }

    public override bool isActive => true;
    public override bool requiredEngageNodes => false;

    public override bool movable => false;
    public override bool removable => false;
    public override bool storable => false;

    public override bool selectable => base.selectable && moveBehavior.canInteract && !userData.visitHandler.isVisiting;

    /// <summary>The glow or sparkle that follows the figure; a fault in it is logged and the figure stays.</summary>
    protected void CreateStateEffect(string errorText, EffectConfig? config, int stateId)
    {
        if (config is null)
            return;
        Attempt.OrLog(errorText, () =>
        {
            stateEffectHandler.CreateEffect(config);
            stateEffectHandler.CheckSkinEffectEnabledForStateId(stateId);
        });
    }

    void OnUpdatePosition(Point point)
    {
        Move(point.x, point.y);
        stateEffectHandler.MoveStateEffect(isoX, isoY);
    }
}

/// <summary>A trader's look in each part of his day, and how long his walks take.</summary>
public class PlayerTraderObjectAttributes : AbstractObjectAttributes
{
    public GraphicStateData stateBusy { get; private set; } = null!;
    public GraphicStateData stateFull { get; private set; } = null!;
    public GraphicStateData stateIdle { get; private set; } = null!;
    public GraphicStateData stateBlocked { get; private set; } = null!;
    public int arrivalSpeed { get; private set; } = 1;
    public int departureSpeed { get; private set; } = 1;

    /// <summary>A particle effect that goes with the figure; none when the library names none.</summary>
    public EffectConfig? effectConfig { get; private set; }

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawPlayerTraderObjectAttributes)attributes;
        effectConfig = data.effect_config;
        stateBusy = GetHideableState(data.state_busy_id);
        stateFull = GetState(data.state_full_id);
        stateIdle = GetHideableState(data.state_idle_id);
        stateBlocked = GetState(data.state_blocked_id);
        (arrivalSpeed, departureSpeed) = (data.arrival_speed ?? 1, data.departure_speed ?? 1);
    }
}

/// <summary>The player's own trader, who leaves the trading map on each trip and comes back with it.</summary>
[LibraryType(ObjectType.TYPE_PLAYER_TRADER)]
public class PlayerTraderObjectData : AbstractObjectData
{
    public PlayerTraderObjectAttributes traderAttributes => (PlayerTraderObjectAttributes)attributes;

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new PlayerTraderObjectModel(record, this, userData);

    public override GraphicStateData GetDefaultConstructedState() => traderAttributes.stateIdle;

    protected override AbstractObjectAttributes CreateObjectAttributes() => new PlayerTraderObjectAttributes();
}

/// <summary>
/// The figure of the player's trader beside the trading map. He has no state on the server: the map tells him how to
/// look, and a tap on him is a tap on the map.
/// </summary>
public class PlayerTraderObjectModel : TraderObjectModel
{
    PlayerTraderAction? mainAction;

    public PlayerTraderObjectModel(RawUserObjectData record, PlayerTraderObjectData data, IUserData userData)
        : base(record, data, userData, data.traderAttributes.arrivalSpeed, data.traderAttributes.departureSpeed)
    {
        traderAttributes = data.traderAttributes;
        moveBehavior.arrivalCompleteSignal.Add(OnArrivalComplete);
        moveBehavior.departureCompleteSignal.Add(OnDepartureComplete);
    }

    public Signal executeMainActionSignal { get; } = new();
    public Signal arrivalCompleteSignal => moveBehavior.arrivalCompleteSignal;
    public GraphicStateData? stateData { get; private set; }
    public PlayerTraderObjectAttributes traderAttributes { get; }

    public Point arrivalStartPoint
    {
        set => moveBehavior.arrivalStartPoint = value;
    }

    public override IEntityAction? GetMainAction() => mainAction ??= new(this, userData);

    /// <summary>Walks in with the goods, then stands with them until they are collected.</summary>
    public void SetFullState()
    {
        if (stateData == traderAttributes.stateFull)
            return;
        SetState(traderAttributes.stateBusy);
        SetVisible(true);
        moveBehavior.StartArrivalAnimation();
    }

    /// <summary>Walks off on the trip, and is gone until it ends.</summary>
    public void SetBusyState()
    {
        SetState(traderAttributes.stateBusy);
        moveBehavior.StartDepartureAnimation();
    }

    public void SetBlockedState() => SetState(traderAttributes.stateBlocked);

    public void SetIdleState() => SetState(traderAttributes.stateIdle);

    protected override GraphicStateData? GetConstructedState() => stateData ?? traderAttributes.stateIdle;

    protected override void AfterRemove()
    {
        base.AfterRemove();
        moveBehavior.OnObjectRemove();
    }

    protected override void ClearSpecifiedSignals()
    {
        base.ClearSpecifiedSignals();
        executeMainActionSignal.RemoveAll();
        moveBehavior.Clear();
    }

    /// <summary>The figure's effect comes with its view, and follows its state: some states show none.</summary>
    public override void OnViewInit()
    {
        base.OnViewInit();
        CreateStateEffect(
            "PlayerTraderObjectModel. create state effect error. ",
            traderAttributes.effectConfig,
            GetConstructedState()?.id ?? 0
        );
    }

    void SetState(GraphicStateData state)
    {
        if (stateData == state)
            return;
        stateData = state;
        stateEffectHandler.CheckSkinEffectEnabledForStateId(state.id);
        DispatchChangeStateSignal();
    }

    void OnArrivalComplete()
    {
        if (stateData == traderAttributes.stateBusy)
            SetState(traderAttributes.stateFull);
    }

    void OnDepartureComplete()
    {
        SetVisible(false);
        SetState(traderAttributes.stateIdle);
    }
}

/// <summary>A tap on the player's trader: the trading map does what a tap on it would.</summary>
public class PlayerTraderAction(PlayerTraderObjectModel trader, IUserData userData)
    : AbstractObjectAction(trader, userData)
{
    public override void Execute()
    {
        trader.executeMainActionSignal.Invoke();
        PlayActionSound();
    }
}

/// <summary>A visiting trader's looks and the length of his walks.</summary>
public class GuestTraderObjectAttributes : AbstractObjectAttributes
{
    public GraphicStateData stateArrival { get; private set; } = null!;
    public GraphicStateData stateDeparture { get; private set; } = null!;
    public GraphicStateData stateIdle { get; private set; } = null!;
    public int arrivalSpeed { get; private set; } = 1;
    public int departureSpeed { get; private set; } = 1;
    public List<IRawCommentatorData> commentators { get; private set; } = [];

    /// <summary>A particle effect that goes with the merchant; none when the library names none.</summary>
    public EffectConfig? effectConfig { get; private set; }

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawGuestTraderObjectAttributes)attributes;
        effectConfig = data.effect_config;
        stateArrival = GetHideableState(data.state_arrival_id);
        stateDeparture = GetHideableState(data.state_departure_id);
        stateIdle = GetHideableState(data.state_idle_id);
        (arrivalSpeed, departureSpeed) = (data.arrival_speed ?? 1, data.departure_speed ?? 1);
        commentators = data.commentators ?? [];
    }
}

/// <summary>A merchant that a town sends to the village for a while. Only the trading map makes one.</summary>
[LibraryType(ObjectType.TYPE_GUEST_TRADER)]
public class GuestTraderObjectData : AbstractObjectData
{
    public GuestTraderObjectAttributes guestAttributes => (GuestTraderObjectAttributes)attributes;

    public override GraphicStateData GetDefaultConstructedState() => guestAttributes.stateIdle;

    public override RawUserObjectData GetDefaultUserObjectData(bool? flipped) =>
        SetCommonRawUserObjectParams(new RawGuestTraderUserObjectData(), flipped);

    protected override AbstractObjectAttributes CreateObjectAttributes() => new GuestTraderObjectAttributes();
}
