namespace Furrowdale.Objects.Production;

// TODO(production): build this; so far it holds only what its callers need, and is inert.
public class StockModel(RawUserObjectData data, AbstractObjectData staticModel, IUserData userData)
    : ObjectModel(data, staticModel, userData)
{
    public Signal onHintLongPressSignal { get; } = new();

    public bool HasResourceToExtract(int resourceId) => false;

    public IEntityAction? GetExtractByWorkerAction(ExtractStockCursorParams parameters) => null;

    public void ExtractStock(int count) { }
}
