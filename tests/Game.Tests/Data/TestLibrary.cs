namespace Furrowdale.Tests;

/// <summary>Library records for tests to add to.</summary>
public static class TestLibrary
{
    /// <summary>The least that the library can be built from: empty sections, two levels and one bare location.</summary>
    public static RawLibrary Minimal()
    {
        var library = Filled(new RawLibrary());
        Filled(library.config);
        library.levels = [new() { id = 1 }, new() { id = 2, experience = 100 }];
        library.vip_levels = [new() { id = 1, amount = 100 }];
        library.locations = [Filled(new RawLocation { id = 1, areas = [new() { id = 1, location_id = 1 }] })];
        return library;
    }

    /// <summary>The five main resources of the configuration, as ids 1 to 5.</summary>
    public static RawMainResources MainResources() =>
        new()
        {
            basic = 1,
            experience = 2,
            energy = 3,
            premium = 4,
            social_energy = 5,
        };

    /// <summary>A character with one appearance, of the same id, that draws nothing.</summary>
    public static RawCharacterData Character(int id, string type) =>
        new()
        {
            id = id,
            type = type,
            appearances = [new() { id = id, skins = [new() { enabled = 1, states = [new() { id = 1 }] }] }],
        };

    /// <summary>Puts an empty array, map or record into every such field that is null.</summary>
    static T Filled<T>(T record)
    {
        foreach (
            var field in typeof(T)
                .GetFields()
                .Where(field => field.FieldType != typeof(string) && field.GetValue(record) is null)
        )
            field.SetValue(
                record,
                field.FieldType.IsArray
                    ? Array.CreateInstanceFromArrayType(field.FieldType, 0)
                    : Activator.CreateInstance(field.FieldType)
            );
        return record;
    }
}
