namespace Furrowdale.Trading;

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
