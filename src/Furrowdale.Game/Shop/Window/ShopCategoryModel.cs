/*
 * Describes the strips of the shop window: which products a strip holds, whether it takes part,
 * and which view draws it. The model outlives its view and keeps the expanded state, so a view
 * made anew picks up where the last one stopped.
 */
namespace Furrowdale.Shop;

/// <summary>One strip of the shop window.</summary>
public abstract class ShopCategoryModel(string name, ProductsHandler handler) : CategoryModelBase(name)
{
    protected readonly ProductsHandler handler = handler;

    ShopCategoryItem? categoryItem;

    public bool isExpanded { get; set; }

    public virtual bool Enable() => true;

    public abstract string GetRenderedItemType();

    public virtual List<ProductModel> GetProducts() => [];

    /// <summary>The strip's view, which is made once.</summary>
    public ShopCategoryItem Render()
    {
        // The pattern fails for null and for a destroyed view alike, so either leads to a new one.
        // Init runs only then, and it must, as the view reads its products from this model.
        if (categoryItem is not { IsDestroyed: false })
            (categoryItem = CreateCategoryItem()).Init(this);
        return categoryItem;
    }

    protected abstract ShopCategoryItem CreateCategoryItem();
}

public class ProductsCategoryModel(string name, ProductsHandler handler) : ShopCategoryModel(name, handler)
{
    public override string GetRenderedItemType() => "product-item";

    /// <summary>
    /// Goes through the base class's field, so the constructor parameter of the same name is not
    /// captured a second time.
    /// </summary>
    public override List<ProductModel> GetProducts() => base.handler.GetProductsByStrategy((ProductStrategy)strategy!);

    protected override object GetStrategy() => new ProductStrategy(_name);

    protected override ShopCategoryItem CreateCategoryItem() => Templates.Create<ProductsCategoryItem>();
}

/// <summary>Never shown: the offers have a window of their own.</summary>
public class SpecialOfferCategoryModel(string name, ProductsHandler handler) : ProductsCategoryModel(name, handler)
{
    /// <summary>
    /// ShopWindowModel.GetCategories filters on this, so the category gets no strip.
    /// </summary>
    public override bool Enable() => false;

    public override List<ProductModel> GetProducts() => [];
}
