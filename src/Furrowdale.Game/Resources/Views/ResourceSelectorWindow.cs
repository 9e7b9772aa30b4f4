namespace Furrowdale.Resources;

/// <summary>Lets the player pick one of some resources to fill a slot with. Its owner keeps it between showings.</summary>
public class ResourceSelectorWindowModel : WindowBaseModel
{
    /// <summary>Carries what was picked. Its units stay reserved until the listener gives them back.</summary>
    public readonly Signal<CostModel> selectSignal = new();

    readonly Bin bin = new();

    public ResourceSelectorWindowModel()
        : base("resource_selector")
    {
        headerText = Translator.Translate("ui_storage_window_header");
        bin.fillSignal.Add(selectSignal.Invoke);
        bin.changeDeltaSignal.Add(ShowAmountToFill);
        bin.setCostSignal.Add(ShowAmountToFill);
    }

    public List<GameResource> resources { get; set; } = [];

    /// <summary>"price", "name" or "amount"; by price when null.</summary>
    public string? sortField { get; set; }
    public string? searchText { get; set; }
    public StorageSelectItem? selectedItem { get; private set; }

    /// <summary>The factor on the resources' worth in coins.</summary>
    public float minFine
    {
        get => bin.fine;
        set => bin.fine = value;
    }

    public int slotCapacity
    {
        get => bin.maxAmount;
        set => bin.maxAmount = value;
    }

    public void Select(StorageSelectItem item)
    {
        OnCloseBin();
        selectedItem = item;

        // The cost is all that the player has or all that fits, so there is never anything left to add.
        bin.SetEditableCost(item.CreateCost());
        if (item.isReadyToAccept)
            Accept();
    }

    public void Accept() => bin.Accept();

    public void Reset() => (sortField, searchText, selectedItem) = (null, null, null);

    public void OnCloseBin()
    {
        bin.Reset();
        if (selectedItem is { isDestroyed: false })
            selectedItem.amountToFillBin = null;
        selectedItem = null;
    }

    void ShowAmountToFill() => selectedItem?.amountToFillBin = bin.amountToReachMax;
}

[Window("resource_selector")]
public class ResourceSelectorWindow : BaseWindow<ResourceSelectorWindowModel>
{
    /// <summary>How far to the right the frame starts, and how long it takes to slide into place.</summary>
    const float SLIDE_OFFSET = 160;
    const float SLIDE_TIME = 0.17f;

    readonly RadioButtonGroup sorting = new();
    ResourceSelectorItemLoader storageLoader = null!;
    StorageSearchField searchField = null!;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        storageLoader.Init("storage-select-item");
        ListenForLife(storageLoader.refreshSignal, ReloadLoaderData);
        ListenForLife(storageLoader.closeSignal, Close);
        storageLoader.selectSignal.Add(item => windowModel.Select(item));
        ListenForLife(searchField.findSignal, OnFoundResource);
        ListenForLife(sorting.changeSignal, OnChangeSortingParams);
        windowFrame.X = SLIDE_OFFSET;
    }

    protected override void DrawContent()
    {
        HideOffsetWindow();
        (storageLoader.fine, storageLoader.destinationBinCapacity) = (windowModel.minFine, windowModel.slotCapacity);
        searchField.text = windowModel.searchText ?? "";
        sorting.SetActiveButton(windowModel.sortField ?? "price");
        ReloadLoaderData();
    }

    protected override void AfterAddedToStage() => searchField.Init();

    protected override void AfterRemovedFromStage()
    {
        windowModel.OnCloseBin();
        this.KillTweens();
        windowFrame.X = SLIDE_OFFSET;
    }

    // The layer scales the frame in and kills the frame's own tweens as it does, so this one is the window's.
    void HideOffsetWindow()
    {
        this.KillTweens();
        Tween.Between(windowFrame.X, 0, SLIDE_TIME, x => windowFrame.X = x).WithEase(Ease.OutCubic).WithTarget(this);
    }

    void ReloadLoaderData()
    {
        searchField.data = windowModel.resources;
        searchField.SearchByCurrentQuery();
    }

    void OnChangeSortingParams()
    {
        windowModel.sortField = sorting.GetActiveButtonId();
        ReloadLoaderData();
    }

    void OnFoundResource(List<GameResource> found)
    {
        windowModel.searchText = searchField.text;
        storageLoader.Show([.. Sort(found)]);
    }

    IEnumerable<GameResource> Sort(List<GameResource> resources) =>
        windowModel.sortField switch
        {
            null or "price" => resources.OrderByDescending(resource => resource.price),
            "name" => resources.OrderBy(resource => resource.name, StringComparer.CurrentCulture),
            "amount" => resources.OrderByDescending(resource => resource.amount),
            _ => throw new InvalidOperationException("Error of sorting checkbox in ResourceSelectorWindow"),
        };

    UiNode SortChoice(string id, string alias)
    {
        var node = Kit.Checkbox(out RadioButton button, alias);
        button.checkId = id;
        sorting.AddRadioButton(button);
        return node;
    }

    [Template("Prefabs/Windows/ResourceSelectorWindow")]
    Node Build() =>
        Kit.Window(
            1400,
            0,
            Kit.Row(
                    36,
                    SortChoice("price", "ui_price_sorting"),
                    SortChoice("name", "ui_alphabet_sorting"),
                    SortChoice("amount", "ui_amount_sorting"),
                    Kit.Input(out searchField, 400)
                )
                .With(sorting),
            Kit.List(out storageLoader, 1240, 580, columns: 5)
        );
}

/// <summary>Tells its items what the slot takes, and reports the one that is picked.</summary>
public class ResourceSelectorItemLoader : ScrollableItemLoader<StorageSelectItem, GameResource>
{
    public readonly Signal<StorageSelectItem> selectSignal = new();

    public float fine { get; set; }
    public int destinationBinCapacity { get; set; }

    protected override StorageSelectItem? RenderItem(GameResource model)
    {
        var item = base.RenderItem(model);
        item?.Fine(fine);
        item?.destinationBinCapacity = destinationBinCapacity;
        return item;
    }

    protected override void AddListeners(StorageSelectItem item) => Listen(item.selectSignal, selectSignal.Invoke);
}
