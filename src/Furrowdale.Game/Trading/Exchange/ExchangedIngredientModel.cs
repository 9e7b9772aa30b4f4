namespace Furrowdale.Trading;

/// <summary>A resource that can be put into the slots, as the player has it.</summary>
public class ExchangedIngredientModel(GameResource resource, ExchangeController handler) : IRenderableItem
{
    public const string ITEM_TYPE = "artifact_exchange_ingredient_item";

    public GameResource resource { get; } = resource;
    public ExchangeController handler { get; } = handler;

    /// <summary>False for the chosen target's own resource, which cannot pay for itself.</summary>
    public bool active { get; private set; } = true;
    public Signal<ExchangedIngredientModel> selectResourceSignal { get; } = new();
    public Signal startAnimateSignal { get; } = new();
    public int resourceAmount => resource.amount;
    public bool isEnoughResource => resource.fakeAmount > 0;
    public bool canFillSlot => handler.canFillSlot;
    public Signal changeTotalValueSignal => handler.changeTotalValueSignal;

    public int Value() => resource.nominalValue;

    public CostModel GetCost() => CostModel.Create(resource, 1);

    public void UpdateByTargetResource(TargetResourceModel? targetResource) =>
        active = targetResource?.resource != resource;

    public void Select()
    {
        if (resource.fakeAmount > 0)
            selectResourceSignal.Invoke(this);
    }

    public void Dispose()
    {
        selectResourceSignal.RemoveAll();
        startAnimateSignal.RemoveAll();
    }
}
