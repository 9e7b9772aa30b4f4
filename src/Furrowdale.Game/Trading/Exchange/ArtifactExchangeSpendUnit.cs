namespace Furrowdale.Trading;

/// <summary>The exchange as a place where its fee is spent.</summary>
public class ArtifactExchangeSpendUnit(ArtifactExchangeModel exchange, int amount, IUserData userData)
    : SpendUnit(exchange, amount, userData)
{
    public override bool IsFree() => !exchange.isBusy && !exchange.isFull;
}
