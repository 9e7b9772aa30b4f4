/*
 * Turns the server's modifier records into running models and keeps that list current. Init
 * creates a model for each record of the first answer, and Update then creates, refreshes or
 * deletes models as later answers name them. Entities follow along through addModifierSignal and
 * each model's removeSignal. Strategies for combining bonuses are made on demand and kept here.
 */
namespace Furrowdale.Data;

/// <summary>The running boosts of a player, or of a visited neighbour.</summary>
public interface IModifiersHandler
{
    Signal<ModifierModel> addModifierSignal { get; }
    Signal modifiersInitSignal { get; }
    List<ModifierModel> modifiers { get; }
    void Init(Dictionary<int, RawUserModifierData?>? data);
    void Update(Dictionary<int, RawUserModifierData?>? data);
    bool HasModifier(int id);
    BaseModifierStrategy GetStrategy(string type);
}

/// <summary>Keeps the player's running boosts in step with the server's answers.</summary>
public class ModifiersHandler(UserData userData) : IModifiersHandler
{
    readonly Dictionary<string, BaseModifierStrategy> _strategies = [];

    /// <summary>Raised before the model is in <see cref="modifiers"/>.</summary>
    public Signal<ModifierModel> addModifierSignal { get; } = new();
    public Signal modifiersInitSignal { get; } = new();
    public List<ModifierModel> modifiers { get; } = [];

    public void Init(Dictionary<int, RawUserModifierData?>? data)
    {
        // Null data returns without raising modifiersInitSignal, whereas an empty dictionary still
        // raises it.
        if (data == null)
            return;
        // OfType drops the null records, which have nothing to create.
        foreach (var record in data.Values.OfType<RawUserModifierData>())
            CreateModifierModel(record);
        modifiersInitSignal.Invoke();
    }

    public void Update(Dictionary<int, RawUserModifierData?>? data)
    {
        if (data == null)
            return;
        // The answer is a set of changes, so models it doesn't name stay as they are. With {7:
        // null, 9: record}, the model with instance id 7 is deleted and the record for 9 is
        // updated or created. Deletion goes by the dictionary key, the other branch by the
        // record's own id.
        foreach (var (id, record) in data)
            if (record == null)
                DeleteModifier(id);
            else
                UpdateModifier(record);
    }

    /// <summary>By instance id.</summary>
    public ModifierModel? GetModifier(int id) => modifiers.Find(model => model.instanceId == id);

    /// <summary>By library id.</summary>
    public bool HasModifier(int id) => modifiers.Exists(model => model.libraryId == id);

    /// <summary>
    /// One strategy per key is created at first request and shared by later callers.
    /// </summary>
    public BaseModifierStrategy GetStrategy(string type) =>
        _strategies.GetValueOrDefault(type)
        ?? (_strategies[type] = ModifierStrategyFactory.CreateModifierStrategy(type));

    void CreateModifierModel(RawUserModifierData data)
    {
        // The lookup uses the library id, modifier_id, not the instance id. An unknown one is
        // logged and skipped, so the remaining records are still handled.
        if (Library.Instance.modifiers?.GetValueOrDefault(data.modifier_id) is not { } staticData)
        {
            ExternalLogger.LogError("Create modifier error. Library modifier not found", data);
            Logger.LogError($"[modifiers] create modifier model error. Library data {data.id} not found");
            return;
        }
        // The library data chooses the model's class; EnergyCapacityModifierData, for instance,
        // makes an EnergyCapacityModifierModel.
        var model = staticData.CreateModifierModel(data, userData);
        addModifierSignal.Invoke(model);
        modifiers.Add(model);
    }

    void UpdateModifier(RawUserModifierData data)
    {
        if (GetModifier(data.id) is not { } model)
        {
            CreateModifierModel(data);
            return;
        }
        try
        {
            model.Update(data);
        }
        catch (Exception e)
        {
            Logger.LogError($"[modifiers] update modifier {data.id} error. {e.Message}");
            // Rethrown after logging, so the failure also stops the rest of this update.
            throw;
        }
    }

    void DeleteModifier(int id)
    {
        if (GetModifier(id) is not { } model)
        {
            Logger.LogError($"[modifiers] unable to remove modifier {id}. Modifier not found");
            return;
        }
        // Dispose raises removeSignal while the model is still in the list, so listeners reading
        // modifiers at that moment still find it.
        model.Dispose();
        modifiers.Remove(model);
    }
}
