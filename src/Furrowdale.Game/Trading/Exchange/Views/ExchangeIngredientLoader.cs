namespace Furrowdale.Trading;

/// <summary>
/// The ingredients the player has, most first, with a title over them: a row that scrolls once they are more than fit,
/// and stands in the middle while they fit.
/// </summary>
public class ExchangeIngredientLoader : ScrollableItemLoader<ExchangedIngredientItem, ExchangedIngredientModel>
{
    const float HIGHLIGHT_DELAY = 0.3f;
    const float ITEM_DELAY = 0.12f;

    // The ninth of more ingredients shows in part, so that the row plainly goes on.
    const float WIDTH = 980;
    const float GAP = 16;

    TextBox title = null!;
    TextBox description = null!;
    Tween? highlight;

    public Signal<ExchangedIngredientItem, Vector2> animateSignal { get; } = new();

    /// <summary>False while an exchange runs: the ingredients are shown, not offered.</summary>
    public bool enable { get; set; } = true;

    public override void Init(string itemType)
    {
        base.Init(itemType);
        title.text = Translator.Translate("ui_exchanged_ingredients_title");
        description.text = Translator.Translate("ui_empty_resources");
    }

    public void SetTitleText(string value)
    {
        if (!string.IsNullOrEmpty(value))
            title.text = value;
    }

    public override void DrawLoader()
    {
        isCentered = totalItemCount * (ExchangedIngredientItem.SIZE + GAP) <= WIDTH;
        base.DrawLoader();
        ResetScrollPosition();
        description.UiNode.Active = totalItemCount == 0;
        highlight?.Kill();
        highlight = Tween.After(HIGHLIGHT_DELAY, () =>
        {
            foreach (var (i, item) in GetItems().Index())
                item.Animate(i * ITEM_DELAY, 1);
        });
    }

    protected override void AddListeners(ExchangedIngredientItem item)
    {
        Listen(item.animateSignal, animateSignal.Invoke);
        item.clickAllowed = enable;
    }

    protected override void AfterRemovedFromStage()
    {
        highlight?.Kill();
        base.AfterRemovedFromStage();
    }

    public static UiNode Build(out ExchangeIngredientLoader loader)
    {
        const float HEIGHT = ExchangedIngredientItem.SIZE + 4;
        var strip = Kit.Strip(out loader, WIDTH, HEIGHT, gap: GAP);
        return Kit.Panel(
            Kit.Column(
                10,
                Kit.Line(out loader.title, TextStyles.Heading),
                Ui.Box(strip.Pin(Place.Center), Kit.Text(out loader.description).Pin(Place.Center)).Sized(1040, HEIGHT)
            )
        );
    }
}
