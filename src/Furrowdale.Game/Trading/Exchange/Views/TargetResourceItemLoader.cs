namespace Furrowdale.Trading;

/// <summary>The targets: the one in the middle is the one the slots are filled for.</summary>
public class TargetResourceItemLoader : CarouselLoader
{
    public const string ITEM_TYPE = "artifact_exchange_target_item";
    public const float SHIFT_FROM_CENTER = 146;

    public override void Init(string itemType)
    {
        base.Init(itemType);
        shiftFromCenter = SHIFT_FROM_CENTER;
    }

    /// <summary>Settled in the middle: the item may start, and the others may not.</summary>
    protected override void RenderActiveItemComplete(BaseRenderableItem activeItem)
    {
        if (activeItem is not TargetResourceItem settled)
            return;
        settled.Settle();
        foreach (var other in itemArray.OfType<TargetResourceItem>().Where(item => item != settled))
            other.SetInactive();
    }
}
