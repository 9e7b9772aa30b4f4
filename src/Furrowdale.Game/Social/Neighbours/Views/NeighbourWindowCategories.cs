/*
 * Holds the tabs of the neighbour book as pairs: a model that follows the handler, and a view that
 * draws it. The base class subscribes each model's overrides to the handler, and the models pass
 * changes on through signals of their own. The window makes a view through GetRenderableItem,
 * which runs Init, then calls DrawItem and only then gives the view a parent. Views hear redraw
 * signals from Init on and single additions or removals once on the stage. Clear must run when a
 * view goes, because the models outlive it.
 */
namespace Furrowdale.Social;

/// <summary>The book's first tab: the neighbours, and the followers who wait for an answer, whom its badge counts.</summary>
public class NeighboursCategoryModel : NeighbourWindowCategoryBase
{
    /// <summary>The model, its place, and true for the neighbours' list, false for the followers'.</summary>
    public readonly Signal<NeighbourModel, int, bool> addNeighbourToListSignal = new();
    /// <summary>
    /// Does not say which list the player was in, so a listener has to try both.
    /// </summary>
    public readonly Signal<NeighbourModel> removeNeighbourFromListSignal = new();
    public readonly Signal changeNeighboursSignal = new();

    /// <summary>
    /// The tab takes the neighbours' category name as its own. The base constructor subscribes the
    /// overrides before the two categories are set here, and those overrides read both.
    /// </summary>
    public NeighboursCategoryModel(
        NeighbourHandler handler,
        NeighbourCategoryModel neighbours,
        NeighbourCategoryModel followers
    )
        : base(handler, neighbours.name)
    {
        this.neighbours = neighbours;
        this.followers = followers;
        // Views listen to the tab's own signal and let go of it with the view, while this
        // subscription to the handler stays.
        handler.changeNeighboursSignal.Add(changeNeighboursSignal.Invoke);
    }

    public NeighbourCategoryModel neighbours { get; }
    public NeighbourCategoryModel followers { get; }
    public int neighbourLimit => handler.neighbourLimit;
    /// <summary>
    /// Worked out afresh at each reading. The window opens on the first tab that answers true, so a
    /// single waiting follower is enough to bring this one forward.
    /// </summary>
    public override bool hasPriorityToShow => GetFollowers().Count > 0;

    public List<NeighbourModel> GetNeighbours() => handler.GetNeighboursByStrategy(Strategy(neighbours));

    public List<NeighbourModel> GetFollowers() => handler.GetNeighboursByStrategy(Strategy(followers));

    /// <summary>
    /// The category must carry a NeighbourCategoryStrategy; another kind fails here with an invalid
    /// cast.
    /// </summary>
    static NeighbourCategoryStrategy Strategy(NeighbourCategoryModel category) =>
        (NeighbourCategoryStrategy)category.strategy!;

    public string GetNeighbourListTitle() => Translator.Translate("ui_neighbours_list_title_neighbours");

    /// <summary>
    /// The followers have no tab of their own in this model, so their category's button name serves
    /// as the list's title.
    /// </summary>
    public string GetFollowerListTitle() => followers.GetButtonName();

    /// <summary>
    /// Sends the followers listed at the moment of the call. No list is changed here; the views
    /// move only when the handler's signals come back.
    /// </summary>
    public void DeclineAll() => handler.SendDeclineAll(GetFollowers());

    /// <summary>
    /// The button is made before the counts go out, because the badge's number travels only as a
    /// signal and needs a listener by then.
    /// </summary>
    public override BaseButton GetButton()
    {
        var button = CreateCategoryButton();
        UpdateCounts();
        return button;
    }

    public void UpdateCounts()
    {
        UpdateRequestCount();
        UpdateNeighbourCount();
    }

    public void UpdateRequestCount() => onUpdateNotification.Invoke(GetFollowers().Count);

    /// <summary>
    /// CreateCategoryButton keeps one button and builds it when there is none, so a change that
    /// comes before the tabs are drawn already creates it.
    /// </summary>
    public void UpdateNeighbourCount() => CreateCategoryButton().SetLabel(GetButtonName());

