/*
 * Shows the working emblem's background in the button, redrawn by SetData and whenever the
 * emblem's changeBackgroundSignal fires.
 */
namespace Furrowdale.Social.Groups;

public class EmblemPartBackgroundButton : EmblemPartButton
{
    int draws;

    protected override void FollowPart(EmblemModel emblem) => ListenForLife(emblem.changeBackgroundSignal, DrawItem);

    public override void DrawItem() => Draw().Forget();

    async Task Draw()
    {
        var draw = ++draws;
        picture.Sprite = null;
        if (emblemModel?.backgroundData is not { } part)
            return;
        var sprite = await part.GetUIBitmap();
        // A newer draw may have raised draws during the await; only the latest draw may set the
        // picture.
        if (draw != draws || IsDestroyed || sprite == null)
            return;
        picture.Sprite = sprite;
        RedrawBackground(part);
    }

    [Template("Prefabs/Items/UserGroup/Emblem/EmblemPartBackgroundButton")]
    Node Build() => Labelled();
}
