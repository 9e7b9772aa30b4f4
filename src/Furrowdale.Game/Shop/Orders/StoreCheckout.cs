namespace Furrowdale.Shop;

/// <summary>The store that takes the money for a product. It tells the server, which delivers the goods.</summary>
public interface IStoreCheckout
{
    /// <summary>The amount, a blank and the code of the currency.</summary>
    string GetPrice(ProductModel product);

    /// <returns>The store's id of the transaction; null when the player backs out. A failed purchase throws.</returns>
    Task<string?> Buy(ProductModel product);
}

/// <summary>The desktop has no store: this one asks, takes no money, and has the local server record the purchase.</summary>
public sealed class SimulatedCheckout(UserInterfaceModel ui) : IStoreCheckout
{
    public string GetPrice(ProductModel product) => TextUtils.FormatPrice(product.price, "USD", "0.00");

    public async Task<string?> Buy(ProductModel product)
    {
        var text = $"{product.name}: {GetPrice(product)}\n{Translator.Translate("ui_simulated_purchase_note")}";
        if (
            !await SimulationWindowModel.Ask(ui, "ui_simulated_purchase_header", (yes, no) =>
                new Question(product, text, yes, no)
            )
        )
            return null;

        var answer = await Api.Post<object>(
            "store/simulate-purchase",
            new() { ["store_id"] = product.mobileProductId }
        );
        return answer.error is { } error
            ? throw new InvalidOperationException(error.message)
            : $"simulated-{Guid.NewGuid():N}";
    }

    /// <summary>Closes unanswered when the offer that it is about runs out, which the server would sell no longer.</summary>
    sealed class Question(ProductModel product, string description, Action confirm, Action cancel)
        : ConfirmData(description, confirm, cancel),
            IConfirmData
    {
        public Signal? goneSignal => (product as SpecialOfferModel)?.GetTimer().triggerSignal;
    }
}
