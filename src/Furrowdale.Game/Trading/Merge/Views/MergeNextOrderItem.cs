/*
 * Shows one coming order in a view that is filled again and again: MergeMiniGameNextOrdersLoader
 * calls Init and then DrawItem for an order, or Clear when there is none for this place.
 */
namespace Furrowdale.Trading;

/// <summary>A coming order: its chip, or a question mark for the hidden third; a tap tells that it is wanted next.</summary>
public class MergeNextOrderItem : BaseRenderableItem<MergeMiniGameOrderModel>
{
    public MergeOrderHintTarget helpButton = null!;
    public ImageLoader resourceIcon = null!;
    public UiNode questionMark = null!;
    TextBox nameTB = null!;

    public bool showsQuestionMark => questionMark.Active;

    public override void Init(MergeMiniGameOrderModel order)
    {
        base.Init(order);
        // The tap target holds its own reference to the order, so it has to be renewed here and
        // dropped in Clear together with the model.
        helpButton.order = order;
    }

    public override void DrawItem()
    {
        if (model is not { } order)
            return;
        questionMark.Active = order.isHidden;
        // A hidden order shows no name, and one without a resource or a name gets an empty text
        // rather than null.
        nameTB.text = order.isHidden ? "" : order.resource?.name ?? "";
        // The view may still hold the picture of the order it showed before, which would give a
        // wrong hint behind the question mark.
        if (order.isHidden)
            resourceIcon.ClearImage();
        else
            resourceIcon.LoadImage(order.resourceIconUrl).Forget();
    }

    /// <summary>Leaving the list, it lets go of its picture.</summary>
    public override void Clear()
    {
        resourceIcon.ClearImage();
        helpButton.order = null;
        base.Clear();
    }

    public static UiNode Build(out MergeNextOrderItem view)
    {
        view = new();
        return Kit.Panel(
                Ui.Box("Chip")
                    .Sized(88)
                    .Hittable()
                    .With(out view.helpButton)
                    .Holding(
                        Kit.Picture(out view.resourceIcon, 80),
                        Kit.Glyph(Glyphs.QUESTION, 52, Palette.WoodDark).NoHits().Ref(out view.questionMark).Hidden()
                    ),
                Kit.Line(out view.nameTB, TextStyles.Heading, Place.Left).Flexible()
            )
            .With(view);
    }
}
