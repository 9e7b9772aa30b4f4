namespace Furrowdale.Quests;

/// <summary>Feeds the quest panel's list. An arrow bobs while a new quest lies out of sight beyond it.</summary>
public class QuestPanelLoader : RenderableScrollerDelegate<QuestModel>
{
    ArrowButtonWithNotification topNotification = null!;
    ArrowButtonWithNotification bottomNotification = null!;

    public static UiNode Build(out QuestPanelLoader loader)
    {
        var list = (loader = new()).scroll;
        var buttons = Ui.Box(
            "Arrows",
            Kit.RoundButton(out loader.topNotification, Glyphs.UP, ButtonStyle.Yellow, 56).Pin(Place.Top).Hidden(),
            Kit.RoundButton(out loader.bottomNotification, Glyphs.DOWN, ButtonStyle.Yellow, 56)
                .Pin(Place.Bottom)
                .Hidden()
        );
        list.arrows = new() { leftArrow = loader.topNotification, rightArrow = loader.bottomNotification };
        var node = Ui.List(list, Axis.Vertical).With(loader).Holding(buttons.With(list.arrows).Stretch(new(0, -66)));
        // The map shows, and takes taps, between and below the icons; the guiding arrow reaches out over it, and the
        // top icon's mark hops above the list.
        list.Viewport.Get<UiClip>()!.Padding = new(-10, -QuestPanelItem.MARK_HOP, -QuestPanelItem.ARROW_REACH, 0);
        list.Viewport.Get<UiHitArea>()!.Enabled = false;
        return node;
    }

    public void Init(string itemType)
    {
        Init();
        this.itemType = itemType;
        scroll.SetCountItemsToScrollByArrows(1);
        scroll.onValueChanged.Add(UpdateNotifications);
        scroll.onDrawCompleted += UpdateNotifications;
        topNotification.Init();
        bottomNotification.Init();
    }

    public QuestPanelItem? CellAt(int index) =>
        scroll.GetActiveItems().FirstOrDefault(cell => cell.Index == index) as QuestPanelItem;

    void UpdateNotifications()
    {
        var (first, last) = scroll.GetActiveItems() is [var top, ..] cells ? (top.Index, cells[^1].Index) : (0, 0);
        topNotification.Animate(data.Take(first).Any(quest => quest.isNew));
        bottomNotification.Animate(first != last && data.Skip(last).Any(quest => quest.isNew));
    }
}
