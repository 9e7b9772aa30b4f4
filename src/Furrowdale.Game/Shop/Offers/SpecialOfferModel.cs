namespace Furrowdale.Shop;

/// <summary>A product that is sold to the player for a time, and only so often.</summary>
public class SpecialOfferModel : FeaturedProductModel, ITriggerable
{
    public readonly Signal<SpecialOfferModel> changeSignal = new();

    readonly SpecialOfferTimerBehavior timerBehavior;

    /// <summary>The report of the first view, or of the expiry, is on its way.</summary>
    bool isReporting;

    public SpecialOfferModel(SpecialOfferData productData, ProductsHandler handler, RawUserSpecialOffer record)
        : base(productData, handler)
    {
        instanceId = record.id;
        timerBehavior = new(this, handler.timerController);
        Update(record);
    }

    public int instanceId { get; }
    public int count { get; private set; }
    public bool isNew { get; private set; }
    public bool isEnableToBuy => timerBehavior.running && count > 0;
    public string? animatedIconConfig => specialOfferData.animatedIconConfig;

    public BaseTimer GetTimer() => timerBehavior.GetTimer();

    public void Update(RawUserSpecialOffer record)
    {
        (count, isNew, isReporting) = (record.count ?? 0, record.is_new == 1, false);
        timerBehavior.UpdateTime(record.time_left);
        changeSignal.Invoke(this);
    }

    public void OnOfferViewed()
    {
        if (!isNew || isReporting)
            return;
        isReporting = true;
        handler.UpdateSpecialOfferState(this);
    }

    public void OnTrigger() => isReporting = true;

    /// <summary>The server has refused to hear that the offer ran out, or was seen: it is told again next time.</summary>
    public void OnTriggerRefused() => isReporting = false;

    /// <summary>
    /// Starts the loads of the pictures that its page shows first, so that a window opened later has them at once. Only
    /// their files are kept until then: the banner alone is some 12 MB decoded. A load that fails is tried again, and
    /// told, by the page that asks for it.
    /// </summary>
    public void FetchPictures()
    {
        foreach (var url in (string?[])[bannerUrl, characterUrl, iconUrl])
            if (!string.IsNullOrEmpty(url))
                _ = UIAssets
                    .FetchImage(url)
                    .ContinueWith(load => load.Exception, TaskContinuationOptions.OnlyOnFaulted);
    }

    public virtual int GetResourceAmountForSmallItem() => resourceAmount;

    public SpecialOfferLayoutView GetLayout()
    {
        var layout = CreateLayout();
        layout.Init(this);
        return layout;
    }

    protected virtual SpecialOfferLayoutView CreateLayout() => Templates.Create<SpecialOfferLayoutView>();

    protected override ItemView? FindView(string itemType) => ItemView.Find(this, itemType);
}

public class SpecialOfferTimerBehavior(ITriggerable target, TimerController timers) : TimerBehavior(target, timers)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new SpecialOfferTimer(target);
}

public class SpecialOfferTimer(ITriggerable target) : BaseTimer(target, TimerType.TYPE_SPECIAL_OFFER)
{
    public override AbstractCommand GetTriggerCommand() => new SpecialOfferTrigger(target.instanceId, type);
}

public class SpecialOfferTrigger(int id, string? type)
    : TriggerCommand(CommonCommandTypes.SPECIAL_OFFER_TRIGGER, id, type);

public class SpecialOfferViewCommand(SpecialOfferModel offer)
    : BaseCommand(CommonCommandTypes.SPECIAL_OFFER_VIEW, ("product_id", offer.instanceId))
{
    protected override void ProcessErrorResponse() => offer.OnTriggerRefused();
}

[Push(CommonCommandTypes.SPECIAL_OFFER_ADDED)]
public class SpecialOfferAddedNotification() : BaseCommand(CommonCommandTypes.SPECIAL_OFFER_ADDED);
