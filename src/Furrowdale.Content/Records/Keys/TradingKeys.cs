namespace Furrowdale.Content.Records;

/// <summary>The keys of the caravans and their stops, and of the trading points.</summary>
sealed class TradingKeys : KeyRules
{
    public override IEnumerable<(string Pattern, string Table)> References =>
        [
            // The name of a caravan stop is an alias.
            (@"^points\.name", Texts),
            (@"^attributes\.cooldown_descr", Texts),
            (@"\.(pointId|townId|evolution_town_id)", "trading_points"),
        ];
}
