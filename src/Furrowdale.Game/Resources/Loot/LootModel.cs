namespace Furrowdale.Resources;

/// <summary>A reward that is granted but not yet credited: a pickup on the map or an entry of a reward window.</summary>
public class LootModel(CostModel cost) : IRenderableItem
{
    public CostModel cost { get; } = cost;

    /// <summary>Whether collecting it may open the resource's collect window.</summary>
    public bool collectWindowRequired { get; set; }

    public GameResource resource => cost.resource;
    public int delta => cost.GetDelta();
    public string positiveDelta => $"+{delta}";

    /// <summary>Credits it now, with no collect window.</summary>
    public void Collect() => resource.CollectLoot(delta);

    public void ChangeDelta(int value) => cost.delta += value;

    public void ShowNotification(Point point, int deltaValue) => resource.ShowItemNotification(deltaValue, point);

    public virtual BaseRenderableItem? Render(string itemType) => cost.Render(itemType);

    public virtual BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item) =>
        cost.ReRender(itemType, item);

    public virtual Type? GetViewType(string itemType) => cost.GetViewType(itemType);

    public override string ToString() => $"{delta} {resource.GetName(delta)}";
}
