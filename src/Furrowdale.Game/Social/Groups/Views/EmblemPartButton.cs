namespace Furrowdale.Social.Groups;

/// <summary>A button that shows a part of the working emblem; the plain one is the dice that picks a new emblem.</summary>
public class EmblemPartButton : EmblemPartBaseItem
{
    public EmblemModel? emblemModel { get; private set; }

    public void Init(string label)
    {
        title?.text = label;
    }

    public void SetData(EmblemModel model)
    {
        if (model != emblemModel)
        {
            Clear();
            emblemModel = model;
        }
        ListenTo(ref followed, model, FollowPart);
        DrawItem();
    }

    // The emblem whose part it follows, until it is cleared.
    EmblemModel? followed;

    /// <summary>Follows the part of the emblem that the button shows, through <c>ListenForLife</c>.</summary>
    protected virtual void FollowPart(EmblemModel emblem) { }

    public override void Clear()
    {
        base.Clear();
        StopListeningTo(ref followed);
        picture.Sprite = null;
    }

    public void RedrawBackground(EmblemSymbolData? part) => plumCover.Active = part is { isFree: false };

    protected UiNode Labelled() =>
        Kit.Column(6, Face(110), Kit.Line(out title, TextStyles.Caption).Sized(170, 32).NoHits());

    [Template("Prefabs/Items/UserGroup/Emblem/EmblemPartButton")]
    Node Build() =>
        Kit.Column(
            6,
            Face(110).Holding(Kit.Icon("ui_icon_rotate", 70).NoHits()),
            Kit.Line(out title, TextStyles.Caption).Sized(170, 32).NoHits()
        );
}
