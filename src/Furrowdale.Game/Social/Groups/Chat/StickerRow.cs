namespace Furrowdale.Social.Groups;

/// <summary>A row of the sticker list: three places, the last ones empty where the pack runs out.</summary>
public class StickerRow : UIComponent
{
    public StickerItem[] stickerItems { get; } = new StickerItem[StickerLoader.numberOfCellsPerRow];

    public Signal<StickerModel> selectSignal { get; } = new();
    public Signal<StickerModel> buySignal { get; } = new();
    public Signal<string> notifySignal { get; } = new();

    public void SetData(List<StickerModel> data, int startingIndex)
    {
        for (var i = 0; i < stickerItems.Length; i++)
        {
            var slot = stickerItems[i];
            var index = startingIndex + i;
            // An empty place takes no press, so each place's signals are passed on for as long as the row lives.
            ListenForLife(slot.selectSignal, selectSignal.Invoke);
            ListenForLife(slot.buySignal, buySignal.Invoke);
            ListenForLife(slot.notifySignal, notifySignal.Invoke);
            slot.Init(index < data.Count ? data[index] : null);
        }
    }

    [Template("Prefabs/Chat/Sticker/StickerRow")]
    Node Build() =>
        Ui.Row(8)
            .Sized(StickerPanel.WIDTH - 40, StickerLoader.ROW_HEIGHT)
            .Holding(Kit.Nested(out stickerItems[0]), Kit.Nested(out stickerItems[1]), Kit.Nested(out stickerItems[2]));
}
