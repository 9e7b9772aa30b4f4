/*
 * Draws the suggestion list and the search panel side by side, each from the category's state.
 * Init prepares both lists before DrawItem fills them, and the listeners for searching, inviting
 * and removing are added once the view is on stage. A change of neighbours requests the
 * suggestions again, while a finished search touches only the invite panel.
 */
namespace Furrowdale.Social;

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

    public override void DrawItem()
    {
        DrawSuggestionList().Forget();
        DrawInviteList();
    }

    /// <summary>Disabled until the suggestions come; without the handler's lists there are none to wait for.</summary>
    async Task DrawSuggestionList(bool force = false)
    {
        // Locks the list before the request, so every early return below leaves it disabled.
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
            // A failed request ends the drawing quietly; the list stays disabled until a later
            // drawing succeeds.
            return;
        }
        // The view may have gone during the wait. A destroyed view is left alone, and so is one
        // that is both off the stage and inactive; being either on the stage or active is enough
        // to go on.
        if (IsDestroyed || !isAddedToStage && !Node.Active)
            return;
        suggestionList.data = suggestions;
        suggestionList.enabledList = true;
        suggestionList.DrawLoader(force);
    }

    void RedrawSuggestions() => DrawSuggestionList(force: true).Forget();

    void DrawInviteList()
    {
        // The first drawing needs both the requested user and the neighbours to be ready, whereas
        // OnSearchUserComplete asks only for the requested user.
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

    void OnSearchUserComplete(NeighbourModel? found)
    {
        inviteList.enabledComponent = category.isRequestedUserReady;
        inviteList.RenderUser(found);
    }

    public override void Clear() => ReleaseListeners();

    [Template("Prefabs/Controls/Item/Neighbour/SuggestedNeighboursCategoryItem")]
    Node Build() =>
        Kit.Row(60, Kit.Nested(out suggestionList).Named("Suggestions"), Kit.Nested(out inviteList).Named("Invitation"))
            .Sized(NeighbourWindow.CONTENT_WIDTH, NeighbourWindow.TAB_CONTENT_HEIGHT);
}
