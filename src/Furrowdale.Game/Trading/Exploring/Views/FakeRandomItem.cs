namespace Furrowdale.Trading;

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
