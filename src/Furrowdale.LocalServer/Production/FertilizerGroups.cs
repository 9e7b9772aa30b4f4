namespace Furrowdale.LocalServer;

/// <summary>The groups of fertilizers: a generator or crop takes the fertilizers of its group.</summary>
[ContentPart("library.fertilizer_groups")]
sealed class FertilizerGroups : List<FertilizerGroups.Group>
{
    public sealed record Group(string Id, int[] ResourceIds);
}
