namespace Furrowdale.Social;

/// <summary>Finds the neighbours whose name, or level written out, holds what is typed.</summary>
public class NeighbourSearchField : SearchCore<NeighbourModel>
{
    protected override bool IsContainSearchData(NeighbourModel? model, string query) =>
        model?.user is { } user
        && (
            user.name.ToLowerInvariant().Contains(query, StringComparison.Ordinal)
            || $"{user.level}".Contains(query, StringComparison.Ordinal)
        );

    public bool IsSearchStarted() => data != null && text != "";
}
