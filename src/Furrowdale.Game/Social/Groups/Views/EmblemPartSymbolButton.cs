namespace Furrowdale.Social.Groups;

/// <summary>
/// The symbol of the working emblem, in the emblem's colour with its outline in the colour's stroke, as the emblem
/// draws it, so that a pale colour still shows on the card.
/// </summary>
public class EmblemPartSymbolButton : EmblemPartButton
{
    int draws;
    UiImage stroke = null!;

    protected override void FollowPart(EmblemModel emblem)
    {
        ListenForLife(emblem.changeSymbolSignal, DrawItem);
        ListenForLife(emblem.changeColorSignal, ColorizeIcon);
    }

    public override void Clear()
    {
        base.Clear();
        stroke.Sprite = null;
    }

    public override void DrawItem() => Draw().Forget();

    async Task Draw()
    {
        var draw = ++draws;
        picture.Sprite = stroke.Sprite = null;
        if (emblemModel?.symbolData is not { } part)
            return;
        var (symbol, outline) = (part.GetUIBitmap(), part.GetUIBitmapStroke());
        var (sprite, outlineSprite) = (await symbol, await outline);
        if (draw != draws || IsDestroyed || sprite == null)
            return;
        (picture.Sprite, stroke.Sprite) = (sprite, outlineSprite);
        ColorizeIcon();
        RedrawBackground(part);
    }

    void ColorizeIcon()
    {
        picture.Color = emblemModel?.colorData?.color ?? Color.White;
        stroke.Color = emblemModel?.colorData?.strokeColor ?? Color.Black;
    }

    [Template("Prefabs/Items/UserGroup/Emblem/EmblemPartSymbolButton")]
    Node Build() =>
        Kit.Column(
            6,
            Face(110, Ui.Image(out stroke).Sized(110 * 0.8f).NoHits()),
            Kit.Line(out title, TextStyles.Caption).Sized(170, 32).NoHits()
        );
}
