namespace Furrowdale.Resources;

/// <summary>An object's hint with what its use costs and may give. A kind puts the parts it has in its template.</summary>
public class CostHint : ResultHint
{
    protected CostHintDecorator? costField;
    protected UseRandomHintDecorator? useRandomsField;
    protected TextBox? amountText;
    protected List<CostModel> costs = [];

    public override void Init(string? name)
    {
        base.Init(name);
        costs = [];
    }

    public virtual void SetCosts(List<CostModel>? costs)
    {
        this.costs = costs ?? [];
        UpdateCosts();
    }

    public void UpdateCosts()
    {
        ShowCost(true);
        costField?.SetCosts(costs);
    }

    public void ShowCost(bool visible) => costField?.visible = CheckShowAccess(visible && costs.Count > 0);

    public void SetUseRandoms(List<RandomSetChoice>? choices)
    {
        useRandomsField?.visible = choices is { Count: > 0 };
        useRandomsField?.SetRandomChoices(choices ?? []);
        useRandomsField?.SetLabelText(Translator.Translate("ui_chance_to_get") + ":");
    }

    public void SetResourceAmount(int amount) => amountText?.text = $"x{amount}";

    [Template("Prefabs/Hints/CostHint")]
    Node Build() =>
        Frame(Kit.HintPart(out resultField).Hidden(), Kit.HintPart(out costField), Kit.HintPart(out useRandomsField));
}

/// <summary>The costs in a map hint.</summary>
public class CostHintDecorator : HintDecoratorBase
{
    public HintCostLoader? costRenderer;

    public void SetCosts(List<CostModel> costs) => costRenderer?.DrawCosts(costs);

    public void SetCostRenderer(HintCostLoader loader)
    {
        costRenderer = loader;
        Refresh();
    }

    public virtual HintCostLoader CreateCostRenderer() => Templates.Create<HintCostLoader>(HintCostLoader.TEMPLATE);

    public void Clear() => costRenderer?.Clear();
}

/// <summary>The same, with lines that also tell what the player has.</summary>
public class TextCostHintDecorator : CostHintDecorator
{
    public override HintCostLoader CreateCostRenderer() => Templates.Create<WareHintCostLoader>();
}

/// <summary>The costs in a hint beside the interface; hidden without any.</summary>
public class CostHintElement : UiElement
{
    public HintCostLoader? costRenderer;

    public void SetCostRenderer(HintCostLoader loader) => costRenderer = loader;

    public HintCostLoader CreateCostRenderer() => Templates.Create<HintCostLoader>(HintCostLoader.TEMPLATE);

    public void SetCosts(List<CostModel> costs)
    {
        Node.Active = costs.Count > 0;
        costRenderer?.DrawCosts(costs);
    }

    public void Clear() => costRenderer?.Clear();
}

/// <summary>The icons of what an object may also give, in a map hint.</summary>
public class UseRandomHintDecorator : HintDecoratorBase
{
    public UseRandomHintItem useRandomHint = null!;

    public void SetLabelText(string text) => useRandomHint.SetLabelText(text);

    public void SetUseRandoms(IReadOnlyList<IRenderableIcon> icons) => useRandomHint.SetUseRandoms(icons);

    public void SetRandomChoices(IEnumerable<RandomSetChoice> choices) => useRandomHint.SetRandomChoices(choices);
}

/// <summary>"Chance to get:" over the pictures of what may come; a picture pointed at or clicked names itself there.</summary>
public class UseRandomHintItem : HintItem
{
    public PortraitIconLoader iconsLoader = null!;
    public TextBox labelTB = null!;

    string caption = "";

    public void SetLabelText(string text) => labelTB.text = caption = text;

    public void SetUseRandoms(IReadOnlyList<IRenderableIcon> icons)
    {
        iconsLoader.data = icons;
        iconsLoader.DrawItems();
        // The cells stand in the order of the icons.
        foreach (var (cell, icon) in iconsLoader.cells.Children.Zip(icons))
            if (icon is AbstractResourceData resource)
                cell.Add(new NamedChance(this, resource.name));
    }

    public void SetRandomChoices(IEnumerable<RandomSetChoice> choices)
    {
        SetUseRandoms([.. choices.Select(choice => choice.resource).OfType<IRenderableIcon>()]);
        visible = iconsLoader.data.Count > 0;
    }

    void Name(string? name) => labelTB.text = name is null || caption == "" ? name ?? caption : $"{caption} {name}";

    sealed class NamedChance(UseRandomHintItem line, string name)
        : UiElement,
            IPointerEnter,
            IPointerExit,
            IPointerClick
    {
        public void OnPointerEnter(PointerEvent pointer) => line.Name(name);

        public void OnPointerExit(PointerEvent pointer) => line.Name(null);

        public void OnPointerClick(PointerEvent pointer) => line.Name(name);
    }
}
