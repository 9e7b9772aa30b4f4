namespace Furrowdale.UI;

// Prices and rewards. Each list comes initialised with its item type: give it models with Show.
public static partial class Kit
{
    /// <summary>
    /// A row of costs under "Required:". Cards need the room below them for their buy buttons, and above them for
    /// their help buttons, which would otherwise stand on the heading.
    /// </summary>
    public static UiNode Costs<T>(out T loader, string itemType = SimpleCostItemLoader.DEFAULT_ITEM, bool titled = true)
        where T : CostItemLoader, new()
    {
        const float HEADING_GAP = 12;
        var cards = itemType is SimpleCostItemLoader.DEFAULT_ITEM or "feed-cost-item";
        var (above, below) = cards ? (CostItem.HELP_ABOVE - HEADING_GAP + 4, 34) : (0, 0);
        loader = new() { content = Row(20).Padded(new(0, above, 0, below)) };
        var node = Column(HEADING_GAP, Heading(out loader.titleTF), loader.content).With(loader);
        loader.Init(itemType);
        loader.SetTitleVisibility(titled);
        return node;
    }

    /// <summary>A bare row of rewards, or of any other items.</summary>
    public static UiNode Rewards<T>(out T loader, string itemType = "resource-reward-with-x", float gap = LIST_GAP)
        where T : SimpleItemLoader, new()
    {
        var node = ItemRow(out loader, gap);
        loader.Init(itemType);
        return node;
    }

    /// <summary>A title over a row of rewards; for a <see cref="RewardsViewBig"/>, with its remark and claim button.</summary>
    public static UiNode RewardsBlock<T>(out T view)
        where T : RewardsView, new()
    {
        view = new();
        var node = Column(8, Heading(out view.titleTB), Rewards(out view.rewardsLoader));
        if (view is RewardsViewBig big)
            node.Holding(Text(out big.label, TextStyles.Caption), Button(out big.claimRewardButton).Hidden());
        return node.With(view);
    }

    /// <summary>A strip of big rewards, which needs <c>Init(RewardItemLoader.ITEM_TYPE)</c>.</summary>
    public static UiNode RewardStrip<T>(out T loader, float width = 810)
        where T : RewardItemLoader, new() => Strip(out loader, width, 160);

    /// <summary>A button with prices after its label, which follow the button's size as its label does.</summary>
    public static UiNode CostButton<T>(
        out T button,
        string? alias = null,
        ButtonStyle style = ButtonStyle.Green,
        ButtonSize size = ButtonSize.Auto
    )
        where T : ButtonWithCosts, new()
    {
        var node = Button(out button, style, alias, size);
        node.Holding(Rewards(out button.costLoader, "price-cost-item", 10));
        button.costLoader.buttonHeight = (float)(size == ButtonSize.Auto ? SizeOf(button) : size);
        return node;
    }

    public static UiNode Amount(out ResourceAmountView view, float size = 48, TextFormat? style = null)
    {
        view = new();
        return Row(
                6,
                Picture(out view.icon, size),
                Line(out view.textLabel, style ?? TextStyles.Number),
                Ui.Shape(new(Palette.Alert, 2)).IgnoreLayout().Stretch(new(0, size / 2 - 2)).Hidden().Ref(out view.line)
            )
            .With(view);
    }

    /// <summary>"Chance to get:" over the possible rewards.</summary>
    public static UiNode Randoms<T>(out T view)
        where T : UseRandomView, new()
    {
        view = new();
        var items = Row(10);
        view.itemLoader =
            view is UseRandomWithChanceView ? new UseRandomWithChanceItemLoader() : new SimpleItemLoader();
        view.itemLoader.content = items.With(view.itemLoader);
        var title = Row(
            8,
            Line(out view.titleText, TextStyles.Caption),
            ModifierIcon(out view.modifierView, 36).Hidden()
        );
        return Column(6, title, items).With(view);
    }

    /// <summary>A counter of the HUD, with its icon over the left end and its plus button over the right.</summary>
    public static UiNode ResourceBar<T>(out T bar, float width, Color? color = null)
        where T : ResourceProgressBar, new()
    {
        var node = Progress(out bar, width, 48, color);
        bar.barFill.Node.Get<UiShape>()!.Style = Gauge;
        bar.barFill.progressTF.UiNode.Stretch(new(36, -8, 30, -6));
        node.Holding(
            Ui.Box("Bar area").Stretch().AsButton<BaseButton>(out bar.progressBarAreaButton),
            Picture(out bar.icon, 72).OnCorner(Place.Left),
            RoundButton<ResourceBuyButton>(out bar.resourceBuyButton, Glyphs.PLUS, size: 56).OnCorner(Place.Right)
        );
        if (bar is EnergyProgressBar energy)
            node.Holding(ModifierIcon(out energy.modifierView, 40).OnCorner(Place.BottomLeft).At(22, -6).Hidden());
        return node;
    }

    public static UiNode HintPart(out CostHintDecorator part)
    {
        part = new();
        return Column(2).With(part.costRenderer = new()).With(part).Hidden();
    }

    public static UiNode HintPart(out CostHintElement part)
    {
        part = new();
        return Column(2).With(part.costRenderer = new()).With(part).Hidden();
    }

    public static UiNode HintPart(out UseRandomHintItem line)
    {
        line = new();
        return Column(4, HintText(out line.labelTB, TextStyles.Caption), Icons(out line.iconsLoader, size: 48))
            .With(line);
    }

    public static UiNode HintPart(out UseRandomHintDecorator part)
    {
        part = new();
        return Column(0, HintPart(out part.useRandomHint)).With(part).Hidden();
    }

    public static UiNode HintPart(out RewardHintItem grid)
    {
        grid = new();
        var node = Items(out grid.rewards, Ui.Grid(3, new(130, 52), 6)).With(grid);
        grid.Init("resource-reward-small-with-x");
        grid.SetColumnCount(3);
        return node;
    }

    public static UiNode HintPart(out RewardHintDecorator part)
    {
        part = new();
        return HintPart(out part.rewards).With(part);
    }
}
