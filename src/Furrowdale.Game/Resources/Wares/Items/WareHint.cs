namespace Furrowdale.Resources;

/// <summary>What a ware is, and that it can be dragged out.</summary>
public class WareHint : HintBaseView
{
    protected HintCostLoader? hintCostLoader;

    UiNode tipArrow = null!;

    public void ShowTooltipArrow(bool show) => tipArrow.Active = show;

    /// <summary>
    /// For templates: the parts, over the invitation to drag. The hint only tells, so a press goes through it to the
    /// tab or card that it stands over.
    /// </summary>
    protected UiNode Frame(params ReadOnlySpan<Node?> parts) => Frame("ui_ware_drag_tip", parts);

    /// <summary>For templates: the parts, over an invitation to drag of its own.</summary>
    protected UiNode Frame(string dragTip, params ReadOnlySpan<Node?> parts) =>
        Kit.Hint(
                this,
                [
                    .. parts,
                    Kit.Row(
                            8,
                            Kit.Glyph(Glyphs.UP, 28, Palette.GoodInk),
                            Kit.Text(dragTip, TextStyles.Enough with { textSize = 24 })
                        )
                        .Ref(out tipArrow),
                ]
            )
            .NoHits();

    [Template("Prefabs/Hints/WareHint")]
    Node Build() => Frame();
}

/// <summary>The hint of a seed: how long it grows, and what it needs.</summary>
public class GeneratorWareHint : WareHint
{
    TextBox timerLabel = null!;
    TextBox resourceAmountLabel = null!;
    UiNode plansField = null!;
    TextBox plansLabel = null!;

    public override void Init(
        string? title,
        string? description = null,
        float verticalOffset = 0,
        float horizontalOffset = 0
    )
    {
        base.Init(title, description, verticalOffset, horizontalOffset);
        (lineDelimiter.visible, resourceAmountLabel.visible) = (true, false);
        InitElements();
    }

    public void SetTimerText(string text) => timerLabel.text = text;

    public void SetResourceAmount(string text) =>
        (resourceAmountLabel.visible, resourceAmountLabel.text) = (true, text);

    public void DrawPlansData(List<CostModel>? costs)
    {
        plansField.Active = costs is { Count: > 0 };
        hintCostLoader!.DrawCosts(costs ?? []);
    }

    void InitElements()
    {
        plansLabel.text = Translator.Translate("ui_hint_plans_description") + ":";
        DrawPlansData(null);
    }

    [Template("Prefabs/Hints/GeneratorWareHint")]
    Node Build() =>
        Frame(
            Kit.Row(8, Kit.Icon("ui_icon_clock", 36), Kit.HintText(out timerLabel)),
            Kit.HintText(out resourceAmountLabel),
            Kit.Column(2, Kit.HintText(out plansLabel), Kit.Column(2).With(hintCostLoader = new WareHintCostLoader()))
                .Ref(out plansField)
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

/// <summary>One line of a price, such as "5 Wood", in red while the player has too little.</summary>
public class WareCostHintItem : ResourceHintItem
{
    CostModel? cost;

    public void Init(CostModel cost)
    {
        ListenTo(ref this.cost, cost, ListenToCost);
        DrawItem();
    }

    public void DrawItem()
    {
        if (cost is null)
            return;

        SetResultProperties($"{cost.GetAbsoluteDelta()}", "", cost.resource.GetName(), cost.iconURL);
        amountTB.color = (cost.isEnough ? TextStyles.Enough : TextStyles.Lacking).color;
    }

    protected override void AfterAddedToStage()
    {
        ListenTo(ref cost, cost, ListenToCost);
        DrawItem();
    }

    void ListenToCost(CostModel shown) => Listen(shown.changeAmountSignal, OnChangeAmount);

    void OnChangeAmount(int delta) => DrawItem();

    [Template("Prefabs/Items/WareCostHintItem")]
    Node Build() =>
        Kit.Row(
            8,
            Kit.Line(out amountTB, TextStyles.Number with { textSize = 28 }),
            Kit.Picture(out icon, 48),
            Kit.HintText(out resourceNameTB)
        );
}
