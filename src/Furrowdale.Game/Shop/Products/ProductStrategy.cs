/*
 * Filters the catalogue for one part of the shop: GetItems keeps the products that Accepts allows,
 * and the subclasses replace Accepts to choose by resource instead of category.
 */
namespace Furrowdale.Shop;

/// <summary>Picks the products of one shop category.</summary>
public class ProductStrategy(string category) : CategoryStrategyBase<ProductModel>(category)
{
    /// <summary>
    /// An empty catalogue throws too; GetProductsByStrategy logs that and returns an empty list.
    /// </summary>
    public override List<ProductModel> GetItems(List<ProductModel> data) =>
        data is { Count: > 0 } ? data.FindAll(Accepts) : throw new ArgumentException("Products data must be not null");

    protected virtual bool Accepts(ProductModel product) => product.category == category;
}

public class PremiumProductStrategy() : ProductStrategy("")
{
    protected override bool Accepts(ProductModel product) => product.isPremium;
}

public class BasicResourceProductStrategy() : ProductStrategy("")
{
    protected override bool Accepts(ProductModel product) =>
        product.resourceId == Library.Instance.config.basicResourceId;
}
