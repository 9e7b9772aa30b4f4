/*
 * Searches for groups by text and filters the answer by the way in, without asking again when only
 * the filter changes. Search fetches into searchData, and OnGroupTypeFilterChange copies the
 * matching groups into the list. previousSearchText records the last text asked for, which stops
 * repeats and marks late answers. Init has to run before the component comes on the stage, as that
 * starts the first search.
 */
namespace Furrowdale.Social.Groups;

/// <summary>The search: a field, a filter by the way in, and the groups found, each of which can be shown.</summary>
public class GroupList : UIComponent
{
    /// <summary>
    /// The first entry means no filter; the others are compared with joinType as they stand. Each
    /// also ends a translation key, as in "ui_group_type_all".
    /// </summary>
    public static readonly List<string> filterTypes = ["all", GroupJoinType.OPEN, GroupJoinType.CLOSED];

    ActionButton searchGroupsButton = null!;
    GroupLoader list = null!;
    PreloaderSmall preloader = null!;
    TextBox emptyText = null!;
    TextSpinner groupTypeFilter = null!;
    SearchGroupField searchField = null!;
    GroupHandler groupHandler = null!;

    /// <summary>
    /// Null while no answer has come, empty when the answer held no groups; the empty text depends
    /// on that difference.
    /// </summary>
    public List<GroupModel>? searchData { get; private set; }
    public string? previousSearchText { get; private set; }

    public Signal<GroupModel> showGroupSignal => list.showGroupSignal;

    public void Init(GroupHandler handler)
    {
        groupHandler = handler;
        list.Init(handler);
        groupTypeFilter.Init([
            .. filterTypes.Select(type => new TextSpinnerData(type, Translator.Translate("ui_group_type_" + type))),
        ]);
        groupTypeFilter.minCount = 0;
        // The spinner's count is an index into filterTypes: three entries give 0 to 2.
        groupTypeFilter.maxCount = filterTypes.Count - 1;
        groupTypeFilter.ChangeCount(0);
        searchField.Init();
        searchField.inputPlaceholder = Translator.Translate("ui_search_group");
        emptyText.text = Translator.Translate("ui_empty_list");
        emptyText.visible = false;
        preloader.show = false;
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(searchGroupsButton.onClick, SearchGroupHandler);
        Listen(groupTypeFilter.changeCountSignal, OnGroupTypeFilterChange);
        // Null means that nothing was ever asked, so the first showing searches; later ones redraw
        // the kept answer.
        if (previousSearchText == null)
            SearchGroupHandler();
        else
            OnGroupTypeFilterChange(0);
    }

    public void Redraw() => OnGroupTypeFilterChange(0);

    public void SearchGroupHandler() => Search().Forget();

    async Task Search()
    {
        var text = searchField.text.Trim();
        // The first search passes even with an empty field, since an empty text is not equal to
        // null.
        if (text == previousSearchText)
            return;
        previousSearchText = text;
        emptyText.visible = false;
        preloader.show = true;
        searchData = null;
        var found = text == "" ? await groupHandler.GetSearchAllPromise() : await groupHandler.Search(text);
        // If "ab" is still awaited when "abc" is asked for, the answer to "ab" is dropped here and
        // the preloader stays on for "abc".
        if (IsDestroyed || previousSearchText != text)
            return;
        searchData = found;
        preloader.show = false;
        OnGroupTypeFilterChange(0);
    }

    void OnGroupTypeFilterChange(int _)
    {
        if (searchData is not { Count: > 0 } found)
        {
            list.data = [];
            emptyText.visible = searchData != null;
            return;
        }
        emptyText.visible = false;
        var type = groupTypeFilter.value;
        List<GroupModel> shown =
            type == filterTypes[0] || type == "" ? [.. found] : [.. found.Where(group => group.joinType == type)];
        foreach (var group in shown)
            Listen(group.removeSignal, OnGroupRemoved);
        list.data = shown;
    }

    void OnGroupRemoved(GroupModel group)
    {
        searchData?.Remove(group);
        var data = list.data.ToList();
        // False when the current filter does not show the group; the list then needs no redraw.
        if (!data.Remove(group))
            return;
        list.data = data;
        if (data.Count == 0)
            emptyText.visible = true;
    }

    [Template("Prefabs/Items/UserGroup/GroupList")]
    Node Build() =>
        Kit.Column(
            16,
            Kit.Row(
                16,
                Kit.Input(out searchField, 560),
                Kit.Button(out searchGroupsButton, ButtonStyle.Blue, "ui_search_button", ButtonSize.Small),
                Kit.Spinner(out groupTypeFilter, 220)
            ),
            Ui.Box(
                    Kit.Cells(out list, GroupInfoListItem.WIDTH + 20, LIST_HEIGHT, gap: ROW_GAP),
                    Kit.Text(out emptyText, TextStyles.Body).Stretch(),
                    Kit.Busy(out preloader, 96)
                )
                .Sized(GroupInfoListItem.WIDTH + 20, LIST_HEIGHT)
        );

    /// <summary>
    /// Three rows and two gaps come to 3 * 132 + 2 * 16 = 428, to which LIST_HEIGHT adds the
    /// margins.
    /// </summary>
    const float ROW_GAP = 16;

    /// <summary>Three rows whole, rather than a last one cut across its buttons before the list scrolls.</summary>
    const float LIST_HEIGHT = 3 * GroupInfoListItem.HEIGHT + 2 * ROW_GAP + 2 * Kit.LIST_MARGIN;
}
