namespace Furrowdale.Content.Records;

/// <summary>The keys of the caravans and their stops, of the trading points and of the merge game.</summary>
sealed class TradingKeys : KeyRules
{
    public override IEnumerable<(string Pattern, string Table)> References =>
        [
            // The name of a caravan stop is an alias.
            (@"^points\.name", Texts),
            (@"^attributes\.cooldown_descr", Texts),
            // The exchange's window names its make button by the layout's action.
            (@"^layout\.action", Texts),
            (@"^layout\.progress_full_colors", Plain),
            (@"\.(pointId|townId|evolution_town_id)", "trading_points"),
            // The merge game's chips that the crate deals and that start a board.
            (@"^server\.(deck_chips|start_pool)", "resources"),
        ];
}
