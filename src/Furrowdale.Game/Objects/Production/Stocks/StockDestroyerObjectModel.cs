namespace Furrowdale.Objects.Production;

[UserObjectRecord(ObjectType.TYPE_STOCK_DESTROYER)]
public class RawStockDestroyerUserObjectData : RawUserObjectData
{
    public RawStockDestroyerResponse? stock_destroyer;
}

public class RawStockDestroyerResponse
{
    public int? time_left;
}

/// <summary>The fuse. The server does not hear of its end, but of the blast that follows.</summary>
public class StockDestroyerTimer(ITriggerable target) : BaseTimer(target, TimerType.TYPE_STOCK_DESTROYER);

public class StockDestroyerTimerBehavior(ITriggerable target, TimerController timers) : TimerBehavior(target, timers)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new StockDestroyerTimer(target);
}

/// <summary>A charge that blasts the stocks around it. A free one goes off by itself; the player pays to light another.</summary>
public class StockDestroyerObjectModel : ObjectModel
{
    const int FREE_FUSE_SECONDS = 2;
    const float WAVE_MS_PER_CELL = 100;
    const int MAX_BLAST_RETRIES = 3;

    readonly StockDestroyerTimerBehavior timerBehavior;
    StockDestroyerStartAction? _activateAction;

    /// <summary>It is free, or its fuse burnt down out of sight: it goes off shortly after it is drawn.</summary>
    bool _isTriggerOnInitView;

    /// <summary>A blast has been sent, and waits for its answer.</summary>
    public bool isBlasting { get; private set; }

    /// <summary>Its fuse has burnt down: the server keeps it lit until a blast goes through.</summary>
    bool fuseBurnt;
    int refusedBlasts;

    public StockDestroyerObjectModel(RawUserObjectData record, StockDestroyerObjectData data, IUserData userData)
        : base(record, data, userData)
    {
        timerBehavior = new(this, userData.timerController);
        isoGroundSize = destroyerAttributes.size + destroyerAttributes.size % 2;
        UpdateDomainProperties(record);
    }

    public StockDestroyerAttributes destroyerAttributes => (StockDestroyerAttributes)objectAttributes;
    public List<int> destroyedStocksIds { get; private set; } = [];

    public override bool canPlaceOverEntities => true;
    public override bool movable => false;
    public override bool removable => false;

    bool isFree => destroyerAttributes.startCosts.Count == 0;
    bool isLit => timerBehavior is { timer.sleep: false };

    /// <summary>The fuse's, which burns down once the charge is lit.</summary>
    public BaseTimer GetTimer() => timerBehavior.GetTimer();

    bool isDrawn => _renderer.target is { IsDestroyed: false };

    public override IEntityAction? GetMainAction() =>
        isFree || isLit || isBlasting || fuseBurnt ? null : _activateAction ??= new(this, userData);

    public override void OnViewInit()
    {
        base.OnViewInit();
        LightIfDue();
    }

    public override void OnTrigger()
    {
        if (isDrawn && isOnActiveLocation)
            Blast().Forget();
        else
            _isTriggerOnInitView = true;
    }

    /// <summary>The server has refused the blast, and the charge is still there, lit: it goes off again a moment later.</summary>
    public void OnBlastRefused()
    {
        (isBlasting, fuseBurnt) = (false, true);
        if (++refusedBlasts <= MAX_BLAST_RETRIES)
            timerBehavior.UpdateTime(1);
        DispatchChangeStateSignal();
        _renderer.RenderNow();
    }

    protected override GraphicStateData GetConstructedState() =>
        isLit ? destroyerAttributes.activeState : destroyerAttributes.idleState;

    protected override void InitializeActive()
    {
        base.InitializeActive();
        _isTriggerOnInitView = isFree;
        // One that has just been placed was drawn before the server knew it.
        if (isDrawn)
            LightIfDue();
    }

    protected override void UpdateDomainProperties(RawUserObjectData data)
    {
        if (!isFree && !isBlasting && data is RawStockDestroyerUserObjectData { stock_destroyer: { } fuse })
            timerBehavior.UpdateTime(fuse.time_left);
    }

    protected override void ClearBehaviors()
    {
        base.ClearBehaviors();
        timerBehavior.Clear();
    }

    void LightIfDue()
    {
        if (!_isTriggerOnInitView || isLit || isBlasting)
            return;
        timerBehavior.UpdateTime(FREE_FUSE_SECONDS);
        DispatchChangeStateSignal();
    }

    async Task Blast()
    {
        isBlasting = true;
        ShowCameraEffect(CameraEffectType.EXPLOSION, destroyerAttributes.cameraEffectQuality);
        ShowObjectOnMap(showPointerArrow: false);
        _renderer.RemoveLayers();

        var stocks = FindStocksInReach();
        destroyedStocksIds = stocks.ConvertAll(stock => stock.instanceId);
        stocks.ForEach(stock => stock.fakeDelta = destroyerAttributes.count);
        await Task.WhenAll([PlayTriggerLayer(this), .. stocks.Select(Hit)]);
        stocks.ForEach(stock => stock.fakeDelta = -destroyerAttributes.count);
        userData.SendCommand(new StockDestroyerActivateCommand(this));
    }

    List<StockModel> FindStocksInReach()
    {
        var reach = isoGroundSize / 2;
        var entities =
            from x in Enumerable.Range((int)isoX - reach, (int)isoWidth + 2 * reach)
            from y in Enumerable.Range((int)isoY - reach, (int)isoHeight + 2 * reach)
            select locationModel?.GetRolledEntityAt(x, y);
        return [.. entities.OfType<StockModel>().Distinct().Where(stock => stock.canIncreaseFakeDelta)];
    }

    async Task Hit(StockModel stock)
    {
        SoundManager.AddLocationSoundTarget(stock);
        var reached = new TaskCompletionSource();
        var distance = (float)MathUtils.Hypot(stock.isoX - isoX, stock.isoY - isoY);
        Ticker.SetTimeout(reached.SetResult, WAVE_MS_PER_CELL * distance);
        await reached.Task;
        await PlayTriggerLayer(stock);
    }

    Task PlayTriggerLayer(ObjectModel model) =>
        model.GetRenderer().AddTriggerLayer(destroyerAttributes.triggerLayer?.layers ?? [], null);
}
