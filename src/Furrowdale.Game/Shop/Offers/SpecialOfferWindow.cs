/*
 * Decides which special offers a window shows and puts each on a page. The model keeps a queue of
 * new offers and reads the full list from the products handler. Each drawing takes one offer still
 * on sale from the queue and shows it alone; only when the queue yields none does the full list
 * appear. When the handler signals a removal, the model updates the window, or closes it if no
 * offer is left.
 */
namespace Furrowdale.Shop;

/// <summary>The offers to show: each new one alone, and after that all of them.</summary>
public class SpecialOfferWindowModel : WindowBaseModel
{
    readonly ProductsHandler productsController;
    readonly Queue<SpecialOfferModel> newSpecialOffers = [];

    public SpecialOfferWindowModel(ProductsHandler productsController)
        : base("special_offer")
    {
        this.productsController = productsController;
        headerText = Translator.Translate("ui_special_offer");
        productsController.onRemoveSpecialOffersSignal.Add(HandleWindow);
    }

    public List<SpecialOfferModel> GetSpecialOffers() => productsController.GetSpecialOffers();

    public void AddNewSpecialOffer(SpecialOfferModel offer) => newSpecialOffers.Enqueue(offer);

    /// <summary>Takes the next one out of the queue, passing over those that ended while they waited.</summary>
    public SpecialOfferModel? GetNewSpecialOffer()
    {
        // An offer has ended once the handler's list no longer holds it. With A and B queued and
        // only B listed, A is dropped and B returned; the next call finds the queue empty and
        // returns null.
        while (newSpecialOffers.TryDequeue(out var offer))
            if (GetSpecialOffers().Contains(offer))
                return offer;
        return null;
    }

    void HandleWindow()
    {
        if (GetSpecialOffers().Count > 0)
            UpdateBy(this);
        else
            CloseWindow();
    }
}

[LibraryType("special_offer")]
public class SpecialOfferWindowConfig(RawWindowConfigData data) : WindowConfigData(data)
{
    public string? headerImageFileUrl { get; } = Library.Instance.GetFileUrl(data.attributes?.header_image_file_id);
}

/// <summary>Special offers, one on each page.</summary>
[Window("special_offer")]
public class SpecialOfferWindow : BaseWindow<SpecialOfferWindowModel>
{
    SpecialOfferLoader itemLoader = null!;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        itemLoader.Init(SpecialOfferItem.ITEM_TYPE);
        itemLoader.keepsViews = true;
    }

    protected override void InitHeader() => header = Templates.Create<SpecialOfferHeader>();

    protected override void DrawContent()
    {
        (header as WindowArtHeader)?.SetHeaderImage((config as SpecialOfferWindowConfig)?.headerImageFileUrl);
        // Drawing uses up the queue, since GetNewSpecialOffer removes what it returns: a second
        // drawing moves on to the next new offer or to the full list.
        itemLoader.Show(windowModel.GetNewSpecialOffer() is { } offer ? [offer] : [.. windowModel.GetSpecialOffers()]);
    }

    protected override void AfterAddedToStage()
    {
        Listen(itemLoader.closeSignal, Close);
        // With no offer there is no page whose close signal could shut the window, so it closes
        // itself.
        if (itemLoader.totalItemCount == 0)
            Close();
    }

    [Template("Prefabs/Windows/SpecialOfferWindow")]
    Node Build() => Kit.Window(1560, 0, Kit.Pages(out itemLoader, 1424, 690, columns: 1));
}

public class SpecialOfferLoader : BaseItemLoader;

public class SpecialOfferHeader : WindowArtHeader
{
    [Template("Prefabs/View/SpecialOfferHeader")]
    Node Build() => ArtRibbon(Palette.Purple);
}
