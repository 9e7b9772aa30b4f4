/*
 * Wraps the detailed view of an exploring point in the frame shared by trading points. Init hands
 * the point to the detailed view, DrawItem redraws both, and the action button starts the trip
 * through the point.
 */
namespace Furrowdale.Trading;

/// <summary>An exploring point: what a trip costs, what it may bring, and how many trips are left.</summary>
[ItemView<ResourceExploringPointModel>(TradingMapPoint.DETAILED_ITEM)]
public class ExploringPointItem : TradingPointBaseItem
{
    protected ExploringPointDetailedView detailedView = null!;

    public ResourceExploringPointModel point => (ResourceExploringPointModel)model;

    public override void Init(TradingMapPoint model)
    {
        // The base comes first, because point casts the model property and is read two lines
        // further on.
        base.Init(model);
        limitView.SetLabel(Translator.Translate("ui_exploring_cycle_left"));
        detailedView.Init(point);
    }

    protected override void ListenToPoint()
    {
        base.ListenToPoint();
        // The signal belongs to the cost loader, so a refresh of the costs checks again whether
        // the trip can start.
        Listen(detailedView.refreshSignal, UpdateActionButtonState);
    }

    public override void DrawItem()
    {
        base.DrawItem();
        detailedView.DrawView();
    }

    protected override string GetDescription() => point.GetPointDescription();

    protected override void DrawLimitView()
    {
        // An unlimited point has no count to show; otherwise 2 cycles left of a capacity of 5
        // reads "2/5".
        if (point.isUnlimited)
            limitView.DrawUnlimitedState();
        else
            limitView.DrawLimitedState($"{point.cyclesLeft}/{point.capacity}");
    }

    protected override void UpdateActionButtonState() => actionButton.enable = point.canStartExplore;

    protected override void OnActionButtonClick() => point.Explore();

    [Template("Prefabs/Items/TradingMap/ExploringPointItem")]
    Node Build() => Frame(Description(out description), ExploringPointDetailedView.Build(out detailedView));
}
