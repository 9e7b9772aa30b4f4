/*
 * Ties a chip resource to a cell of the board: the view calls the On methods, and each passes the
 * gesture on through a signal that the holding cell listens to.
 */
namespace Furrowdale.Trading;

/// <summary>A chip on the board.</summary>
public class MergeChipItemModel(MergeMiniGameChipResource resource) : MergeMiniGameItemBaseModel
{
    public MergeMiniGameChipResource resource { get; } = resource;
    public override int resourceId => resource.instanceId;
    public string? resourceIconUrl => resource.iconUrl;
    public string? targetResourceIconUrl => resource.targetResource?.iconUrl;

    public override MergeBaseItem? CreateItem()
    {
        var view = Templates.Create<MergeChipItem>();
        view.Init(this);
        return view;
    }

    public override void OnItemChangeCell(int destinationCell) => onCellChangeSignal.Invoke(destinationCell, this);

    /// <summary>
    /// Only the destination is sent; the listening cell adds itself as the source.
    /// </summary>
    public override void OnItemsMerge(int destinationCell) => onMergeSignal.Invoke(destinationCell);

    public override void OnItemSelect() => onItemSelectSignal.Invoke();
}
