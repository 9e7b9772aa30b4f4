namespace Furrowdale.Trading;

/// <summary>A caravan as a place to spend goods at: free while idle, with no preferred amount.</summary>
public class CaravanSpendUnit(CaravanModel caravan, int amount, IUserData userData)
    : SpendUnit(caravan, amount, userData)
{
    public override bool IsFree() => caravan.isIdle;

    public override IAction? GetAction() => caravan.GetSpendAction();

    public override int GetOptimalDelta(int toSpend) => 0;
}
