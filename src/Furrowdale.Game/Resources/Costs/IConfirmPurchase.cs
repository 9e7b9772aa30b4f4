namespace Furrowdale.Resources;

/// <summary>A payment or a sale that the player may be asked to confirm.</summary>
public interface IConfirmPurchase : IConfirmData
{
    List<string?> iconUrls { get; }

    /// <summary>The price in premium currency.</summary>
    int confirmAmount { get; }

    /// <summary>Ask whatever the price.</summary>
    bool confirmationRequired { get; }
}
