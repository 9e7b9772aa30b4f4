namespace Furrowdale.Data;

/// <summary>A kind of timed boost. Subclasses name their type with <see cref="LibraryTypeAttribute"/>.</summary>
public abstract class AbstractModifierData(RawModifierData data)
{
    public int id { get; } = data.id;
    public string type { get; } = data.type;
    public string? effectMode { get; } = data.effect_mode;
    public bool hidden { get; } = data.attributes?.hidden == 1;

    public abstract ModifierModel CreateModifierModel(RawUserModifierData userModifierData, UserData userData);
}

/// <summary>Turns a modifier record into the class marked with its type.</summary>
public static class ModifierFactory
{
    public static AbstractModifierData CreateObjectFromData(RawModifierData data) =>
        LibraryTypes<AbstractModifierData>.Create(data.type, data)
        ?? throw new InvalidDataException($"Create modifier data error. Type {data.type} is not supported");
}
