using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Furrowdale.Content.Packing;
using Furrowdale.Content.Sources;

namespace Furrowdale.Content.Records;

/// <summary>Where a value stands: under which key, and by which path, of which the aliases of inline texts are made.</summary>
public readonly record struct Spot(string Path, string Key = "", string Parent = "")
{
    public Spot Under(string key) => new(key == "attributes" ? Path : $"{Path}_{key}", key, Key);

    public Spot At(int index) => this with { Path = $"{Path}_{index}" };
}

/// <summary>Turns written values into the library's: names into ids, English into aliases, flags into numbers.</summary>
public sealed partial class Resolver
{
    readonly SourceSet sources;

    public Resolver(SourceSet sources, Names names, Assets assets, BuildWeek week)
    {
        (this.sources, Names, Assets, Week) = (sources, names, assets, week);
        Texts = new(sources);
        States = new(sources, this);
    }

    public Names Names { get; }
    public Assets Assets { get; }
    public Texts Texts { get; }
    public States States { get; }
    public BuildWeek Week { get; }

    public JsonObject Record(Source source, Spot spot)
    {
        // A table's defaults are not those of a list that only shares its name inside attributes, as a modifier's
        // bonuses for some resources are.
        var defaults = spot.Parent == "attributes" ? [] : sources["defaults"][spot.Key]?.Map ?? [];
        // The client leaves out a record without these, so a record may switch them off but not remove them.
        foreach (var key in (ReadOnlySpan<string>)["enabled", "visible"])
            if (defaults.ContainsKey(key) && source[key] is { IsNil: true } removed)
                throw removed.Error(
                    $"\"{key}\" can't be taken away, as the client then leaves the record out; write {key}: false"
                );
        if (Keys.RecordOf(spot.Parent, spot.Key) is var (noun, known))
            foreach (var (key, value) in source.Map.Where(field => !known.Contains(field.Key)))
                throw value.Error(
                    $"the {noun} \"{Name(spot)}\" has no key \"{key}\"; if it is part of a text, put the text in quotes"
                );
        CheckTextMap(source);
        var fields = source.Or([.. defaults.Select(field => (field.Key, field.Value))]).Map;
        var record = new JsonObject();
        // The client picks the layout of "attributes" by a "type" that it has already read.
        foreach (var (key, value) in fields.Where(field => !field.Value.IsNil).OrderBy(field => field.Key != "type"))
            record[Interpolate(key, value)] = Value(value, spot.Under(key));
        return record;
    }

    // A text in each language ({ en: ..., de: ... }) keys nothing but languages, each with its text: a text with a
    // comma that is not in quotes is cut there, and the rest would pass for a key of its own without a value.
    void CheckTextMap(Source source)
    {
        if (source.Fields is not { } fields || !fields.ContainsKey("en"))
            return;
        var languages = sources["config"]["enabled_languages"]?.List.Select(code => code.Scalar).ToHashSet() ?? ["en"];
        foreach (var (key, text) in fields)
            if (!languages.Contains(key) || text.IsNil || text.Text is null)
                throw text.Error(
                    languages.Contains(key)
                        ? $"the text in \"{key}\" is missing"
                        : $"\"{key}\" is no language of the game's, in a text of each language; if it is part of a text, put the text in quotes"
                );
    }

    // A record's path without the table it stands in, as the content names it.
    static string Name(Spot spot) =>
        spot.Path.StartsWith(spot.Parent + "_") ? spot.Path[(spot.Parent.Length + 1)..] : spot.Path;

    public JsonNode Value(Source source, Spot spot)
    {
        if (source.Tag is "pay" or "get")
            return Costs(source, source.Tag == "pay" ? -1 : 1);
        if (source.Items is { } items)
            return new JsonArray([
                .. items.Select((item, index) => Value(Tagged(Present(item), source.Tag), spot.At(index))),
            ]);
        if (source.Fields is null)
            return Scalar(source, spot);
        if (source.Tag is null)
            return Record(source, spot);
        var fields = source.Fields.Select(field => KeyValuePair.Create(field.Key, Tagged(field.Value, source.Tag)));
        return Record(source with { Fields = new(fields) }, spot);
    }

