/*
 * Stands in for the field controller where there is no board to play: changes do nothing, and
 * questions are answered with null, false or -1. The same calls can thus be made on a visit as in
 * play, but callers must be ready for null cells, deck and lists.
 */
namespace Furrowdale.Trading;

/// <summary>A visited player's board: none, and nothing to play.</summary>
public class MergeMiniGameVisitFieldController : IMergeFieldController
{
    public bool canShowBubble => false;
    public Dictionary<int, MergeMiniGameCellModel>? cells => null;
    public MergeMiniGameDeckModel? deckModel => null;
    public int deckPosition => -1;

    public void Init(
        MergeMiniGameModel objectModel,
        IUserData userData,
        MergeMiniGameRecyclerHandler recyclerHandler
    ) { }

    public void Update(RawMergeMiniGameData data) { }

    public void UpdateCells() { }

    public void UpdateStartCells() { }

    public void UpdateChipsInPool(RawMergeMiniGameData data) { }

    public void TakeTheServersBoard() { }

    /// <summary>
    /// Null stands for no chip drawn, as a resource id would mean one.
    /// </summary>
    public int? GenerateNewChip() => null;

    public void OnItemCellChange(
        int destinationCellIndex,
        MergeMiniGameCellModel sourceCellModel,
        MergeMiniGameItemBaseModel chipItemModel
    ) { }

    public void OnItemsMerge(int destinationCellIndex, MergeMiniGameCellModel sourceCellModel) { }

    public void OnItemRemove() { }

    public void OnItemRevert() { }

    public List<RawMergeMiniGameCellData>? GetCellsData() => null;

    /// <summary>
    /// Below zero, so the count falls short even of a needed amount of 0.
    /// </summary>
    public int GetAmountOfResourceById(int resourceId) => -1;

    public List<MergeMiniGameCellModel>? GetCellsWithResourceToCompleteOrder(int resourceId, int neededAmount) => null;

    public RawMergeMiniGameDeckData? GetDeckData() => null;

    public void ClearAllCells() { }

    public void Clear() { }
}
