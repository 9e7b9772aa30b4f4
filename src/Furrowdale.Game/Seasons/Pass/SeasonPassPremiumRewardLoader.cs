namespace Furrowdale.Seasons;

/// <summary>The golden rewards in the reminder, three to a page; more turn the page round.</summary>
public class SeasonPassPremiumRewardLoader : BaseItemLoader
{
    public const float ITEM_OFFSET = 8;

    public override void Init(string itemType)
    {
        base.Init(itemType);
        (rowsCount, columnCount, itemOffsetX) = (1, 3, ITEM_OFFSET);
    }

    public override void DrawLoader()
    {
        base.DrawLoader();
        if (content is { } container)
            container.AnchoredPosition = container.AnchoredPosition with { X = 0 };
    }

    protected override string GetPaginationType() => "round";
}
