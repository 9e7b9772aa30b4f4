namespace Furrowdale.LocalServer;

/// <summary>A product of the shop: what it gives, its store id, and the terms on which it is offered.</summary>
/// <param name="GoogleStoreId">The id under which the store sells it.</param>
/// <param name="VipRewards">The VIP points that buying it gives besides.</param>
[Content("products")]
sealed record ProductRecord(int Id, string Type, string GoogleStoreId, Cost[] Costs, Cost[] VipRewards)
{
    /// <summary>What its type reads besides; none for a plain product.</summary>
    public Details? Attributes { get; init; }

    /// <summary>How it is offered for a while; none for one that is always sold.</summary>
    public Terms? Server { get; init; }

    /// <param name="SeasonId">The season whose premium pass it is; 0 for none.</param>
    public sealed record Details(int SeasonId = 0);

    /// <param name="OfferCount">How many may be bought while the offer runs, for <paramref name="OfferTime"/> seconds.</param>
    public sealed record Terms(int OfferCount, int OfferTime)
    {
        /// <summary>The level at which it is offered; none for no level.</summary>
        public int? OfferLevel { get; init; }

        /// <summary>Whether it is offered once anything has been bought.</summary>
        public bool OfferAfterPurchase { get; init; }
    }
}
