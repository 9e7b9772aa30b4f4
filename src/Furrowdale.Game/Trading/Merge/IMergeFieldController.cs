namespace Furrowdale.Trading;

/// <summary>The board of the merge game: what stands in each cell, the deck's draws and the bin.</summary>
public interface IMergeFieldController
{
    bool canShowBubble { get; }
    void Init(MergeMiniGameModel objectModel, IUserData userData, MergeMiniGameRecyclerHandler recyclerHandler);
    void Update(RawMergeMiniGameData data);
    void UpdateCells();
    void UpdateStartCells();
    void UpdateChipsInPool(RawMergeMiniGameData data);

    /// <summary>Lays the last record's board over the cells whole, and puts the chips drawn since back in the pool.</summary>
    void TakeTheServersBoard();
    int? GenerateNewChip();
    void OnItemCellChange(
        int destinationCellIndex,
        MergeMiniGameCellModel sourceCellModel,
        MergeMiniGameItemBaseModel chipItemModel
    );
    void OnItemsMerge(int destinationCellIndex, MergeMiniGameCellModel sourceCellModel);
    void OnItemRemove();
    void OnItemRevert();
    List<RawMergeMiniGameCellData>? GetCellsData();
    int GetAmountOfResourceById(int resourceId);
    List<MergeMiniGameCellModel>? GetCellsWithResourceToCompleteOrder(int resourceId, int neededAmount);
    int deckPosition { get; }
    MergeMiniGameDeckModel? deckModel { get; }
    RawMergeMiniGameDeckData? GetDeckData();
    void ClearAllCells();
    void Clear();
    Dictionary<int, MergeMiniGameCellModel>? cells { get; }
}
