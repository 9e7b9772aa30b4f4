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
        Clear();
        for (var i = 0; i < stickerItems.Length; i++)
        {
            var slot = stickerItems[i];
            var index = startingIndex + i;
            if (index < data.Count)
            {
                slot.Init(data[index]);
                slot.selectSignal.Add(selectSignal.Invoke);
                slot.buySignal.Add(buySignal.Invoke);
                slot.notifySignal.Add(notifySignal.Invoke);
            }
            else
                slot.Init(null);
        }
    }

    public void Clear()
    {
        foreach (var slot in stickerItems)
        {
            slot.selectSignal.Remove(selectSignal.Invoke);
            slot.buySignal.Remove(buySignal.Invoke);
            slot.notifySignal.Remove(notifySignal.Invoke);
        }
    }

    [Template("Prefabs/Chat/Sticker/StickerRow")]
    Node Build() =>
        Ui.Row(8)
            .Sized(StickerPanel.WIDTH - 40, StickerLoader.ROW_HEIGHT)
            .Holding(Kit.Nested(out stickerItems[0]), Kit.Nested(out stickerItems[1]), Kit.Nested(out stickerItems[2]));
}
