namespace Furrowdale.Shop;

/// <summary>Makes the orders and offers, once the library is read, unless the loading has made them already.</summary>
[Handler(loaded = 200)]
sealed class ProductsPart : HandlerPart
{
    public override void Load(UserData user, AuthResponse answer)
    {
        if (user.Handler<ProductsHandler>() == null)
            user.Keep(new ProductsHandler(user));
    }
}

/// <summary>
/// Fills the orders and offers from the login's answer and each answer's "special_offers", and shows them in the
/// village.
/// </summary>
[Handler(loaded = 1600, section = 1400, located = 1100)]
sealed class OrdersPart : HandlerPart
{
    public override void Load(UserData user, AuthResponse answer) =>
        Attempt.OrThrow("Init products error. ", () =>
            user.productsController.Init(answer.orders, answer.special_offers)
        );

    public override void Apply(UserData user, ServerResponse data, AppliedCostData costs) =>
        user.productsController.UpdateSpecialOffers(data.special_offers);

    public override void OnLocationReady(UserData user) => user.productsController.OnLocationLoad();
}
