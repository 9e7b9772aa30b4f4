namespace Furrowdale.Social.Groups;

// TODO(groups): the rest of the record; this is what the library itself needs.
/// <summary>The figure on a group's emblem.</summary>
public class EmblemSymbolData(RawEmblemSymbol data)
{
    public int id { get; } = data.id;
    public int index { get; } = data.index;
}

/// <summary>The shield behind the figure.</summary>
public class EmblemBackgroundData(RawEmblemBackground data)
{
    public int id { get; } = data.id;
}

/// <summary>A colour of an emblem.</summary>
public class EmblemColorData(RawEmblemColor data)
{
    public int id { get; } = data.id;
}