    /// <summary>
    /// Players are matched by id, not by object. The neighbours are searched first, so a player
    /// found in both lists is announced as a neighbour; one found in neither raises no signal and
    /// leaves the counts alone.
    /// </summary>
    public override void OnNeighbourAdded(NeighbourModel model)
    {
        var index = GetNeighbours().FindIndex(listed => listed.id == model.id);
        // The place comes from the handler's list, so the view can insert at the same position. A
        // player third among the followers and absent from the neighbours gives -1, then 2, and is
        // sent as (model, 2, false).
        if (index >= 0)
            addNeighbourToListSignal.Invoke(model, index, true);
        else if ((index = GetFollowers().FindIndex(listed => listed.id == model.id)) >= 0)
            addNeighbourToListSignal.Invoke(model, index, false);
        else
            return;
        UpdateCounts();
    }

    public override void OnNeighbourRemoved(NeighbourModel model)
    {
        removeNeighbourFromListSignal.Invoke(model);
        UpdateCounts();
    }

    /// <summary>
    /// A blocked player leaves the lists whatever the relation was; one let back is looked up like
    /// a new arrival and may belong to neither list.
    /// </summary>
    public override void OnBlacklistChanged(NeighbourModel target)
    {
        if (target.blocked)
            removeNeighbourFromListSignal.Invoke(target);
        else
            OnNeighbourAdded(target);
        // The blocked branch has not sent the badge's number yet. After an unblocked player who
        // was found, this only repeats it.
        UpdateRequestCount();
    }

    public override NeighbourWindowCategoryItem GetRenderableItem() => Render<NeighboursCategoryItem>();

    public override Type GetItemViewType(string itemType) => typeof(NeighboursCategoryItem);
}

/// <summary>The neighbours' list beside the followers', with the button that turns all the followers away.</summary>
public class NeighboursCategoryItem : NeighbourWindowCategoryItem
{
    NeighbourList neighbourList = null!;
    NeighbourList followerList = null!;
    YellowActionButton declineAllButton = null!;

    /// <summary>
    /// Holds because NeighboursCategoryModel renders this view with itself; a tab of another type
    /// would fail the cast.
    /// </summary>
    NeighboursCategoryModel category => (NeighboursCategoryModel)model;

    /// <summary>
    /// The base call comes first, since it stores the model that the category property reads in the
    /// lines after it.
    /// </summary>
    public override void Init(NeighbourWindowCategoryBase model)
    {
        base.Init(model);
        neighbourList.Init(NeighbourListItem.TYPE);
        followerList.Init(NeighbourListItem.TYPE);
        // The title already carries the count against the limit, such as 12/50.
        neighbourList.listLengthVisible = false;
        TitleTheNeighbours();
        followerList.SetTitle(category.GetFollowerListTitle());
        // Heard from here on, not only on the stage, so lists that become ready later replace the
        // disabled ones.
        Listen(category.changeNeighboursSignal, RedrawLists);
        declineAllButton.SetLabel(Translator.Translate("ui_neighbour_window_decline_all"));
    }

    /// <summary>
    /// While the handler's lists are not ready, both lists are drawn disabled and the button is
    /// hidden. RedrawLists fills them when the change signal comes.
    /// </summary>
    public override void DrawItem()
    {
        if (!category.enabled)
        {
            neighbourList.enabledList = followerList.enabledList = false;
            neighbourList.DrawLoader();
            followerList.DrawLoader();
            declineAllButton.visible = false;
            return;
        }
        TitleTheNeighbours();
        DrawList(neighbourList, category.GetNeighbours(), force: false);
        DrawList(followerList, category.GetFollowers(), force: false);
        DrawDeclineAll();
    }

    /// <summary>
    /// The neighbours against the limit, as many as are listed now: a follower followed back, or a neighbour let go,
    /// changes the count while the book is open.
    /// </summary>
    void TitleTheNeighbours() =>
        neighbourList.SetTitle(
            $"{category.GetNeighbourListTitle()} {category.GetNeighbours().Count}/{category.neighbourLimit}"
        );

