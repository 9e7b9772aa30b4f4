namespace Furrowdale.Resources;

/// <summary>A payment or a sale that the player may be asked to confirm.</summary>
public interface IConfirmPurchase : IConfirmData
{
    List<string?> iconUrls { get; }

    /// <summary>The price in premium currency.</summary>
    int confirmAmount { get; }

    /// <summary>Ask whatever the price.</summary>
    bool confirmationRequired { get; }

    /// <summary>
    /// The countdown that the payment ends early, when it pays for one. The question may stand open while that runs
    /// out by itself: an answer given after that has nothing left to buy, and is taken as turned down.
    /// </summary>
    BaseTimer? skipTimer => null;
}

/// <summary>A payment to confirm, whose missing resources can be bought.</summary>
public interface IConfirmPurchaseResource : IConfirmPurchase, IPurchaseResource;

/// <summary>A purchase target that lends the window a view to show as its picture.</summary>
public interface IPurchaseTargetStaticIcon : IPurchaseTarget
{
    UiElement? icon { get; }
}

public enum ConfirmPurchaseType
{
    SPEND = 1,
    SPEND_PREMIUM = 2,
    SELL = 3,
}
