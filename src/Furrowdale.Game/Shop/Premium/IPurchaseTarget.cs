namespace Furrowdale.Shop;

/// <summary>Something whose missing resources the purchase window offers to buy.</summary>
public interface IPurchaseTarget
{
    List<CostModel> costs { get; }
    string purchaseDescription { get; }
    int spinnerMaxCount { get; }
    string purchaseButtonText { get; }

    /// <summary>The window's own title, or null for the purchase window's usual one.</summary>
    string? purchaseHeader => null;

    void OnPurchaseComplete();
}

/// <summary>A purchase target with a picture of its own.</summary>
public interface IPurchaseResource : IPurchaseTarget
{
    string? iconUrl { get; }
}

/// <summary>Only lists what is missing; the player then starts the job again.</summary>
public record PurchaseResource(List<CostModel> costs, string? iconUrl, string purchaseDescription) : IPurchaseResource
{
    public int spinnerMaxCount => 1;
    public string purchaseButtonText => Translator.Translate("ui_btn_ok");

    public void OnPurchaseComplete() { }
}

public record PurchaseTargetStaticIconData(
    List<CostModel> costs,
    string purchaseDescription,
    int spinnerMaxCount,
    string purchaseButtonText,
    Action? onPurchaseComplete,
    UiElement? icon
) : IPurchaseTargetStaticIcon
{
    public string? purchaseHeader { get; init; }

    public void OnPurchaseComplete() => onPurchaseComplete?.Invoke();
}
