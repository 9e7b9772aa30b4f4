/*
 * Shows the player's resources in a grid with tabs and a search field. A change of tab runs
 * DrawTab, which clears the search and loads the tab's resources; a search then narrows that list
 * through findSignal. Cards ask for a refresh or a close through signals that the grid passes to
 * the window. searchField.data holds the tab's full list and the grid only the matches, so data
 * must be set before the matches are shown.
 */
namespace Furrowdale.Resources;

/// <summary>What the player owns, by tabs and searchable. It closes by itself when the last item shown is used up.</summary>
[Window("storage")]
public class StorageWindow : BaseWindow<StorageWindowModel>
{
    CategoryLoader categoryLoader = null!;
    StorageSearchField searchField = null!;
    TextBox categoryName = null!;
    StorageLoader storageLoader = null!;
    TextBox emptyStorageText = null!;

    ResourceCategoryModel? activeTab => categoryLoader.GetActiveCategory() as ResourceCategoryModel;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        categoryLoader.changeCategorySignal.Add(_ => DrawTab());
        storageLoader.Init(StorageItem.ITEM_TYPE);
        ListenForLife(storageLoader.refreshSignal, OnRefreshRequest);
        ListenForLife(storageLoader.closeSignal, CloseButtonClickHandler);
        storageLoader.changeLocationSignal.Add((ids, item) => windowModel.ShowLocationPopup(ids, item));
        ListenForLife(searchField.findSignal, OnFoundResource);
    }

    protected override void DrawContent()
    {
        categoryLoader.SetItems(windowModel.categories);
        // The grid must be filled before it can scroll to the target.
        DrawTab();
        if (windowModel.targetItem is GameResource target)
            storageLoader.ShowConcreteItem(target);
        // Cleared so that a later draw doesn't scroll back to the same item.
        windowModel.targetItem = null;
    }

    protected override void AfterAddedToStage() => searchField.Init();

    void DrawTab()
    {
        searchField.Clear();
        categoryName.text = activeTab?.GetButtonName() ?? "";
        OnFoundResource(searchField.data = windowModel.GetResources(activeTab));
    }

    /// <summary>Keeps the search and the scroll position.</summary>
    void OnRefreshRequest()
    {
        searchField.data = windowModel.GetResources(activeTab);
        // Tests the tab's full list, not the matches: a search that finds nothing leaves the
        // window open.
        if (searchField.data.Count == 0)
        {
            ShowWhatIsEmpty([]);
            CloseButtonClickHandler();
            return;
        }
        var found = searchField.Matches() ?? [];
        storageLoader.Show(found);
        ShowWhatIsEmpty(found);
    }

    /// <summary>
    /// Serves a new tab or search; OnRefreshRequest uses Show instead, to keep the scroll position.
    /// </summary>
    void OnFoundResource(List<GameResource> found)
    {
        storageLoader.data = found;
        storageLoader.Redraw();
        ShowWhatIsEmpty(found);
    }

    /// <summary>Under a bare grid, a line that says whether the tab holds nothing or the search matches nothing.</summary>
    void ShowWhatIsEmpty(List<GameResource> found)
    {
        emptyStorageText.visible = found.Count == 0;
        if (found.Count == 0)
            emptyStorageText.text = Translator.Translate(
                searchField.data is { Count: > 0 } ? "storage_search_found_nothing" : "storage_is_empty"
            );
    }

    [Template("Prefabs/Windows/StorageWindow/StorageWindow")]
    Node Build() =>
        Kit.Window(
            1580,
            0,
            Kit.Row(
                    Kit.Categories(out categoryLoader),
                    Kit.Heading(out categoryName),
                    Ui.Spacer(),
                    Kit.Input(out searchField, 380)
                )
                .Sized(1420, 0),
            Kit.List(out storageLoader, 1420, 610, columns: 6).Holding(Kit.Line(out emptyStorageText, TextStyles.Body))
        );
}

/// <summary>Finds resources by any part of their names.</summary>
public class StorageSearchField : SearchCore<GameResource>
{
    public List<GameResource>? Matches() =>
        data?.FindAll(resource => IsContainSearchData(resource, text.ToLowerInvariant()));

    /// <summary>
    /// Only the name is lowered here, so the query must come in lower case, as Matches passes it:
    /// "Ap" becomes "ap" and finds "Apple".
    /// </summary>
    protected override bool IsContainSearchData(GameResource item, string query) =>
        item.GetName().ToLowerInvariant().Contains(query);
}

/// <summary>The storage's grid. A tap on an item shows its hint.</summary>
public class StorageLoader : ScrollableItemLoader<StorageItem, GameResource>
{
    public readonly Signal<List<int>, IRenderableItem> changeLocationSignal = new();

    protected override void AddListeners(StorageItem item)
    {
        Listen(item.onClick, SelectItem);
        // Cards that can't send the player elsewhere give null here. The others are relayed
        // through the grid's own signal, so the window subscribes once, not per card.
        Listen((item as ICanDispatchChangeLocation)?.changeLocationSignal, changeLocationSignal.Invoke);
    }

    static void SelectItem(BaseRenderableItem item) => item.ShowHint();
}
