namespace Furrowdale.Resources;

/// <summary>Units of one resource that the player has picked but not yet sent. They count as spent everywhere else.</summary>
public class Bin
{
    public readonly Signal<CostModel> fillSignal = new();
    public readonly Signal changeFakeAmountSignal = new();
    public readonly Signal changeDeltaSignal = new();
    public readonly Signal setCostSignal = new();
    public readonly Signal fullBinSignal = new();

    /// <summary>The owner's factor on the content's worth in coins.</summary>
    public float fine { get; set; }
    public int maxAmount { get; set; }

    /// <summary>The content, as a positive delta; null when the bin is empty.</summary>
    public CostModel? cost { get; private set; }

    /// <summary>One unit's worth in coins.</summary>
    public CostModel? valueCost { get; private set; }

    /// <summary>The content is fixed: its units are neither reserved nor given back.</summary>
    public bool isFreeze { get; protected set; }

    public bool isMinReached => cost?.delta < 2;
    public virtual bool isMaxReached => cost is not null && (cost.delta >= maxAmount || cost.resource.fakeAmount <= 0);
    public int amountToReachMax => maxAmount - cost?.delta ?? 0;

    public void SetEditableCost(CostModel cost)
    {
        Reset();
        isFreeze = false;
        SetCost(cost);
        cost.changeFakeAmountSignal.Add(changeFakeAmountSignal.Invoke);
        cost.resource.fakeAmount -= cost.delta;
        setCostSignal.Invoke();
    }

    public void SetFreezeCost(CostModel cost)
    {
        isFreeze = true;
        SetCost(cost);
    }

    public void Increase()
    {
        if (isMaxReached)
            fullBinSignal.Invoke();
        else
            Change(1);
    }

    public void Decrease()
    {
        if (!isMinReached)
            Change(-1);
    }

    /// <summary>Empties the bin and gives its units back.</summary>
    public void Reset()
    {
        if (cost is { } content)
        {
            if (!isFreeze)
                content.resource.fakeAmount += content.delta;
            content.delta = 0;
            changeDeltaSignal.Invoke();
        }

        ClearCost();
    }

    /// <summary>Hands the content over. Its units stay reserved until the receiver gives them back.</summary>
    public void Accept()
    {
        if (cost is not null)
            fillSignal.Invoke(cost);
        ClearCost();
    }

    /// <summary>Forgets the content; its units stay reserved.</summary>
    public void ClearCost()
    {
        cost?.changeFakeAmountSignal.Remove(changeFakeAmountSignal.Invoke);
        cost = null;
        valueCost = null;
    }

    /// <summary>The content's worth in coins; every unit is worth at least 1.</summary>
    public int CalculateValue(float fine) =>
        cost is null ? 0 : Math.Max(1, (int)MathF.Floor(valueCost!.delta * fine)) * cost.delta;

    public virtual void Dispose()
    {
        changeFakeAmountSignal.RemoveAll();
        changeDeltaSignal.RemoveAll();
        setCostSignal.RemoveAll();
        fillSignal.RemoveAll();
    }

    protected void SetCost(CostModel cost)
    {
        valueCost = cost.resource.GetValueCost();
        valueCost.deltaMultiplier = fine;
        this.cost = cost;
    }

    void Change(int units)
    {
        if (cost is not { } content)
            return;

        content.delta += units;
        content.resource.fakeAmount -= units;
        changeDeltaSignal.Invoke();
    }
}
