namespace Furrowdale.Social;

/// <summary>
/// A titled list of neighbour rows with its search; a preloader stands in for it while it is disabled, and single
/// neighbours come and go without the whole list being drawn again.
/// </summary>
public class NeighbourList : UIComponent
{
    public const float WIDTH = UserListItem.WIDTH + 2 * Kit.LIST_MARGIN + 20;

    /// <summary>Beside the neighbours' tab's button under the lists.</summary>
    public const float LIST_HEIGHT = NeighbourWindow.TAB_CONTENT_HEIGHT - 76 - 16 - (float)ButtonSize.Small;

    protected TextBox titleTB = null!;
    protected PreloaderSmall preloader = null!;
    protected NeighbourSearchField searchField = null!;
    protected NeighbourScrollLoader list = null!;

    int _limit;

    public string titleText { get; set; } = "";
    public List<NeighbourModel> listData { get; set; } = [];
    public int dataLength { get; private set; }
    public bool enabledList { private get; set; }
    public bool listLengthVisible { private get; set; }

    public int limit
    {
        set => _limit = value;
    }

    public List<NeighbourModel> data
    {
        set => listData = value;
    }

    /// <summary>What the rows show: the search's matches.</summary>
    public IReadOnlyList<NeighbourModel> shown => list.data;

    public virtual void Init(string itemType)
    {
        base.Init();
        list.Init(itemType);
        searchField.Init();
        ListenForLife(searchField.findSignal, OnFoundNeighbour);
        listLengthVisible = true;
    }

    public void SetTitle(string text) => titleText = text;

    public void DrawLoader(bool forceRender = false)
    {
        searchField.isDisabled = enabledList;
        if (!enabledList)
        {
            DrawDisableState();
            return;
        }
        preloader.visible = false;
        list.visible = true;
        DrawList(forceRender);
        DrawTitle();
    }

    public virtual void DrawDisableState()
    {
        titleTB.text = titleText + " 0";
        preloader.visible = true;
        list.visible = false;
    }

    public virtual void DrawTitle()
    {
        var text = titleText;
        if (listLengthVisible)
            text += " " + list.data.Count;
        if (_limit >= 1)
            text += "/" + _limit;
        titleTB.text = text;
    }

    /// <summary>The same models as last drawn, in any order, are not searched and drawn again unless forced.</summary>
    void DrawList(bool forceRender)
    {
        var same =
            dataLength == listData.Count
            && list.data.Count == listData.Count
            && list.data.All(listData.Contains)
            && listData.All(list.data.Contains);
        if (same && !forceRender)
            return;
        dataLength = listData.Count;
        UpdateListData();
    }

    void UpdateListData()
    {
        searchField.data = listData;
        searchField.SearchByCurrentQuery();
    }

    void OnFoundNeighbour(List<NeighbourModel> result)
    {
        list.data = result;
        list.DrawLoader();
    }

    /// <summary>
    /// A neighbour already listed stays in its place: a new follower comes both with the redrawing of the lists and
    /// with the news of it, and was listed twice.
    /// </summary>
    public void AddToList(NeighbourModel model, int index)
    {
        if (!enabledList)
            return;
        if (IsInListData(model) < 0)
            listData.Insert(Math.Clamp(index, 0, listData.Count), model);
        ShowChangedList();
    }

    /// <summary>A model that is not listed still has the title drawn again.</summary>
    public void RemoveFromList(NeighbourModel model)
    {
        if (!enabledList)
            return;
        if (IsInListData(model) is >= 0 and var index)
            listData.RemoveAt(index);
        ShowChangedList();
    }

    /// <summary>The rows follow a neighbour come or gone: those that the search text keeps, or all.</summary>
    void ShowChangedList()
    {
        dataLength = listData.Count;
        searchField.data = listData;
        if (searchField.IsSearchStarted())
            UpdateListData();
        else
            OnFoundNeighbour([.. listData]);
        DrawTitle();
    }

    public int IsInListData(NeighbourModel model) => listData.FindIndex(listed => listed.id == model.id);

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        list.Clear();
        searchField.Clear();
        dataLength = 0;
    }

    /// <summary>For templates: the title and the search over the list, and the preloader in the list's place.</summary>
    protected UiNode Build(float height) =>
        Kit.Column(
                12,
                Kit.Row(
                        16,
                        Kit.Line(out titleTB, TextStyles.Heading, Place.Left).Sized(0, 50).Flexible(),
                        Kit.Input(out searchField, 300, 64, 28)
                    )
                    .Sized(WIDTH, 64),
                Ui.Box(
                        Kit.List(out list, UserListItem.WIDTH + 2 * Kit.LIST_MARGIN, height).Pin(Place.Left),
                        Kit.Busy(out preloader, 96).Hidden()
                    )
                    .Sized(WIDTH, height)
            )
            .Sized(WIDTH, height + 76);

    [Template("Prefabs/Controls/Lists/NeighbourList")]
    Node Build() => Build(LIST_HEIGHT);
}
