using System.Text.Json.Nodes;
using Furrowdale.Content.Sources;

namespace Furrowdale.Content.Records;

public sealed partial class LibraryBuilder
{
    /// <summary>An object takes its footprint and its icon from its "art", or else from the first state it names.</summary>
    JsonObject Object(Source source, Spot spot)
    {
        var attributes = (source["attributes"] ?? Source.EmptyMap(source.Place)).Or(("state_id", source["art"]));
        var (record, states) = resolver.States.Owner(
            source.Without("art", "attributes").Or(("attributes", attributes)),
            spot
        );
        var main = source["art"]
            ?? attributes.Map.Values.FirstOrDefault(value => states.Any(s => s.Text == value.Text));
        if (resolver.States.MainPicture(main ?? states[0]) is { } picture)
        {
            record["iso_width"] ??= picture.Footprint?.Width;
            record["iso_height"] ??= picture.Footprint?.Height;
            record["icon_file_id"] ??= resolver.Assets.FileId(source.Implied(picture.Name));
        }
        if (record.Number("iso_width") < 1 || record.Number("iso_height") < 1)
            throw source.Error("its picture has no footprint: give it iso_width and iso_height");
        if (record["type"] is null)
            throw source.Error("an object needs a type");
        CompleteUpgrades(record);
        return record;
    }

    // The client takes a plain number that a step leaves out for 0, so every step repeats what it keeps.
    static void CompleteUpgrades(JsonObject record)
    {
        var current = record["attributes"]!.AsObject();
        foreach (var (index, step) in record.Records("upgrades").Index())
        {
            step["index"] ??= index + 1;
            if ((string?)step["type"] != "upgrade")
                continue;
            var next = (step["upgrade_attributes"] ??= new JsonObject()).AsObject();
            foreach (var (key, value) in current)
                next[key] ??= value?.DeepClone();
            current = next;
        }
    }
}
