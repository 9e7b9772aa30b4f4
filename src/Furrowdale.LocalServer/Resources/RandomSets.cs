namespace Furrowdale.LocalServer;

/// <summary>The library's random sets, by the names that rewards draw from.</summary>
[ContentPart("library.random_sets")]
sealed class RandomSets : List<RandomSets.Set>
{
    Dictionary<string, Set>? byName;

    /// <summary>The set, or a refusal: a name may come from the client.</summary>
    public Set Get(string name) =>
        (byName ??= this.ToDictionary(set => set.Id)).GetValueOrDefault(name)
        ?? throw new Refusal($"There is no {name} in random_sets.");

    public sealed record Set(string Id, Choice[] Choices);

    /// <param name="Chance">In a hundred, that it comes up; then from <paramref name="Min"/> to <paramref name="Max"/> of the resource.</param>
    public sealed record Choice(int ResourceId, int Chance, int Min, int Max);
}
