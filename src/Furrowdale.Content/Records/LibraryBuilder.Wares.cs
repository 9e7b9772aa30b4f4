/*
 * Completes a ware from its short form. Ware resolves the written fields, folds a directly stated
 * price into a single tier, and gives the ware a sorting index for each category. If the ware
 * sells an object, DescribeByObject then fills its gaps from that object's finished record, so the
 * objects table must be in the library before wares are built.
 */
using System.Text.Json.Nodes;
using Furrowdale.Content.Sources;

namespace Furrowdale.Content.Records;

public sealed partial class LibraryBuilder
{
    static readonly string[] TierKeys = ["level", "limit", "costs", "old_price"];

    /// <summary>
    /// A ware of one category and one price may state them directly. Unless it says otherwise it sells the object of its
    /// own name, with that object's texts and icon, and is sorted by its level.
    /// </summary>
    JsonObject Ware(Source source, string name, Spot spot, JsonObject library)
    {
        var ware = resolver.Record(source.Without("category"), spot);
        if (ware["level_limits"] is null)
        {
            // A written level replaces the starting 1. With level: 5 and costs, the ware ends up
            // with one tier of those two keys and neither left on itself. The values are cloned,
            // as a node can have only one parent.
            var tier = new JsonObject { ["level"] = 1 };
            foreach (var key in TierKeys.Where(ware.ContainsKey))
            {
                tier[key] = ware[key]!.DeepClone();
                ware.Remove(key);
            }
            ware["level_limits"] = new JsonArray(tier);
        }

        if (source["category"]?.Text is { } category)
            ware["categories"] = new JsonArray(category);
        var index = (ware["index"] ??= new JsonObject()).AsObject();
        // A tab that already has an index keeps it; others take the level of the first tier, or 0
        // if that states none.
        foreach (var tab in ware["categories"]?.AsArray() ?? throw source.Error("a ware needs a category"))
            index[(string)tab!] ??= ware["level_limits"]![0]!["level"]?.DeepClone() ?? 0;

        if ((string?)(ware["type"] ??= "object") == "object")
            DescribeByObject(ware, source, name, library);
        return ware;
    }

    void DescribeByObject(JsonObject ware, Source source, string name, JsonObject library)
    {
        var attributes = (ware["attributes"] ??= new JsonObject()).AsObject();
        attributes["object_id"] ??= resolver.Names.Has("objects", name)
            ? resolver.Names.Ids["objects"][name]
            : throw source.Error($"there is no object \"{name}\" for this ware to sell");
        var sold = library.Records("objects").First(record => record.Number("id") == attributes.Number("object_id"));
        ware["place_mode"] ??= (string?)sold["type"] == "crop" ? "seed" : "single";
        // What the ware states itself stays. The names differ in one pair: the ware's file_id
        // comes from the object's icon_file_id.
        foreach (
            var (own, its) in ((string, string)[])
                [("alias", "alias"), ("description_alias", "description_alias"), ("file_id", "icon_file_id")]
        )
            if (ware[own] is null && sold[its] is { } value)
                ware[own] = value.DeepClone();
    }
}
