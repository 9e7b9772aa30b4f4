/*
 * Builds the top strip for a cursor mode, either with the mode's own caption or with a price. Init
 * stores the mode and hides the strip at once; PanelController then parents it, shows it and calls
 * UpdateUI, which asks the mode for its text. Init must therefore come before UpdateUI.
 */
namespace Furrowdale.Hud;

/// <summary>The strip at the top that says what the current cursor mode does.</summary>
public class ModeView : BasePanel
{
    protected TextBox caption = null!;
    protected AbstractCursorMode mode = null!;

    public virtual void Init(AbstractCursorMode mode)
    {
        Init();
        this.mode = mode;
        Hide(instant: true);
    }

    public void Show(bool show, bool instant)
    {
        if (show)
            Show(instant);
        else
            Hide(instant);
    }

    /// <summary>The strip itself, without the room that it slides through.</summary>
    public UiNode board => mainContainer.UiNode;

    public virtual void UpdateUI() => UpdateViewText();

    public virtual void UpdateViewText() => caption.text = mode.GetModeViewCaptionText();

    protected UiNode Strip(params ReadOnlySpan<Node?> children) =>
        Sliding(Place.Top, 260, Kit.Board(Kit.Row(children)).Pin(Place.Top, 0, -Kit.MARGIN).NoHits());

    [Template("Prefabs/View/ModeView")]
    private Node Build() => Strip(Kit.Heading(out caption));
}

/// <summary>The price of the building that is being placed.</summary>
public class ModeBuildView : ModeView
{
    private SmallCostLoader costLoader = null!;

    public List<CostModel>? costModels { get; private set; }

    public void Init(AbstractCursorMode mode, List<CostModel>? costModels)
    {
        Init(mode);
        this.costModels = costModels;
    }

    /// <summary>
    /// Left empty so that UpdateUI does not replace the price heading with the mode's caption.
    /// </summary>
    public override void UpdateViewText() { }

    protected override void AfterAddedToStage()
    {
        // Init only stores the costs and they are drawn here, so it has to run before the view is
        // added to the stage.
        costLoader.Show(costModels);
        caption.text = Translator.Translate("ui_price");
    }

    [Template("Prefabs/View/ModeBuildView")]
    private Node Build() => Strip(Kit.Heading(out caption), Kit.Rewards(out costLoader, "price-cost-item"));
}
