namespace Furrowdale.Content.Records;

/// <summary>The keys of wares, their price tiers, and the store's products.</summary>
sealed class ShopKeys : KeyRules
{
    public override IEnumerable<(string Pattern, string Table)> References =>
        [(@"\.(apple|google)_store_id", Plain), (@"^payment_system_icon\.\w+", "files"), Named("ware")];

    public override IEnumerable<(string Pattern, string Noun, string Keys)> Records =>
        [(@"^wares\.level_limits", "price tier", "costs level limit old_price")];
}
