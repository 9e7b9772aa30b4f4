/*
 * Keeps the list of purchasable special offers in step with the server's records, and feeds the
 * offer window and the HUD button from it. InitSpecialOfferModels builds the list afresh;
 * UpdateSpecialOffers changes it by id, where a null record means removal. Both pass the other
 * records through TryRecord, so a bad one is reported and the rest still apply. A listed offer is
 * watched by SpecialOfferChangeHandler, which drops it once it cannot be bought.
 */
namespace Furrowdale.Shop;

// The special offers. An offer's id is also that of its product.
public partial class ProductsHandler
{
    const int SHOW_NEW_SPECIAL_OFFERS_LIMIT = 3;

    /// <summary>Raised for each offer that the server takes away.</summary>
    public readonly Signal onRemoveSpecialOffersSignal = new();

    /// <summary>Those that can be bought; the first runs out first.</summary>
    readonly List<SpecialOfferModel> specialOffers = [];
    SpecialOfferWindowModel? specialOfferWindowModel;

    /// <summary>
    /// Returns the live list, not a copy: callers see later changes, and an update during their
    /// enumeration would break it.
    /// </summary>
    public List<SpecialOfferModel> GetSpecialOffers() => specialOffers;

    public SpecialOfferModel? GetSpecialOfferModel(int id) => specialOffers.Find(offer => offer.id == id);

    public void UpdateSpecialOffers(Dictionary<int, RawUserSpecialOffer?>? records)
    {
        if (records is null)
            return;
        foreach (var (id, record) in records)
        {
            if (record is not null)
                TryRecord("update", record, UpdateSpecialOffer);
            else
            {
                // An unknown id gives null, which RemoveSpecialOffer ignores; the signal below is
                // raised all the same.
                RemoveSpecialOffer(GetSpecialOfferModel(id));
                onRemoveSpecialOffersSignal.Invoke();
            }
        }
        // Adding an offer does not refresh the button, so this is done once after the whole batch.
        ShowSpecialOfferButton();
    }

    public void UpdateSpecialOfferState(SpecialOfferModel offer) =>
        userData.SendCommand(new SpecialOfferViewCommand(offer));

    /// <summary>Shows that offer alone, or without one, all of them.</summary>
    public void ShowSpecialOfferWindow(SpecialOfferModel? offer) => ui.ShowWindow(GetSpecialOfferWindowModel(offer));

    SpecialOfferWindowModel GetSpecialOfferWindowModel(SpecialOfferModel? offer)
    {
        // One window model is made on first need and reused, so successive calls hand their offers
        // to the same window.
        specialOfferWindowModel ??= new(this);
        if (offer is not null)
            specialOfferWindowModel.AddNewSpecialOffer(offer);
        return specialOfferWindowModel;
    }

    /// <summary>The HUD's button shows the offer that runs out first, or hides without one.</summary>
    public void DispatchSOChangeSignal(SpecialOfferModel? offer) =>
        ui.panelModel.specialOffersChangeSignal.Invoke(offer);

    // The button's window opens on that offer's page: its pictures are fetched now rather than as it opens.
    void ShowSpecialOfferButton()
    {
        var first = specialOffers.FirstOrDefault();
        first?.FetchPictures();
        DispatchSOChangeSignal(first);
    }

    void ShowNewSpecialOffers()
    {
        // FindAll makes a separate list, so showing a window may change the offers without
        // breaking this loop. Of five new offers, the three that run out first are shown.
        foreach (var offer in specialOffers.FindAll(offer => offer.isNew).Take(SHOW_NEW_SPECIAL_OFFERS_LIMIT))
            ShowSpecialOfferWindow(offer);
    }

    void InitSpecialOfferModels(Dictionary<int, RawUserSpecialOffer?>? records)
    {
        specialOffers.Clear();
        foreach (var record in records?.Values.OfType<RawUserSpecialOffer>() ?? [])
            TryRecord("create", record, InitSpecialOfferModel);
    }

    void InitSpecialOfferModel(RawUserSpecialOffer record)
    {
        // The arms are tried in order, so the later ones can rely on a product that exists. Each
        // exception ends up in TryRecord, and the offer is not listed.
        var offer = Library.Instance.GetProduct(record.product_id) switch
        {
            null => throw new InvalidDataException("Library product not found"),
            { mobileProductId: null or "" } => throw new InvalidDataException("Mobile product id must be not null"),
            { isSpecial: false } => throw new InvalidDataException("Library product is not special"),
            var data => CreateOffer(data, record),
        };
        if (!offer.isEnableToBuy)
            return;
        offer.changeSignal.Add(SpecialOfferChangeHandler);
        specialOffers.Add(offer);
        // Sorted again after each addition, as the button takes the first entry: an offer with 300
        // seconds left goes before one with 900.
        specialOffers.Sort((a, b) => a.GetTimer().secondsLeft.CompareTo(b.GetTimer().secondsLeft));
    }

    SpecialOfferModel CreateOffer(AbstractProductData data, RawUserSpecialOffer record)
    {
        ProductModel? model = null;
        // The action returns nothing, so the model leaves it through the captured local.
        Attempt.OrThrow("Create special offer model error. ", () => model = data.CreateModel(this, record));
        return model as SpecialOfferModel ?? throw new InvalidDataException($"Type {data.type} makes no special offer");
    }

    void UpdateSpecialOffer(RawUserSpecialOffer record)
    {
        if (GetSpecialOfferModel(record.id) is { } known)
            known.Update(record);
        else
            InitSpecialOfferModel(record);
        // Looked up again because the offer may be absent by now: creation skips one that cannot
        // be bought, and an update may have removed it.
        if (GetSpecialOfferModel(record.id) is { isNew: true } offer)
            ShowSpecialOfferWindow(offer);
    }

    void SpecialOfferChangeHandler(SpecialOfferModel offer)
    {
        if (!offer.isEnableToBuy)
            RemoveSpecialOffer(offer);
    }

    void RemoveSpecialOffer(SpecialOfferModel? offer)
    {
        // Remove returns false for an offer no longer listed, so a second call does nothing.
        if (offer is null || !specialOffers.Remove(offer))
            return;
        // Only this listener: the offer's page has yet to hear that it is sold out.
        offer.changeSignal.Remove(SpecialOfferChangeHandler);
        ShowSpecialOfferButton();
    }

    static void TryRecord(string verb, RawUserSpecialOffer record, Action<RawUserSpecialOffer> apply)
    {
        try
        {
            apply(record);
        }
        catch (Exception error)
        {
            Report($"[products] {verb} special offer model error. Product:{record.product_id}", record, error);
        }
    }
}