    // The client reads no list that holds nothing, and "~" must not turn into text.
    static Source Present(Source item) =>
        item.IsNil ? throw item.Error("a list can't hold an empty item (~): leave it out") : item;

    static Source Tagged(Source source, string? tag) => source with { Tag = source.Tag ?? tag };

    JsonNode Scalar(Source source, Spot spot)
    {
        var text = source.Scalar;
        if (source.Tag is null && Literal(source, spot.Key) is { } literal)
            return literal;
        if (source.Tag == "build_week")
            return Dated(source);
        var table = source.Tag ?? Keys.TableOf(spot.Parent, spot.Key);
        if (table is null && spot.Key == "id" && !source.IsQuoted)
            table = spot.Parent;
        if (table is null && spot.Key.EndsWith("_ids") | spot.Key.EndsWith("_id") && !source.IsQuoted)
            throw source.Error($"say which table \"{text}\" is in, as in: {spot.Key}: !objects {text}");
        return table is null ? Interpolate(text, source) : Reference(table, source, spot);
    }

    static JsonNode? Literal(Source source, string key)
    {
        var text = source.Scalar;
        if (source.IsQuoted || key.EndsWith("color"))
            return null;
        if (text is "true" or "false" && Keys.Booleans.Contains(key))
            return text == "true";
        text = text switch
        {
            "true" => "1",
            "false" => "0",
            _ => text,
        };
        if (key == "flat")
            return text;
        if (int.TryParse(text, CultureInfo.InvariantCulture, out var whole))
            return whole;
        if (long.TryParse(text, CultureInfo.InvariantCulture, out _))
            throw source.Error($"{text} is beyond the whole numbers that the client reads, up to {int.MaxValue}");
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real) ? real : null;
    }

    JsonNode Dated(Source days) =>
        Week.After(days.Number) is var time and >= 0 and <= int.MaxValue
            ? (int)time
            : throw days.Error($"{days.Scalar} days from this week is a time beyond what the client reads");

    JsonNode Reference(string table, Source name, Spot spot)
    {
        switch (table)
        {
            case "texts":
                return Texts.Alias(name, spot.Path.EndsWith("_alias") ? spot.Path[..^"_alias".Length] : spot.Path);
            case "files":
                return Assets.FileId(name);
            case "atlases":
                return Assets.FamilyAtlasId(name);
            case "frames":
                // A picture named beside an atlas_id as another frame of it: it is packed into that atlas too.
                Assets.FamilyAtlasId(name);
                return name.Scalar;
            case "states":
                return States.Use(name);
            case "tags":
                return Names.Declare(table, name.Scalar, name);
        }
        var id = Names.Find(table, name);
        return Keys.NamedTables.Contains(table) ? name.Scalar : id;
    }

    /// <summary>Writes the id of each "{table:name}" as decimal text.</summary>
    string Interpolate(string text, Source at) =>
        Placeholder()
            .Replace(text, found => $"{Reference(found.Groups[1].Value, at.Implied(found.Groups[2].Value), new(""))}");

    JsonNode Costs(Source source, int sign)
    {
        if (source.Fields is { } lines)
            return new JsonArray([.. lines.Select(line => Cost(line.Key, line.Value))]);
        return source.Text?.Split(' ') is [var resource, var count]
            ? Cost(resource, source.Implied(count))
            : throw source.Error("write a list of costs as { coins: 5 } and a single one as: coins 5");

        JsonObject Cost(string name, Source amount) =>
            new() { ["resource_id"] = Names.Find("resources", amount.Implied(name)), ["delta"] = sign * amount.Number };
    }

    [GeneratedRegex(@"\{([a-z_]+):([\w@+-]+)\}")]
    private static partial Regex Placeholder();
}
