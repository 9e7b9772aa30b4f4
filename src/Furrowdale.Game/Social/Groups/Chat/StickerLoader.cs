namespace Furrowdale.Social.Groups;

/// <summary>The chosen pack's stickers, three to a row; the rows are kept and filled again for another pack.</summary>
public class StickerLoader : UIComponent
{
    public const float ROW_HEIGHT = 140;

    public static int numberOfCellsPerRow => 3;

    UiNode rowContainer = null!;
    ScrollView scroll = null!;
    List<StickerModel> _data = [];
    readonly List<StickerRow> rows = [];
    readonly HashSet<StickerRow> active = [];

    public Signal<StickerModel> selectSignal { get; } = new();
    public Signal<StickerModel> buyStickerSignal { get; } = new();
    public Signal<string> stickerNotifySignal { get; } = new();
    public IEnumerable<StickerItem> stickerItems => rows.Where(active.Contains).SelectMany(row => row.stickerItems);
    public IReadOnlyList<StickerRow> shownRows => [.. rows.Where(active.Contains)];

    public override void Init() { }

    public int rowCount => (_data.Count + numberOfCellsPerRow - 1) / numberOfCellsPerRow;

    public void SetData(List<StickerModel> data) => _data = data;

    /// <summary>In a free pack a priced sticker is had only when bought.</summary>
    public void CheckStickerUnlockState(IReadOnlySet<int>? unlockedStickerIds)
    {
        foreach (var sticker in _data)
            if (sticker.price > 0 && sticker.pack.price == 0)
            {
                var unlocked = unlockedStickerIds?.Contains(sticker.id) == true;
                if (unlocked != sticker.isUnlocked)
                    sticker.SetLockStatus(unlocked);
            }
    }

    /// <summary>Fills the rows from the top: each row the three stickers from its first place on.</summary>
    public void DrawLoader()
    {
        while (rows.Count < rowCount)
        {
            // A hidden row takes no press, so each row's signals are passed on for as long as the loader lives.
            var made = Templates.Create<StickerRow>(rowContainer);
            ListenForLife(made.selectSignal, selectSignal.Invoke);
            ListenForLife(made.buySignal, buyStickerSignal.Invoke);
            ListenForLife(made.notifySignal, stickerNotifySignal.Invoke);
            rows.Add(made);
        }
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (i < rowCount)
            {
                var first = i * numberOfCellsPerRow;
                row.UiNode.Name = $"Cell {first} to {first + numberOfCellsPerRow - 1}";
                row.visible = true;
                row.SetData(_data, first);
                active.Add(row);
            }
            else
            {
                row.visible = false;
                active.Remove(row);
            }
        }
        scroll.VerticalPosition = 1;
    }

    [Template("Prefabs/Chat/Sticker/StickerLoader")]
    Node Build() =>
        Ui.Scroll(out scroll, Axis.Vertical, Ui.Column(0).Ref(out var node).Named("Rows"))
            .Sized(StickerPanel.WIDTH - 40, 3 * ROW_HEIGHT)
            .Do(_ => rowContainer = (UiNode)node);
}
