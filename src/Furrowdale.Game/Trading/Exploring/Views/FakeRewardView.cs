namespace Furrowdale.Trading;

/// <summary>A reward shown by a picture, a name and a description in place of a resource.</summary>
public class FakeRewardView : CaravanRewardView
{
    ImageLoader picture = null!;
    string? pictureUrl;
    Sprite? pictureFrame;
    string name = "";
    string rewardText = "";

    public string rewardDescription => rewardText;

    public void Init(string? picture, string name, string description)
    {
        Init(null);
        (pictureUrl, this.name, rewardText) = (picture, name, description);
    }

    /// <summary>With a picture of the interface's atlas in place of a file.</summary>
    public void Init(Sprite picture, string name, string description)
    {
        Init((string?)null, name, description);
        pictureFrame = picture;
    }

    public override void DrawItem()
    {
        base.DrawItem();
        if (pictureFrame is { } frame)
            picture.SetImage(frame);
        else
            picture.Reload(pictureUrl);
    }

    protected override string? GetIconUrl() => "";

    protected override string TitleWithoutExtraAmount() => amount >= 1 ? $"{amount}" : "";

    public static UiNode Build(out FakeRewardView view)
    {
        // The picture before its amount, as the experience and coins beside it have theirs.
        var node = Build(view = new(), out _);
        view.picture = view.imageLoader!;
        return node;
    }
}
