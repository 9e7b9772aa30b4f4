namespace Furrowdale.Trading;

/// <summary>
/// A merchant from one of the player's towns, standing beside the trading map for a while with a few deals. He walks
/// in, stands, and walks off when the map's record holds him no more. His commands address the trading map.
/// </summary>
public class GuestTraderObjectModel : TraderObjectModel, ITriggerable
{
    public const string GUEST_TRADER_OFFER_ACCEPT = "offer_accept";

    readonly GuestTraderTimerBehavior _timerBehavior;
    ShowGuestTraderWindowAction? showWindowAction;
    bool walkedIn;

    public GuestTraderObjectModel(
        TownPointModel town,
        RawGuestTraderUserObjectData userObjectData,
        GuestTraderObjectData staticModel,
        IUserData userData
    )
        : base(
            userObjectData,
            staticModel,
            userData,
            staticModel.guestAttributes.arrivalSpeed,
            staticModel.guestAttributes.departureSpeed
        )
    {
        guestTraderObjectAttributes = staticModel.guestAttributes;
        targetUserObjectId = town.userObjectId;
        this.town = town;
        _timerBehavior = new(this, userData.timerController);
        moveBehavior.departureCompleteSignal.Add(OnDepartureComplete);
        moveBehavior.arrivalCompleteSignal.Add(OnArrivalComplete);
        InitDomainProperties(userObjectData.guest_trader);
    }

    /// <summary>What the trader has just done, for the windows: "offer_accept".</summary>
    public Signal<string> messageSignal { get; } = new();

    /// <summary>The trading map that owns his town.</summary>
    public int targetUserObjectId { get; }
    public bool isSpawned { get; private set; }
    public GraphicStateData stateData { get; private set; } = null!;
    public List<GuestTraderOfferModel> offerModels { get; private set; } = [];
    public TownPointModel town { get; }
    public GuestTraderObjectAttributes guestTraderObjectAttributes { get; }
    public List<IRawCommentatorData> commentatorsData => guestTraderObjectAttributes.commentators;

    public Point arrivalStartPoint
    {
        set
        {
            moveBehavior.arrivalStartPoint = value;
            Move(value.x, value.y);
        }
    }

    public BaseTimer GetTimer() => _timerBehavior.timer;

    public List<GuestTraderOfferModel> GetOffers() => offerModels;

    /// <summary>His deals; while the trading map is being upgraded, its upgrade's window, as a tap on it gives.</summary>
    public override IEntityAction GetMainAction() =>
        town.controller.objectModel.GetShowBuildWindowAction() ?? (showWindowAction ??= new(this, userData));

    /// <summary>Whether his deals may be taken: the server takes none while the trading map is unfinished.</summary>
    public bool isTrading => town.controller.objectModel.isBuilt;

    public override void OnTrigger() { }

    /// <summary>A newer record: the visit's time and how often each deal was taken; the deals themselves stay.</summary>
    public void ForceUpdateDomainProperties(RawGuestTraderData data)
    {
        isProcessing = false;
        _timerBehavior.UpdateTime(data.time_left);
        foreach (var (offerId, count) in data.offers ?? [])
        {
            if (offerModels.Find(offer => offer.id == offerId) is not { } offer || offer.count == count)
                continue;
            offer.count = count;
            offer.isProcessing = false;
            offer.changeSignal.Invoke();
        }
    }

    /// <summary>A merchant who was already there when the village was opened stands at his place, with no walk in.</summary>
    public void StandAtPlace()
    {
        walkedIn = true;
        moveBehavior.SetArrived();
        OnArrivalComplete();
    }

    /// <summary>His visit is over, and he walks off.</summary>
    public bool isLeaving { get; private set; }

    public void StartDepartureAnimation()
    {
        isLeaving = true;
        SetState(guestTraderObjectAttributes.stateDeparture);
        moveBehavior.StartDepartureAnimation();
    }

    /// <summary>The visit ends on the location: the trader is taken off it and removed.</summary>
    public void OnDepartureComplete()
    {
        moveBehavior.Clear();
        removeOutOfGridObjectSignal.Invoke(this);
    }

    public override void OnViewInit()
    {
        base.OnViewInit();
        CreateStateEffect(
            "GuestTraderObjectModel. create state effect error. ",
            guestTraderObjectAttributes.effectConfig,
            stateData.id
        );
        isSpawned = true;
        if (walkedIn)
            return;
        walkedIn = true;
        moveBehavior.StartArrivalAnimation();
    }

    public override void AfterViewRemove()
    {
        base.AfterViewRemove();
        moveBehavior.OnObjectRemove();
        isSpawned = false;
    }

    protected override void AfterRemove()
    {
        base.AfterRemove();
        moveBehavior.OnObjectRemove();
        isSpawned = false;
        _timerBehavior.Clear();
    }

    protected override GraphicStateData GetConstructedState() => stateData;

    protected override ObjectHintBase? CreateHint() => null;

    void InitDomainProperties(RawGuestTraderData? data)
    {
        stateData = guestTraderObjectAttributes.stateArrival;
        _timerBehavior.UpdateTime(data?.time_left);
        CreateOffers(data?.offers);
    }

    void CreateOffers(Dictionary<int, int>? offers)
    {
        offerModels = [];
        foreach (var (offerId, count) in offers ?? [])
        {
            if (town.GetGuestTraderOffer(offerId) is not { } data)
            {
                Logger.LogWarn($"GuestTraderObjectModel. Offer library data not found. Id {offerId}");
                continue;
            }
            var offer = new GuestTraderOfferModel(count, data, this, userData);
            offer.offerAcceptSignal.Add(OnOfferAccept);
            offerModels.Add(offer);
        }
    }

    void OnOfferAccept(GuestTraderOfferModel offer) => new TradingMapOfferAcceptAction(offer, this, userData).Execute();

    void SetState(GraphicStateData state)
    {
        stateData = state;
        stateEffectHandler.CheckSkinEffectEnabledForStateId(state.id);
        DispatchChangeStateSignal();
    }

    void OnArrivalComplete()
    {
        SetState(guestTraderObjectAttributes.stateIdle);
        Move(moveBehavior.targetPoint.x, moveBehavior.targetPoint.y);
    }
}
