/*
 * Turns a raw ware record into the data class for its type, and throws InvalidDataException for a
 * record it can't use. Object and character wares look up their target in Library and are added to
 * it, so the targets have to be there before the wares are made.
 */
namespace Furrowdale.Resources;

/// <summary>The types of ware records.</summary>
public static class WareType
{
    public const string OBJECT = "object";
    public const string CHARACTER = "character";
    public const string RESOURCE = "resource";
}

/// <summary>Makes a ware and registers it with the object or character that it sells.</summary>
public static class WareFactory
{
    /// <summary>
    /// The arms are tried in order: a resource record without attributes or costs fails the first
    /// resource pattern and reaches the one that throws.
    /// </summary>
    public static AbstractWareData GetAbstractWare(RawWareData? data) =>
        data switch
        {
            null => throw new InvalidDataException("Can't create ware with null data"),
            { type: WareType.OBJECT } => CreateObjectWare(data),
            { type: WareType.CHARACTER } => CreateCharacterWare(data),
            { type: WareType.RESOURCE, attributes.resource_costs: not null } => new ResourceWareData(data),
            { type: WareType.RESOURCE } => throw new InvalidDataException("Resource costs attribute must be set"),
            _ => throw new InvalidDataException($"Type {data.type} is not supported"),
        };

    static ObjectWareData CreateObjectWare(RawWareData data)
    {
        var id = data.attributes?.object_id ?? throw new InvalidDataException("Object id attribute must be set");
        var target = Library.Instance.GetObjectData(id) ?? throw new InvalidDataException($"Object {id} not found");
        // The target's class, not the record's type, decides that a ware sows: both kinds have the
        // type "object".
        var ware = target is CropObjectData ? new CropWareData(data, target) : new ObjectWareData(data, target);
        target.AddWare(ware);
        return ware;
    }

    static CharacterWareData CreateCharacterWare(RawWareData data)
    {
        var id = data.attributes?.character_id ?? throw new InvalidDataException("Character id attribute must be set");
        var character = Library.Instance.GetCharacterData(id)
            ?? throw new InvalidDataException($"Character {id} not found");
        var ware = new CharacterWareData(data, character);
        character.AddWare(ware);
        return ware;
    }
}