    /// <summary>
    /// The data and the enabled state are set before DrawLoader, which draws from them. Pass force
    /// as true when the list may already have been drawn, as RedrawLists does.
    /// </summary>
    static void DrawList(NeighbourList list, List<NeighbourModel> models, bool force)
    {
        list.data = models;
        list.enabledList = true;
        list.DrawLoader(force);
    }

    void RedrawLists()
    {
        // A change signal may come before the lists are ready; the disabled drawing then stays as
        // it is.
        if (!category.enabled)
            return;
        TitleTheNeighbours();
        DrawList(neighbourList, category.GetNeighbours(), force: true);
        DrawList(followerList, category.GetFollowers(), force: true);
        DrawDeclineAll();
    }

    /// <summary>
    /// Counts the followers anew, so it has to be called after each change to them.
    /// </summary>
    void DrawDeclineAll() => declineAllButton.visible = category.GetFollowers().Count > 0;

    /// <summary>
    /// The window draws the view before giving it a parent, so single additions and removals reach
    /// lists that have been through DrawItem.
    /// </summary>
    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(category.addNeighbourToListSignal, OnAdded);
        Listen(category.removeNeighbourFromListSignal, OnRemoved);
        Listen(declineAllButton.onClick, category.DeclineAll);
    }

    /// <summary>
    /// The title counts the handler's list, not the view's, so it may be set before the row goes
    /// in. The index is the place within the list that the flag picks.
    /// </summary>
    void OnAdded(NeighbourModel model, int index, bool neighbour)
    {
        TitleTheNeighbours();
        (neighbour ? neighbourList : followerList).AddToList(model, index);
        DrawDeclineAll();
    }

    void OnRemoved(NeighbourModel model)
    {
        TitleTheNeighbours();
        // The signal does not name the list, so both are asked to drop the player.
        neighbourList.RemoveFromList(model);
        followerList.RemoveFromList(model);
        DrawDeclineAll();
    }

    /// <summary>
    /// The tab's signals live on after the view, which would still be called by them if its
    /// listeners were kept.
    /// </summary>
    public override void Clear() => ReleaseListeners();

    /// <summary>
    /// Fills the three fields through the out parameters, so it must run before Init. The gap of 60
    /// is the same 60 that CONTENT_WIDTH adds to two list widths.
    /// </summary>
    [Template("Prefabs/Controls/Item/Neighbour/NeighboursCategoryItem")]
    Node Build() =>
        Kit.Column(
                16,
                Kit.Row(
                    60,
                    Kit.Nested(out neighbourList).Named("Neighbours"),
                    Kit.Nested(out followerList).Named("Followers")
                ),
                Kit.Row(
                        Ui.Spacer(),
                        Kit.Button(out declineAllButton, ButtonStyle.Yellow, size: ButtonSize.Small)
                            .Named("Decline all")
                    )
                    .Sized(NeighbourWindow.CONTENT_WIDTH, (float)ButtonSize.Small)
            )
            .Sized(NeighbourWindow.CONTENT_WIDTH, NeighbourWindow.TAB_CONTENT_HEIGHT);
}

/// <summary>The book's second tab: the players whom the server suggests, the search by id and the invitation.</summary>
public class SuggestedNeighboursCategory : NeighbourWindowCategoryBase
{
    public readonly Signal<NeighbourModel> removedFromSuggestedList = new();
    public readonly Signal changeNeighboursSignal = new();

    public SuggestedNeighboursCategory(NeighbourHandler handler)
        : base(handler, NeighbourCategoryType.CATEGORY_SUGGESTED) =>
        handler.changeNeighboursSignal.Add(changeNeighboursSignal.Invoke);

    public Signal<NeighbourModel?> searchUserCompleteSignal => handler.searchUserCompleteSignal;
    public bool isRequestedUserReady => handler.isRequestedUserReady;
    public bool isNeighboursReady => handler.isNeighboursReady;

