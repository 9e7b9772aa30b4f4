/*
 * Adds a chance dial to the exploring point's card. OnCreated prepares the dial, and each DrawItem
 * reads the probability from the model, then sets the fill and the caption from that same value.
 */
namespace Furrowdale.Trading;

/// <summary>An exploring point that may turn up a town, with the chance of that as a filling circle.</summary>
[ItemView<TownExploringPointModel>(TradingMapPoint.DETAILED_ITEM)]
public class TownExploringPointItem : ExploringPointItem
{
    ExploringPointProgress probabilityProgress = null!;
    TextBox probabilityText = null!;

    public TownExploringPointModel townPoint => (TownExploringPointModel)model;

    protected override void OnCreated()
    {
        base.OnCreated();
        probabilityProgress.Init();
    }

    public override void DrawItem()
    {
        base.DrawItem();
        var probability = townPoint.probability;
        probabilityProgress.Init(probability, withAnimation: true);
        // The probability is a fraction of 1, so 0.256 gives 25.6 and shows as 26%.
        probabilityText.text = $"{MathF.Round(probability * 100)}%";
        // Aligned last, after the caption and the base content have their new values.
        AlignUIElements();
    }

    [Template("Prefabs/Items/TradingMap/TownExploringPointItem")]
    Node Build() =>
        Frame(
            Description(out description),
            Kit.Row(
                12,
                Kit.Dial(out probabilityProgress, 72, Kit.Line(out probabilityText, TextStyles.Caption)),
                Kit.Text("ui_town_exploring_chance", TextStyles.Caption, Place.Left)
            ),
            ExploringPointDetailedView.Build(out detailedView)
        );
}
