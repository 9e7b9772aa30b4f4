namespace Furrowdale.Resources;

/// <summary>What a ware is, and that it can be dragged out.</summary>
public class WareHint : HintBaseView
{
    protected HintCostLoader? hintCostLoader;

    UiNode tipArrow = null!;

    public void ShowTooltipArrow(bool show) => tipArrow.Active = show;

    /// <summary>For templates: the parts, over the invitation to drag.</summary>
    protected UiNode Frame(params ReadOnlySpan<Node?> parts) =>
        Kit.Hint(
            this,
            [
                .. parts,
                Kit.Row(
                        8,
                        Kit.Glyph(Glyphs.UP, 28, Palette.GoodInk),
                        Kit.Text("ui_ware_drag_tip", TextStyles.Enough with { textSize = 24 })
                    )
                    .Ref(out tipArrow),
            ]
        );

    [Template("Prefabs/Hints/WareHint")]
    Node Build() => Frame();
}

/// <summary>The hint of a seed: how long it grows, and what it needs.</summary>
public class GeneratorWareHint : WareHint
{
    TextBox timerLabel = null!;
    TextBox resourceAmountLabel = null!;

    public override void Init(
        string? title,
        string? description = null,
        float verticalOffset = 0,
        float horizontalOffset = 0
    )
    {
        base.Init(title, description, verticalOffset, horizontalOffset);
        (lineDelimiter.visible, resourceAmountLabel.visible) = (true, false);
        DrawPlansData(null);
    }

    public void SetTimerText(string text) => timerLabel.text = text;

    public void SetResourceAmount(string text) =>
        (resourceAmountLabel.visible, resourceAmountLabel.text) = (true, text);

    public void DrawPlansData(List<CostModel>? costs)
    {
        hintCostLoader!.visible = costs is { Count: > 0 };
        hintCostLoader.DrawCosts(costs ?? []);
    }

    [Template("Prefabs/Hints/GeneratorWareHint")]
    Node Build() =>
        Frame(
            Kit.Row(8, Kit.Icon("ui_icon_clock", 36), Kit.HintText(out timerLabel)),
            Kit.HintText(out resourceAmountLabel),
            Kit.Column(2).With(hintCostLoader = new WareHintCostLoader())
        );
}

/// <summary>The price in a ware's hint, in lines that draw themselves.</summary>
public class WareHintCostLoader : HintCostLoader
{
    protected override ResourceHintItem CreateHintItem(CostModel cost) => Templates.Create<WareCostHintItem>();

    protected override void SetItemText(ResourceHintItem item, CostModel cost) => ((WareCostHintItem)item).Init(cost);

    [Template("Prefabs/Hints/WareHintCostLoader")]
    Node Build() => Kit.Column(2);
}

/// <summary>One line of a price, such as "5 Wood".</summary>
public class WareCostHintItem : ResourceHintItem
{
    public void Init(CostModel cost) =>
        SetResultProperties($"{cost.GetAbsoluteDelta()}", "", cost.resource.GetName(), cost.iconURL);

    [Template("Prefabs/Items/WareCostHintItem")]
    Node Build() =>
        Kit.Row(
            8,
            Kit.Line(out amountTB, TextStyles.Number with { textSize = 28 }),
            Kit.Picture(out icon, 48),
            Kit.HintText(out resourceNameTB)
        );
}