    /// <summary>
    /// Null means that there is no request to wait for, which is not the same as an empty list of
    /// suggestions.
    /// </summary>
    public Task<List<NeighbourModel>>? GetSuggestedFriends() => handler.GetSuggestedFriends();

    /// <summary>
    /// The task carries no player; the view gets the result, or null, through
    /// searchUserCompleteSignal.
    /// </summary>
    public Task FindUserById(string id) => handler.FindUserById(id);

    public Task ShowInviteDialogWindow() => handler.ShowInviteDialogWindow();

    public string GetSuggestListTitle() => Translator.Translate("ui_neighbours_list_title_suggested");

    /// <summary>A player who becomes a neighbour, or leaves the relations, is no suggestion any more.</summary>
    public override void OnNeighbourAdded(NeighbourModel model) => removedFromSuggestedList.Invoke(model);

    public override void OnNeighbourRemoved(NeighbourModel model) => removedFromSuggestedList.Invoke(model);

    public override NeighbourWindowCategoryItem GetRenderableItem() => Render<SuggestedNeighboursCategoryItem>();

    public override Type GetItemViewType(string itemType) => typeof(SuggestedNeighboursCategoryItem);
}

/// <summary>The suggestions beside the search by id and the invitation.</summary>
public class SuggestedNeighboursCategoryItem : NeighbourWindowCategoryItem
{
    NeighbourList suggestionList = null!;
    InviteFriendsCategory inviteList = null!;

    SuggestedNeighboursCategory category => (SuggestedNeighboursCategory)model;

    public override void Init(NeighbourWindowCategoryBase model)
    {
        base.Init(model);
        suggestionList.SetTitle(category.GetSuggestListTitle());
        inviteList.Init();
        suggestionList.Init(NeighbourListItem.TYPE);
        Listen(category.changeNeighboursSignal, RedrawSuggestions);
    }

    /// <summary>
    /// The suggestions load on their own without being awaited, so the invitation is drawn at once
    /// beside them.
    /// </summary>
    public override void DrawItem()
    {
        DrawSuggestionList().Forget();
        DrawInviteList();
    }

    /// <summary>Disabled until the suggestions come; without the handler's lists there are none to wait for.</summary>
    async Task DrawSuggestionList(bool force = false)
    {
        // Drawn disabled first, so a missing or failed request simply leaves the list in this
        // state.
        suggestionList.enabledList = false;
        suggestionList.DrawLoader();
        if (category.GetSuggestedFriends() is not { } request)
            return;
        List<NeighbourModel> suggestions;
        try
        {
            suggestions = await request;
        }
        catch (Exception)
        {
            return;
        }
        // The view may have gone during the wait. One not yet on the stage still goes on if its
        // node is active, as when the request ends before the window has given the view its
        // parent.
        if (IsDestroyed || !isAddedToStage && !Node.Active)
            return;
        suggestionList.data = suggestions;
        suggestionList.enabledList = true;
        suggestionList.DrawLoader(force);
    }

    void RedrawSuggestions() => DrawSuggestionList(force: true).Forget();

    void DrawInviteList()
    {
        // The first drawing needs both the requested user and the neighbours' lists ready; after a
        // search OnSearchUserComplete looks at the requested user alone.
        inviteList.enabledComponent = category.isRequestedUserReady && category.isNeighboursReady;
        inviteList.DrawLoader();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(inviteList.searchByIdSignal, OnSearchById);
        Listen(inviteList.searchInFacebook, OnInvite);
        Listen(category.searchUserCompleteSignal, OnSearchUserComplete);
        Listen(category.removedFromSuggestedList, suggestionList.RemoveFromList);
    }

    void OnSearchById(string text) => category.FindUserById(text).Forget();

    void OnInvite() => category.ShowInviteDialogWindow().Forget();

    /// <summary>
    /// A search without a result arrives as null and is handed to RenderUser as it is.
    /// </summary>
    void OnSearchUserComplete(NeighbourModel? found)
    {
        inviteList.enabledComponent = category.isRequestedUserReady;
        inviteList.RenderUser(found);
    }

