namespace Furrowdale.Objects;

/// <summary>The window of an object that opens an area, with the new things that wait there.</summary>
[Window("area_unlock")]
public class AreaUnlockWindow : EntityUnlockWindow
{
    const int COLUMNS = 2;
    const float GAP = 12;
    const float MAP_SIZE = 150;

    AreaUnlockNewItemLoader newItemLoader = null!;
    TextBox newItemLoaderTitle = null!;
    UiNode newItemList = null!;

    protected virtual List<object>? GetUnlockEntities() => unlockObject?.GetUnlockEntities();

    protected override void DrawContent()
    {
        base.DrawContent();
        List<EntityParam> news = [.. (GetUnlockEntities() ?? []).Select(Describe).OfType<EntityParam>()];
        newItemLoaderTitle.text = Translator.Translate(
            news.Count > 0 ? "ui_area_unlock_new_items" : "ui_area_unlock_empty_new_items"
        );
        newItemLoader.Show(news);
        newItemList.Height = ListHeight(news.Count);
    }

    /// <summary>
    /// As tall as the rows of cards, up to two, beyond which the list scrolls: a box of two rows round one row of
    /// cards stood half empty. Without any, as tall as the map that stands in for them.
    /// </summary>
    static float ListHeight(int count)
    {
        var rows = Math.Min((count + COLUMNS - 1) / COLUMNS, 2);
        return rows == 0
            ? MAP_SIZE + 2 * Kit.LIST_MARGIN
            : rows * AreaUnlockNewItem.HEIGHT + (rows - 1) * GAP + 2 * Kit.LIST_MARGIN;
    }

    protected UiNode AreaFrame()
    {
        // Two cards a row with their gap, and the list's margin on both sides, so that the second card stays whole.
        const float LIST_WIDTH = COLUMNS * AreaUnlockNewItem.WIDTH + GAP + 2 * Kit.LIST_MARGIN;
        var list = newItemList = Kit.List(out newItemLoader, LIST_WIDTH, ListHeight(2 * COLUMNS), COLUMNS, GAP);
        list.Holding(Kit.Icon("ui_icon_map", MAP_SIZE).IgnoreLayout().With(out newItemLoader.decor));
        newItemLoader.Init(AreaUnlockNewItem.TYPE);
        return StagesFrame(
            Kit.Column(8, Kit.Text(out newItemLoaderTitle, TextStyles.Caption).Sized(LIST_WIDTH, 0), list)
                .Padded(new(22, 14))
                .Background(Shapes.Panel)
        );
    }

    static EntityParam? Describe(object entity) =>
        entity switch
        {
            AbstractObjectData data => new(data.iconUrl, data.name),
            AbstractCharacterData data => new(data.iconUrl, data.name),
            AbstractResourceData data => new(data.iconUrl, data.name),
            _ => null,
        };

    [Template("Prefabs/Windows/ObjectWindow/UpgradeWindow/AreaUnlockWindow")]
    Node Build() => AreaFrame();
}

/// <summary>The new things of an area; without any, a decoration.</summary>
public class AreaUnlockNewItemLoader : ScrollableItemLoader<AreaUnlockNewItem, EntityParam>
{
    public UIComponent decor = null!;

    public override void DrawLoader()
    {
        base.DrawLoader();
        decor.visible = data.Count == 0;
    }
}

[ItemView<EntityParam>(TYPE)]
public class AreaUnlockNewItem : BaseRenderableItem<EntityParam>
{
    public const string TYPE = "area-unlock-new-item";
    public const float WIDTH = 140;
    public const float HEIGHT = 118;

    protected override string GetTitle() => model.name;

    protected override string? GetIconUrl() => model.iconUrl;

    [Template("Prefabs/Items/AreaUnlockNewItem")]
    Node Build() =>
        Kit.Column(
                0,
                Kit.ObjectPicture(out imageLoader, 118, 80, inset: 8),
                // Room for a German name such as "Brombeeren" at the size of the others, clear of the card's sides
                // and of its rim and lip under it.
                Kit.Line(out title, TextStyles.Small with { textSize = 20 }).Sized(118, 26)
            )
            .Padded(new Insets(0, 2, 0, 10))
            .Sized(WIDTH, HEIGHT)
            .Background(Shapes.Card);
}
