namespace Furrowdale.Social.Groups;

/// <summary>The shield behind the figure; its outline is never drawn.</summary>
public class EmblemBackgroundData(RawEmblemBackground data) : EmblemSymbolData(data);
