namespace Furrowdale.Content.Records;

/// <summary>The keys of resources, costs and random rewards.</summary>
sealed class ResourceKeys : KeyRules
{
    public override IEnumerable<(string Pattern, string Table)> References =>
        [
            (@"[._]resource_ids?|[._]resources|^main_resources\.\w+", "resources"),
            (@"[._](randoms|random_sets)|\.extra_rewards", "random_sets"),
        ];

    // Every list of costs holds lines of one resource and its amount.
    public override IEnumerable<(string Pattern, string Noun, string Keys)> Records =>
        [(@"[._]costs", "cost", "resource_id delta")];
}
