namespace Furrowdale.Content.Records;

/// <summary>The keys of production plans, research and fertiliser.</summary>
sealed class ProductionKeys : KeyRules
{
    public override IEnumerable<(string Pattern, string Table)> References =>
        [(@"\.research_id", "research"), (@"\.group_id", "research_group"), Named("plan"), Named("fertilizer_group")];
}
