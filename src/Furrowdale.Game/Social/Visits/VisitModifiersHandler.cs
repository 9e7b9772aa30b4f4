namespace Furrowdale.Social;

/// <summary>No boost of the host's works for the visitor, and none of the visitor's is shown there.</summary>
public class VisitModifiersHandler : IModifiersHandler
{
    public Signal<ModifierModel> addModifierSignal { get; } = new();
    public Signal modifiersInitSignal { get; } = new();
    public List<ModifierModel> modifiers { get; } = [];

    public void Init(Dictionary<int, RawUserModifierData?>? data) { }

    public void Update(Dictionary<int, RawUserModifierData?>? data) { }

    public bool HasModifier(int id) => false;

    /// <summary>A strategy that finds no modifier, as there are none here.</summary>
    public BaseModifierStrategy GetStrategy(string type) => ModifierStrategyFactory.CreateModifierStrategy(type);
}
