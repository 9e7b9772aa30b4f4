namespace Furrowdale.Social.Groups;

/// <summary>A pack of the row.</summary>
public class StickerPackItem : UIComponent
{
    ImageLoader imageLoader = null!;
    BaseButton button = null!;

    public Signal<StickerPackModel> selectSignal { get; } = new();
    public StickerPackModel? model { get; private set; }

    public void Init(StickerPackModel pack)
    {
        model?.selectSignal.Remove(OnSelectPack);
        model = pack;
        UiNode.Name = $"Pack {pack.id}";
        pack.selectSignal.Add(OnSelectPack);
        UiNode.Scale = new(pack.isSelected ? 1 : 0.8f);
    }

    public void OnSelectPack(bool isSelected) => UiNode.Scale = new(isSelected ? 1 : 0.8f);

    public void DrawItem()
    {
        imageLoader.LoadImage(model?.imageUrl).Forget();
        button.onClick.Remove(OnMouseClickHandler);
        button.onClick.Add(OnMouseClickHandler);
    }

    public void OnMouseClickHandler()
    {
        SoundManager.PlayClickSound();
        if (model != null)
            selectSignal.Invoke(model);
    }

    public void Clear() => button.onClick.Remove(OnMouseClickHandler);

    [Template("Prefabs/Chat/Sticker/StickerPackItem")]
    Node Build() =>
        Kit.Disc(StickerPackLoader.CELL_WIDTH, Kit.Picture(out imageLoader, 64)).Hittable().AsButton(out button);
}
