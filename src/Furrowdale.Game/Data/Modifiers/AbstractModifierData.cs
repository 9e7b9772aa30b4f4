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
    /// <summary>The kinds that read none of the attributes, and so may come without them.</summary>
    static readonly string[] withoutAttributes = [ModifierType.QUEUE_FACTORY_CANCEL];

    /// <exception cref="InvalidDataException">The type is unknown, or its record lacks the attributes it reads.</exception>
    public static AbstractModifierData CreateObjectFromData(RawModifierData data) =>
        (
            data.attributes != null || withoutAttributes.Contains(data.type)
                ? LibraryTypes<AbstractModifierData>.Create(data.type, data)
                : null
        ) ?? throw new InvalidDataException($"Create modifier data error. Type {data.type} is not supported");
}
