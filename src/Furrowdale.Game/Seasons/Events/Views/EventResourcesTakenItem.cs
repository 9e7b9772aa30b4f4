namespace Furrowdale.Seasons;

/// <summary>A resource that the end took back, with how much of it went.</summary>
[ItemView<CostModel>(ITEM_TYPE)]
public class EventResourcesTakenItem : CostLineItem
{
    public const string ITEM_TYPE = "resource_taken";

    protected override string GetTitle() => "";

    protected override string GetDescription() => $"{cost.GetAbsoluteDelta()}";

    [Template("Prefabs/Items/Resource/EventResourcesTakenItem")]
    Node Build() => IconColumn(80).Sized(110, 120);
}
