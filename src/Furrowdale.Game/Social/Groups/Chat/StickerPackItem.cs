/*
 * Shows one pack as a round picture button that is larger while its pack is selected. Init binds
 * the pack and must come before DrawItem, which loads the picture of the bound pack and hooks up
 * the press. A press only reports the pack through selectSignal; the size changes when the pack's
 * own isSelected is set.
 */
namespace Furrowdale.Social.Groups;

/// <summary>A pack of the row.</summary>
public class StickerPackItem : UIComponent
{
    ImageLoader imageLoader = null!;
    BaseButton button = null!;

    public Signal<StickerPackModel> selectSignal { get; } = new();
    StickerPackModel? shown;

    public StickerPackModel? model => shown;

    public void Init(StickerPackModel pack)
    {
        ListenTo(ref shown, pack, shownPack => ListenForLife(shownPack.selectSignal, OnSelectPack));
        UiNode.Name = $"Pack {pack.id}";
        // The size is set here as well, because the pack's signal tells only of later assignments,
        // not of the state it is already in.
        UiNode.Scale = new(pack.isSelected ? 1 : 0.8f);
    }

    public void OnSelectPack(bool isSelected) => UiNode.Scale = new(isSelected ? 1 : 0.8f);

    public void DrawItem()
    {
        imageLoader.LoadImage(model?.imageUrl).Forget();
        // A pack's item that the row does not use is hidden, and takes no press.
        ListenForLife(button.onClick, OnMouseClickHandler);
    }

    public void OnMouseClickHandler()
    {
        SoundManager.PlayClickSound();
        if (model != null)
            selectSignal.Invoke(model);
    }

    [Template("Prefabs/Chat/Sticker/StickerPackItem")]
    Node Build() =>
        Kit.Disc(StickerPackLoader.CELL_WIDTH, Kit.Picture(out imageLoader, 64)).Hittable().AsButton(out button);
}
