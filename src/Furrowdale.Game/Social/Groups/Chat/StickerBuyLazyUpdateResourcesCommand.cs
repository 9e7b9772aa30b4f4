namespace Furrowdale.Social.Groups;

/// <summary>Buys one sticker of several bought at once: its resources are gathered, to be shown together.</summary>
public class StickerBuyLazyUpdateResourcesCommand(
    int id,
    AppliedCostData collected,
    Action<Dictionary<int, object>?>? onSuccess,
    Action? onError
) : StickerBuyCommand(id, onSuccess, onError)
{
    protected override void OnUpdateResources(AppliedCostData appliedCosts) => collected.Add(appliedCosts);
}
