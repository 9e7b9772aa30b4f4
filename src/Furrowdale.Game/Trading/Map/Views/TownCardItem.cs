/*
 * Binds a town to the quick-access card by answering the base card's questions from the
 * TownPointModel: its main action, its place on the map and its location popup.
 */
namespace Furrowdale.Trading;

/// <summary>A town's card in the quick access: it opens the map on the town, or leads to the building.</summary>
[ItemView<TownPointModel>(TradingMapPoint.OBJECT_CARD_ITEM)]
public class TownCardItem : QuickAccessInstanceItem, IItemView<TownPointModel>
{
    public TownPointModel town { get; private set; } = null!;

    public void Init(TownPointModel model)
    {
        // Both fields are set before the parameterless Init, because the overrides read town with
        // no null check.
        town = model;
        baseModel = model;
        Init();
    }

    public override void DrawItem()
    {
        title!.text = town.name;
        SetIconUrl(town.itemIconUrl);
    }

    /// <summary>
    /// The window button is off while the town's building is under construction.
    /// </summary>
    public override void UpdateShowWindowButtonState() => openWindowButton.enable = !town.isObjectUnderConstruction;

    protected override ShowWindowAction? GetMainAction() => town.ShowSelectedTown();

    protected override void ShowObjectOnMap() => town.ShowObjectOnMap();

    protected override bool IsOnActiveLocation() => town.isOnActiveLocation;

    protected override void ShowLocationPopup() => town.ShowUserLocationPopup();

    [Template("Prefabs/Items/TradingMap/TownCardItem")]
    Node Build() => InstanceCard();
}
