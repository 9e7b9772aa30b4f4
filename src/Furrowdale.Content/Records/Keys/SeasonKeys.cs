namespace Furrowdale.Content.Records;

/// <summary>The keys of seasons, events and the ratings of contests.</summary>
sealed class SeasonKeys : KeyRules
{
    public override IEnumerable<(string Pattern, string Table)> References =>
        [
            // The names of a rating's rewards and views are aliases.
            (@"^(reward_config|ui_config|ui)\.name", Texts),
            Named("season"),
            Named("event"),
        ];
}
