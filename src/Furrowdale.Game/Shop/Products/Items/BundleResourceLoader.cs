/*
 * Spreads a product's goods over two rows, using the second only when the first is full. Build
 * makes the loader with its rows, Init sets a fallback item type and the spacing, and Render works
 * out the columns before it fills the rows.
 */
namespace Furrowdale.Shop;

/// <summary>The goods of a product in at most two centred rows.</summary>
public class BundleResourceLoader : SimpleItemLoader
{
    readonly UiNode[] rows = [Kit.Row(), Kit.Row()];
    UiNode gap = null!;

    public int minColumnCount { get; set; } = 2;

    public static UiNode Build(out BundleResourceLoader loader)
    {
        loader = new();
        return Kit.Column(0, loader.rows[0], Ui.Box().Ref(out loader.gap), loader.rows[1]).With(loader);
    }

    public override void Init(string? itemType)
    {
        base.Init(itemType ?? "resource-reward-big");
        (minColumnCount, itemOffsetY) = (2, 18);
    }

    public void SetItemsOffsetX(float spacing) => itemOffsetX = spacing;

    protected override void Render()
    {
        // Half the count, rounded up, but not below the minimum: 5 goods give (5 + 1) / 2 = 3
        // columns, so rows of 3 and 2. Rounding down would send i / columnCount past the last row.
        columnCount = Math.Max(minColumnCount, (data.Count + rows.Length - 1) / rows.Length);
        rows[1].Active = gap.Active = data.Count > columnCount;
        gap.Sized(1, itemOffsetY);
        for (int i = 0; i < data.Count; i++)
        {
            content = rows[i / columnCount];
            content.Get<StackLayout>()!.Spacing = itemOffsetX;
            RenderItem(i);
        }
        containerWidth = (itemArray.FirstOrDefault()?.baseWidth ?? 0) * columnCount + itemOffsetX * (columnCount - 1);
    }
}
