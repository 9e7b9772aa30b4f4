/*
 * Shows one emblem part in a picker and reports taps on it. Init binds the part and hides the
 * price, DrawItem loads its picture, and a tap goes out through pickSignal with the item itself.
 * The owning picker sets selected and costVisible, since the item doesn't know what the group has
 * unlocked.
 */
namespace Furrowdale.Social.Groups;

/// <summary>An entry of a picker: a symbol, or a background; a paid one that the group lacks shows its price.</summary>
[ItemView<EmblemSymbolData>(EmblemSymbolPicker.SYMBOL_ITEM)]
public class EmblemPartItem : EmblemPartBaseItem, IItemView<EmblemSymbolData>
{
    public readonly Signal<EmblemPartItem> pickSignal = new();

    protected UiNode costView = null!;
    TextBox costTB = null!;
    int draws;

    public EmblemSymbolData? data { get; private set; }

    public bool costVisible
    {
        get => costView.Active;
        set => costView.Active = value;
    }

    public void Init(EmblemSymbolData part)
    {
        data = part;
        Init((IRenderableItem)part);
        costView.Active = false;
        // Costs are held as negative deltas, so a delta of -50 reads "50"; a part without costs
        // gets an empty text.
        costTB.text = part.costs.FirstOrDefault() is { } cost ? $"{-cost.delta}" : "";
        plumCover.Active = !part.isFree;
        Listen(button.onClick, OnClick);
    }

    void OnClick() => pickSignal.Invoke(this);

    public override void DrawItem() => Draw().Forget();

    protected virtual async Task Draw()
    {
        var draw = ++draws;
        if (data == null)
            return;
        var sprite = await data.GetUIBitmap();
        // If another draw starts while draw 1 awaits its bitmap, draws becomes 2 and the late
        // picture is dropped.
        if (draw != draws || IsDestroyed)
            return;
        picture.Sprite = sprite;
        picture.Color = data is EmblemBackgroundData ? Color.White : Palette.Ink;
    }

    protected UiNode Cost() =>
        Kit.Plate(Kit.Row(4, Kit.Icon("ui_icon_gem", 26), Kit.Line(out costTB, TextStyles.Small)))
            .Ref(out costView)
            .Named("Price")
            .OnCorner(Place.Bottom, -6)
            .Hidden();

    [Template("Prefabs/Items/UserGroup/Emblem/EmblemPartItem")]
    Node Build() => Face(120, Cost());
}