    /// <summary>
    /// Stops the signals but not a request under way; DrawSuggestionList checks for that itself
    /// after its wait.
    /// </summary>
    public override void Clear() => ReleaseListeners();

    [Template("Prefabs/Controls/Item/Neighbour/SuggestedNeighboursCategoryItem")]
    Node Build() =>
        Kit.Row(60, Kit.Nested(out suggestionList).Named("Suggestions"), Kit.Nested(out inviteList).Named("Invitation"))
            .Sized(NeighbourWindow.CONTENT_WIDTH, NeighbourWindow.TAB_CONTENT_HEIGHT);
}

/// <summary>The book's last tab, set apart from the others: the blocked players, up to the limit.</summary>
public class BlacklistCategory(NeighbourHandler handler) : NeighbourWindowCategoryBase(handler, "blacklist")
{
    /// <summary>
    /// Raised both for a player blocked and for one let back; the listener reads the model's
    /// blocked flag to tell them apart.
    /// </summary>
    public readonly Signal<NeighbourModel> blacklistChanged = new();

    public int blacklistLimit => handler.blacklistLimit;

    public string GetListTitle() => Translator.Translate("ui_neighbours_list_title_blacklist");

    /// <summary>
    /// The translation key is the tab's alias with a suffix, so a changed alias needs a text under
    /// the new key.
    /// </summary>
    public string GetListDescription() => Translator.Translate(nameAlias + "_description");

    public List<NeighbourModel> GetBlacklist() => handler.GetBlacklist();

    /// <summary>
    /// An offset above zero marks the tab as set apart: its button's X is reset at each drawing,
    /// and the window pulls it back if it passes the book's right edge.
    /// </summary>
    public override float GetButtonOffsetX() => 1196;

    public override void OnBlacklistChanged(NeighbourModel target) => blacklistChanged.Invoke(target);

    public override NeighbourWindowCategoryItem GetRenderableItem() => Render<BlacklistCategoryItem>();

    public override Type GetItemViewType(string itemType) => typeof(BlacklistCategoryItem);
}

/// <summary>What the blacklist does, over the list of the blocked players.</summary>
public class BlacklistCategoryItem : NeighbourWindowCategoryItem
{
    NeighbourList blacklist = null!;
    TextBox descriptionTB = null!;

    BlacklistCategory category => (BlacklistCategory)model;

    public override void Init(NeighbourWindowCategoryBase model)
    {
        base.Init(model);
        blacklist.Init(BlacklistItem.TYPE);
        blacklist.SetTitle(category.GetListTitle());
        blacklist.limit = category.blacklistLimit;
        descriptionTB.text = category.GetListDescription();
    }

    public override void DrawItem()
    {
        blacklist.enabledList = category.enabled;
        // The spread makes a new list, so rows added or removed in the view do not alter the one
        // the handler returned.
        if (category.enabled)
            blacklist.data = [.. category.GetBlacklist()];
        blacklist.DrawLoader();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(category.blacklistChanged, OnBlacklistChanged);
    }

    /// <summary>A blocked player goes in at the handler's place for them; one let back leaves.</summary>
    void OnBlacklistChanged(NeighbourModel target)
    {
        // A player already listed is left alone, so a repeated signal adds no second row. A newly
        // blocked one who stands second in the handler's blacklist goes in at index 1.
        if (!target.blocked)
            blacklist.RemoveFromList(target);
        else if (blacklist.IsInListData(target) < 0)
            blacklist.AddToList(target, category.GetBlacklist().FindIndex(blocked => blocked.id == target.id));
    }

    public override void Clear() => ReleaseListeners();

    [Template("Prefabs/Controls/Item/Neighbour/BlacklistCategoryItem")]
    Node Build() =>
        Kit.Row(
                60,
                Kit.Nested(out blacklist).Named("Blacklist"),
                Kit.Text(out descriptionTB, TextStyles.Body, Place.Left).Sized(NeighbourList.WIDTH, 300)
            )
            .Sized(NeighbourWindow.CONTENT_WIDTH, NeighbourWindow.TAB_CONTENT_HEIGHT);
}
