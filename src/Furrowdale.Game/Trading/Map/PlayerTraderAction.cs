namespace Furrowdale.Trading;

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
