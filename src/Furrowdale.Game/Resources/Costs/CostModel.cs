namespace Furrowdale.Resources;

/// <summary>A line of a price or reward bound to the player's resource: can it be paid, and what would the rest cost?</summary>
public class CostModel(GameResource? resource, CostData costData) : IRenderableItem
{
    public readonly Signal changeDeltaSignal = new();
    public readonly Signal<int> multiplierChangeSignal = new();

    /// <summary>Absent only in a stand-in for "no price", which is free and enough and answers nothing else.</summary>
    public GameResource resource { get; } = resource!;

    /// <summary>The line itself, which is usually shared with the library.</summary>
    public CostData costData { get; } = costData;

    /// <summary>What the price pays for, one of <see cref="CostTarget"/>.</summary>
    public string? costTarget { get; set; }

    /// <summary>The line's own delta, without the multiplier.</summary>
    public int delta
    {
        get => costData.delta;
        set
        {
            costData.delta = value;
            changeDeltaSignal.Invoke();
        }
    }

    /// <summary>How many times the line applies.</summary>
    public float deltaMultiplier
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            multiplierChangeSignal.Invoke((int)value);
        }
    } = 1;

    public bool isProcessing
    {
        get => resource?.isProcessing ?? false;
        set => resource.isProcessing = value;
    }

    public bool isFree => resource is null || GetDelta() == 0;
    public bool isEnough => isFree || GetDelta() > 0 || resource.IsEnoughForCost(this);
    public bool isPremium => costData.IsPremiumCost();
    public bool canBePurchased => resource.canBePurchased;
    public int resourceId => resource.instanceId;
    public string? iconURL => resource.iconUrl;
    public int nominalValue => resource.nominalValue * GetAbsoluteDelta();
    public Signal<int> changeAmountSignal => resource.changeAmountSignal;
    public Signal changeFakeAmountSignal => resource.changeFakeAmountSignal;

    public static CostModel Create(GameResource resource, int delta) => new(resource, new(resource.instanceId, delta));

    /// <summary>The premium price of everything that is missing.</summary>
    public static int GetSummaryPrice(IEnumerable<CostModel> costs) => costs.Sum(cost => cost.GetPurchasePrice());

    public int GetDelta() => (int)MathF.Floor(deltaMultiplier * delta);

    public int GetAbsoluteDelta() => Math.Abs(GetDelta());

    /// <summary>
    /// What is missing of what the player can still spend, as <see cref="isEnough"/> judges it: units held back by a
    /// bin or a plan on its way are missing too. Measured against the whole amount, a price short only of those was
    /// offered for nothing, and its buy bought nothing.
    /// </summary>
    public int GetNotEnoughAmount() => GetAbsoluteDelta() - resource.fakeAmount;

    public int GetPurchasePrice() => isEnough ? 0 : resource.GetPurchasePrice(Math.Max(0, GetNotEnoughAmount()));

    public void Purchase() => resource.PurchaseResource(GetNotEnoughAmount(), costTarget);

    public int GetLevel() => resource.level;

    public int GetMaxItemsByCost() => resource.GetMaxItemsByCost(this);

    public string GetNotEnoughText() => resource.GetName();

    public string GetRequirementsWithAbbreviation() =>
        $"{TextUtils.AbbreviateNumber(resource.amount)}/{TextUtils.AbbreviateNumber(GetAbsoluteDelta())}";

    public string GetAbstractDeltaWithAbbreviation() => TextUtils.AbbreviateNumber(GetAbsoluteDelta(), 10000);

    /// <summary>A model with its own copy of the line, and without multiplier and target.</summary>
    public CostModel Clone() => new(resource, costData.Clone());

    public virtual BaseRenderableItem? Render(string itemType) => FindView(itemType).Render(this);

    public virtual BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item) =>
        FindView(itemType).ReRender(this, item);

    public virtual Type? GetViewType(string itemType) => FindView(itemType).viewType;

    ItemView FindView(string itemType)
    {
        if (resource is null)
            throw new InvalidOperationException("CostModel. User resource model must be not null");

        return ItemView.Find(this, resource.GetItemType(itemType))
            ?? throw new NotSupportedException($"CostModel. Item renderer type {itemType} is not supported");
    }
}
