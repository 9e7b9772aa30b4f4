namespace Furrowdale.UI;

/// <summary>A simple loader in a scroll pane: all its views exist, and may differ in size.</summary>
public class ScrollableItemLoader : SimpleItemLoader
{
    public ScrollPaneRect scroll { get; set; } = null!;

    public void Init(string itemType, float width, float height) => Init(itemType);

    public bool OnWheel(float delta) => scroll.OnWheel(delta);

    /// <summary>Scrolls back to the start in the next frame, when the views have been laid out.</summary>
    public void ResetScrollPosition()
    {
        if (Node.Get<ScrollView>() is not { } view)
            return;
        Ticker.CallOnNextFrame(() =>
        {
            view.StopMovement();
            view.Content.AnchoredPosition = default;
        });
    }

    /// <summary>All views exist already, so there is nothing to bring into being.</summary>
    public virtual bool ShowConcreteItem(IRenderableItem data) => true;

    public virtual void ShowItemByIndex(int index) { }
}
