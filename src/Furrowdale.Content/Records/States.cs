using System.Text.Json.Nodes;
using Furrowdale.Content.Drawing;
using Furrowdale.Content.Packing;
using Furrowdale.Content.Sources;

namespace Furrowdale.Content.Records;

/// <summary>
/// Makes graphic states, their layers and their tap outlines. A state is named in the "states" section, or is just
/// the names of its pictures from back to front: "mill+mill_sails".
/// </summary>
public sealed class States(SourceSet sources, Resolver resolver)
{
    readonly HashSet<(string Table, int State)> layered = [];
    readonly OrderedDictionary<string, Source> used = [];

    public JsonArray ObjectLayers { get; } = [];
    public JsonArray CharacterLayers { get; } = [];

    public int Use(Source name)
    {
        foreach (var picture in PictureNames(name))
            resolver.Assets.Picture(picture);
        used.TryAdd(name.Scalar, name);
        return resolver.Names.Declare("states", name.Scalar, name);
    }

    /// <summary>The first picture of the state.</summary>
    public Picture? MainPicture(Source name) => PictureNames(name).Select(resolver.Assets.Picture).FirstOrDefault();

    /// <summary>Resolves an object or a skin, and gives it a "states" list of all the states that it mentions.</summary>
    public (JsonObject Record, List<Source> States) Owner(Source source, Spot spot, string? skinAtlas = null)
    {
        used.Clear();
        foreach (var extra in source["states"]?.List ?? [])
            Use(extra);
        var record = resolver.Record(source.Without("states"), spot);
        var states = used.Values.ToList();
        if (states.Count == 0)
            throw source.Error("it has nothing to show: give it \"art\" or a state");
        record["states"] = new JsonArray([.. states.Select(state => State(state, skinAtlas))]);
        return (record, states);
    }

    /// <summary>A layer; its "art" stands for the keys that say which picture it shows, where and how fast.</summary>
    public JsonObject Layer(Source source, string name, string? atlas = null)
    {
        var layer = resolver.Record(source.Without("art"), new(name, "layers"));
        layer["id"] ??= resolver.Names.Declare("layers", name, source);
        if (source["art"] is not { } art)
            return layer;
        var picture = resolver.Assets.Picture(art);
        layer["atlas_id"] = resolver.Assets.AtlasId(picture, art, atlas);
        layer["texture"] = picture.Name;
        layer["texture_id"] = 1;
        layer["animated"] ??= picture.FrameCount > 1 ? Math.Max(1, picture.Fps) : 0;
        resolver.Assets.WhenDrawn(() =>
        {
            var drawn = resolver.Assets.Drawn(picture);
            layer["offset_x"] = drawn.OffsetX + layer.Number("offset_x");
            layer["offset_y"] = drawn.OffsetY + layer.Number("offset_y");
        });
        return layer;
    }

    JsonObject State(Source name, string? skinAtlas)
    {
        var id = resolver.Names.Find("states", name);
        var state = resolver.Record(sources["states"][name.Scalar]?.Without("layers") ?? Source.EmptyMap(""), new(""));
        state["id"] = id;
        if (layered.Add((skinAtlas is null ? "object" : "character", id)))
            foreach (var (depth, source) in Layers(name).Index())
            {
                var layer = Layer(source, $"{name.Text}/{depth}", skinAtlas);
                layer["state_id"] = id;
                layer["depth"] ??= depth;
                (skinAtlas is null ? ObjectLayers : CharacterLayers).Add(layer);
            }
        resolver.Assets.WhenDrawn(() => state["hit_polygon"] ??= HitPolygon(name));
        return state;
    }

    // Colliders have y up, pictures y down.
    JsonArray HitPolygon(Source name)
    {
        var points =
            from layer in Layers(name)
            where layer["art"] is not null
            from point in resolver.Assets.Drawn(resolver.Assets.Picture(layer["art"]!)).Outline
            select new Corner(point.X + (layer["offset_x"]?.Number ?? 0), -point.Y - (layer["offset_y"]?.Number ?? 0));
        return new([.. Hull.Around(points).Select(point => new JsonObject { ["x"] = point.X, ["y"] = point.Y })]);
    }

    IEnumerable<Source> Layers(Source name) =>
        (sources["states"][name.Scalar]?["layers"]?.List ?? [.. name.Scalar.Split('+').Select(name.Implied)]).Select(
            layer => layer.Text is null ? layer : Source.EmptyMap(layer.Place).Or(("art", layer))
        );

    IEnumerable<Source> PictureNames(Source state) => Layers(state).Select(layer => layer["art"]).OfType<Source>();
}
