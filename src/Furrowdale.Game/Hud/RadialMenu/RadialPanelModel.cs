namespace Furrowdale.Hud;

/// <summary>What a fan of draggable icons over an object holds, and what dragging one of them starts.</summary>
public class RadialPanelModel(ObjectModel target, string type) : PanelModelBase(type)
{
    public ObjectModel target { get; } = target;
    public float hintPositionY => target.hintPositionY;

    public Vector2 GetPosition() => target.screenPosition;

    public virtual List<IRenderableItem> GetItems() => [];

    public virtual string GetItemType() => "default";

    public virtual void HandleItemDrag(RadialMenuItem item) { }

    /// <summary>Whether its first icon is pointed at as it opens, taking over from the arrow on the map.</summary>
    public virtual bool TakePointer() => false;
}
