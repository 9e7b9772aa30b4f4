namespace Furrowdale.Content.Records;

/// <summary>The keys of locations, their areas and the particles of effects.</summary>
sealed class WorldKeys : KeyRules
{
    public override IEnumerable<(string Pattern, string Table)> References =>
        [(@"[._]area_ids?|^start_area\.id", "areas"), Named("location"), Named("particle")];
}
