/*
 * Assembles the whole library in passes whose order matters. Build first declares the names of
 * top-level records and then those of nested list items, so that any record can refer to any
 * other. It then resolves the config and the tables one by one, with Record sending each entry to
 * the method for its table. The library under construction is handed along, as quests and wares
 * read from it and quests add to it. Lastly the layers gathered by the resolver's States are put
 * in.
 */
using System.Text.Json.Nodes;
using Furrowdale.Content.Sources;

namespace Furrowdale.Content.Records;

/// <summary>Builds the library's root record. Tables with short forms have a file each; all others pass through.</summary>
public sealed partial class LibraryBuilder(SourceSet sources, Resolver resolver)
{
    /// <summary>
    /// Areas need declared ids but get no table of their own, since Location places each in its
    /// location.
    /// </summary>
    static readonly string[] Sections = [.. Keys.Tables, "areas"];

    public JsonObject Build()
    {
        foreach (var table in Sections)
        foreach (var (name, record) in sources[table].Map)
            resolver.Names.Declare(IdTable(table), name, record, record["id"]?.Number);
        foreach (var table in Sections.Append("states"))
        foreach (var (key, value) in sources[table].Map.Values.SelectMany(record => record.Map))
            DeclareNested(value, key);

        var library = new JsonObject { ["config"] = Config() };
        // Each table is finished before the next begins, and Quest and Ware look into the finished
        // ones. Keys.Tables must therefore list objects before quests and wares, and dialogs and
        // quest_conditions before quests, or those lookups fail.
        foreach (var table in Keys.Tables)
            library[table] = new JsonArray([
                .. sources[table].Map.Select(entry => Record(table, entry.Key, entry.Value, library)),
            ]);
        foreach (var table in (string[])["levels", "vip_levels", "locations"])
            if (sources[table].Map.Count == 0)
                throw sources[table].Error($"{table} must not be empty");

        // The standalone layers join the list held by States, which then takes the table's place.
        // They are cloned because a node that already has a parent can't be added to another
        // array.
        foreach (var layer in library.Records("object_layers"))
            resolver.States.ObjectLayers.Add(layer.DeepClone());
        library["object_layers"] = resolver.States.ObjectLayers;
        library["character_layers"] = resolver.States.CharacterLayers;
        return library;
    }

    // Layers share their ids, whether they stand alone or inside a state or a dialog.
    static string IdTable(string table) => table == "object_layers" ? "layers" : table;

    /// <summary>An element of a nested list gets a name by "id: name", in a table called as the list.</summary>
    void DeclareNested(Source source, string key)
    {
        foreach (var item in source.Items ?? [])
        {
            // An item with id: corn declares a name, while id: 7, a quoted id and a tagged one are
            // left alone.
            if (item["id"] is { Text: { } name, IsQuoted: false, Tag: null } id && !int.TryParse(name, out _))
            {
                // Declare would quietly return the existing id for a repeated name, so a repeat
                // has to be caught here.
                if (resolver.Names.Has(key, name))
                    throw id.Error($"\"{name}\" is already in {key}");
                resolver.Names.Declare(key, name, id);
            }
            // Lists directly inside a list keep its key, while a field passes on its own key as
            // the table's name.
            DeclareNested(item, key);
        }
        foreach (var field in source.Fields ?? [])
            DeclareNested(field.Value, field.Key);
    }

    JsonObject Config()
    {
        var config = sources["config"];
        // A key that is present but holds no map of fields counts as missing too.
        if (Keys.MandatoryConfig.FirstOrDefault(key => config[key]?.Fields is null) is { } missing)
            throw (config[missing] ?? config).Error($"config needs the record \"{missing}\"");
        // The shop and the exchange know the two currencies by their ids.
        foreach (var (kind, id) in (ReadOnlySpan<(string, int)>)[("basic", 1), ("premium", 4)])
            if (
                config["main_resources"]?[kind] is { Text: not null } name
                && resolver.Names.Find("resources", name) != id
            )
                throw (sources["resources"][name.Text] ?? name).Error(
                    $"the {kind} currency \"{name.Text}\" needs id: {id}"
                );
        return resolver.Record(config, new("config", "config"));
    }

    JsonObject Record(string table, string name, Source source, JsonObject library)
    {
        var spot = new Spot($"{table}_{name}", table);
        var record = table switch
        {
            "objects" => Object(source, spot),
            "characters" => Character(source, name, spot),
            "locations" => Location(source, name, spot),
            "resources" => Resource(source, name, spot),
            "quests" => Quest(source, name, spot, library),
            "dialogs" => Dialog(source, spot),
            "wares" => Ware(source, name, spot, library),
            "object_layers" => resolver.States.Layer(source, name),
            "ui_window_config" => resolver.Record(source.Or(("type", source.Implied(name))), spot),
            _ => resolver.Record(source, spot),
        };
        // Set last, this replaces any id that the record resolved for itself.
        record["id"] = Keys.NamedTables.Contains(table) ? name : resolver.Names.Ids[IdTable(table)][name];
        return record;
    }

    JsonObject Resource(Source source, string name, Spot spot)
    {
        const int LootSize = 36;
        var icon = source["icon_file_id"] ?? source.Implied($"icon_{name}");
        var resource = resolver.Record(source.Or(("icon_file_id", icon)).Without("nominal_textures"), spot);
        // Without nominal_textures a resource gets one pile, of amount 1, that shows its icon.
        var piles = source["nominal_textures"]?.Map ?? new() { ["1"] = icon };
        resource["nominal_textures"] = new JsonArray([.. piles.Select(pile => Pile(pile.Key, pile.Value))]);
        return resource;

        JsonObject Pile(string amount, Source art)
        {
            // For the art icon_corn this asks for the picture icon_corn@36.
            var picture = resolver.Assets.Picture(art.Implied($"{art.Text}@{LootSize}"));
            return new()
            {
                ["atlas_id"] = resolver.Assets.AtlasId(picture, art, Packing.Assets.BasicAtlas),
                ["icon_texture"] = picture.Name,
                ["amount"] = art.Implied(amount).Number,
            };
        }
    }
}
