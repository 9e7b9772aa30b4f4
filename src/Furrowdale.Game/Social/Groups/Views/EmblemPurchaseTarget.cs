namespace Furrowdale.Social.Groups;

/// <summary>Buys what an emblem's paid parts cost in the purchase window, which offers what is missing.</summary>
public sealed class EmblemPurchaseTarget(
    List<CostModel> costs,
    string headerAlias,
    string descriptionAlias,
    string buttonAlias,
    UiElement? icon,
    Action onComplete
) : IPurchaseTargetStaticIcon
{
    public List<CostModel> costs { get; } = costs;
    public string? purchaseHeader { get; } = Translator.Translate(headerAlias);
    public string purchaseDescription { get; } = Translator.Translate(descriptionAlias);
    public int spinnerMaxCount => 1;
    public string purchaseButtonText { get; } = Translator.Translate(buttonAlias);
    public UiElement? icon { get; } = icon;

    public void OnPurchaseComplete() => onComplete();
}
