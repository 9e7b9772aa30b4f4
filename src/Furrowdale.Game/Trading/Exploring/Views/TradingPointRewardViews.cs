namespace Furrowdale.Trading;

/// <summary>A possible find of a trading map's point, shown by a picture and two texts only.</summary>
public class FakeRandomData(RawFakeRandomSet data) : IRenderableItem
{
    public const string ITEM_TYPE = "fake-random-item";

    public int iconFileId { get; } = data.icon_file_id;
    public string titleAlias { get; } = data.title_alias ?? "";
    public string descriptionAlias { get; } = data.description_alias ?? "";
    public string? iconUrl => field ??= Library.Instance.GetFileUrl(iconFileId);
    public string title => field ??= Library.Translate(titleAlias);
    public string description => field ??= Library.Translate(descriptionAlias);

    public BaseRenderableItem? Render(string itemType) =>
        itemType == ITEM_TYPE ? ItemView.Find(this, itemType)?.Render(this) : null;

    public BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item) =>
        item is FakeRandomItem ? ItemView.Find(this, ITEM_TYPE)?.ReRender(this, item) : item;

    public Type? GetViewType(string itemType) => typeof(FakeRandomItem);
}

/// <summary>The picture of a point's possible find; a tap tells what it is.</summary>
[ItemView<FakeRandomData>(FakeRandomData.ITEM_TYPE)]
public class FakeRandomItem : BaseRenderableItem<FakeRandomData>
{
    public override void Init(FakeRandomData data)
    {
        base.Init(data);
        useButtonCursor = true;
    }

    public override void DrawItem() => SetIconUrl(model.iconUrl);

    protected override string GetTitle() => model.title;

    protected override string? GetDescription() => model.description;

    [Template("Prefabs/Items/Trading/FakeRandomItem")]
    Node Build() => Ui.Box(Kit.Picture(out imageLoader, 72)).Sized(80).Hittable();
}

/// <summary>The possible finds of a trading map's point, as pictures.</summary>
public class TradingPointRandomView : UseRandomView
{
    public override void Init(IReadOnlyCollection<IRenderableItem>? useRandomResources, string itemType) =>
        base.Init(useRandomResources, FakeRandomData.ITEM_TYPE);
}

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
