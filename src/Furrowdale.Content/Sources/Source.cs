using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Furrowdale.Content.Sources;

/// <summary>A mistake in the content. The message has the form that compilers use, so editors can jump to it.</summary>
public sealed class ContentException(string place, string problem) : Exception($"{place}: error CONTENT: {problem}");

/// <summary>A value of a YAML file (a scalar, a list or a map) that remembers its file and line.</summary>
public sealed record Source(string Place)
{
    public string? Text { get; init; }
    public bool IsQuoted { get; init; }
    public string? Tag { get; init; }
    public List<Source>? Items { get; init; }
    public OrderedDictionary<string, Source>? Fields { get; init; }

    public bool IsNil => !IsQuoted && Text is "" or "~" or "null";
    public OrderedDictionary<string, Source> Map => Fields ?? (IsNil ? [] : throw Error("a map is expected here"));
    public List<Source> List => Items ?? throw Error("a list is expected here");
    public string Scalar => Text ?? throw Error("a name is expected here");
    public int Number => int.TryParse(Text, out var number) ? number : throw Error("a whole number is expected here");
    public Source? this[string key] => Fields?.GetValueOrDefault(key);

    public static Source EmptyMap(string place) => new(place) { Fields = [] };

    public static Source Load(string path)
    {
        try
        {
            var stream = new YamlStream();
            stream.Load(new StringReader(File.ReadAllText(path)));
            return stream.Documents.Count == 0 ? EmptyMap(path) : From(stream.Documents[0].RootNode, path);
        }
        catch (YamlException error)
        {
            throw new ContentException($"{path}({error.Start.Line})", error.Message);
        }
    }

    public ContentException Error(string problem) => new(Place, problem);

    /// <summary>A scalar that the builder supplies, blamed on this value's line.</summary>
    public Source Implied(string text) => new(Place) { Text = text };

    /// <summary>A copy of this map with the given keys added where it lacks them.</summary>
    public Source Or(params (string Key, Source? Value)[] defaults)
    {
        var fields = new OrderedDictionary<string, Source>(Map);
        foreach (var (key, value) in defaults)
            if (value is not null)
                fields.TryAdd(key, value);
        return this with { Text = null, Fields = fields };
    }

    public Source Without(params string[] keys) =>
        this with
        {
            Fields = new(Map.Where(field => !keys.Contains(field.Key))),
        };

    /// <summary>Maps merge key by key and lists are joined; of two scalars the later one counts.</summary>
    public Source Merge(Source later)
    {
        if (Items is not null && later.Items is not null)
            return this with { Items = [.. Items, .. later.Items] };
        if (Fields is null || later.Fields is null)
            return later;
        var fields = new OrderedDictionary<string, Source>(Fields);
        foreach (var (key, value) in later.Fields)
            fields[key] = this[key]?.Merge(value) ?? value;
        return this with { Fields = fields };
    }

    static Source From(YamlNode node, string path)
    {
        var source = new Source($"{path}({node.Start.Line})")
        {
            Tag = node.Tag.IsEmpty || node.Tag.IsNonSpecific ? null : node.Tag.Value.TrimStart('!'),
        };
        if (node is YamlScalarNode scalar)
            return source with { Text = scalar.Value ?? "", IsQuoted = scalar.Style != ScalarStyle.Plain };
        if (node is YamlSequenceNode list)
            return source with { Items = [.. list.Select(item => From(item, path))] };

        var map = source with { Fields = [] };
        foreach (var (key, value) in (YamlMappingNode)node)
            map.Fields[key.ToString()] = From(value, path);
        return map["<<"] is { } shared ? map.Without("<<").Or([.. shared.Map.Select(f => (f.Key, f.Value))]) : map;
    }
}
