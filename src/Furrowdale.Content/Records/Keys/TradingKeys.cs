namespace Furrowdale.Content.Records;

/// <summary>The keys of the caravan's trading points.</summary>
sealed class TradingKeys : KeyRules
{
    public override IEnumerable<(string Pattern, string Table)> References =>
        [
            // The name of a caravan stop is an alias.
            (@"^points\.name", Texts),
            (@"\.(pointId|townId|evolution_town_id)", "trading_points"),
        ];
}
