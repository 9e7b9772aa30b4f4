/*
 * Times LibraryReader.Read on a made-up library that Document builds in memory and serialises with
 * MessagePack. Both budgets are ratios of two reads timed in turn, so the speed of the machine
 * largely cancels out. The bytes are made before the timing starts, which keeps the cost of
 * building them out of the figures.
 */
using Furrowdale.Data;
using MessagePack;
using Map = System.Collections.Generic.Dictionary<string, object>;

namespace Furrowdale.Bench;

/// <summary>What reading the library file costs.</summary>
static class LibraryBudgets
{
    /// <summary>
    /// Document splits these into 15,000 files, 20,000 layers and 5,000 each of objects, plans and
    /// resources.
    /// </summary>
    const int RecordCount = 50_000;
    const int Rounds = 21;

    /// <summary>Reading the records, against the decoder's untyped read of the same bytes.</summary>
    [Budget("library", 1)]
    static double AgainstUntyped()
    {
        var file = Document(RecordCount);
        return Measure.Ratio(
            () => LibraryReader.Read(file),
            () => MessagePackSerializer.Deserialize<object>(file),
            Rounds
        );
    }

    /// <summary>Reading the records, against reading a tenth as many.</summary>
    [Budget("library-growth", 12)]
    static double Growth()
    {
        // A reader whose time grows in step with the records takes as long for 50,000 as for ten
        // reads of 5,000: a ratio of 1, so a figure of 10. The limit of 12 leaves a fifth above
        // that.
        var (large, small) = (Document(RecordCount), Document(RecordCount / 10));
        // Ten small reads whose records stay alive, so that both sides give the collector the same work.
        return 10
            * Measure.Ratio(() => LibraryReader.Read(large), () => Many(10, _ => LibraryReader.Read(small)), Rounds);
    }

    /// <summary>
    /// The shares multiply before they divide, so a count that is a multiple of ten splits without
    /// loss.
    /// </summary>
    static byte[] Document(int records) =>
        MessagePackSerializer.Serialize<object>(
            new Map
            {
                ["files"] = Many(records * 3 / 10, id => new Map
                {
                    ["id"] = id,
                    ["size"] = id * 7,
                    ["path"] = $"pictures/{id}.png",
                }),
                ["object_layers"] = Many(records * 4 / 10, Layer),
                ["objects"] = Many(records / 10, Building),
                ["plans"] = Many(records / 10, id => new Map
                {
                    ["id"] = id,
                    ["reward"] = Cost(id),
                    ["ingredients"] = Many(3, Cost),
                }),
                ["resources"] = Many(records / 10, Resource),
            }
        );

    /// <summary>
    /// Four ids in a row share a state and differ in depth: 4 to 7 give state 1 with depths 0 to 3.
    /// Ids start at 1, so state 0 has only three layers.
    /// </summary>
    static Map Layer(int id) =>
        new()
        {
            ["id"] = id,
            ["atlas_id"] = id % 50,
            ["state_id"] = id / 4,
            ["texture"] = $"layer_{id}",
            ["offset_x"] = -90,
            ["offset_y"] = -140,
            ["depth"] = id % 4,
        };

    /// <summary>
    /// Each building nests 13 more maps: its attributes, one usage cost, three states, and two
    /// upgrades with two costs and one attribute map apiece.
    /// </summary>
    static Map Building(int id) =>
        new()
        {
            ["id"] = id,
            ["type"] = "factory",
            ["alias"] = $"building_{id}",
            ["attributes"] = new Map
            {
                ["capacity"] = 2,
                ["state_idle_id"] = id,
                ["usage_costs"] = Many(1, Cost),
            },
            ["states"] = Many(3, state => new Map { ["id"] = state }),
            ["upgrades"] = Many(2, step => new Map
            {
                ["index"] = step,
                ["costs"] = Many(2, Cost),
                ["upgrade_attributes"] = new Map { ["capacity"] = 3 },
            }),
        };

    static Map Resource(int id) =>
        new()
        {
            ["id"] = id,
            ["type"] = "basic",
            ["alias"] = $"resource_{id}",
            ["notification_color"] = "f9c52e",
            ["nominal_textures"] = Many(2, size => new Map { ["amount"] = size, ["icon_texture"] = $"loot_{id}" }),
        };

    static Map Cost(int id) => new() { ["resource_id"] = id, ["delta"] = -5 };

    /// <summary>
    /// Numbers from 1, not 0, and fills the array before returning, so everything made is held
    /// together until the caller lets go of it.
    /// </summary>
    static object?[] Many(int count, Func<int, object?> make) => [.. Enumerable.Range(1, count).Select(make)];
}
