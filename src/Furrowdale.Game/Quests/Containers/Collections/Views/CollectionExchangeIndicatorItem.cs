/*
 * Shows an exchange count on a small disc and repeats it in words in a hint. SetAmount feeds both:
 * the label at once, the hint from the kept number when InitHint next fills it.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>How many times the stock allows a collection to be exchanged, on a disc; a tap says what it counts.</summary>
public class CollectionExchangeIndicatorItem : InteractiveUIComponent
{
    TextBox indicatorLabel = null!;

    public int indicatorAmount { get; private set; }

    public void SetAmount(int amount)
    {
        indicatorAmount = amount;
        indicatorLabel.text = $"{amount}";
    }

    protected override IHintView CreateHint() => Templates.Create<HintBaseView>(HintBaseView.TEMPLATE);

    protected override void InitHint() =>
        (hint as HintBaseView)?.Init(
            string.Format("{0}: {1}", Translator.Translate("ui_ready_collection_alias"), indicatorAmount),
            null,
            -9
        );

    protected override void OnMouseClickHandler()
    {
        base.OnMouseClickHandler();
        ShowHint();
    }

    public static UiNode Build(out CollectionExchangeIndicatorItem view)
    {
        // The view must exist before the layout is built, because the label is stored into its
        // field and the finished disc is bound to it.
        view = new();
        return Kit.Disc(52, Kit.Line(out view.indicatorLabel, TextStyles.Light)).Hittable().Named("Ready").With(view);
    }
}
