namespace Furrowdale.Social;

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

    public Task<List<NeighbourModel>>? GetSuggestedFriends() => handler.GetSuggestedFriends();

    public Task FindUserById(string id) => handler.FindUserById(id);

    public Task ShowInviteDialogWindow() => handler.ShowInviteDialogWindow();

    public string GetSuggestListTitle() => Translator.Translate("ui_neighbours_list_title_suggested");

    /// <summary>A player who becomes a neighbour, or leaves the relations, is no suggestion any more.</summary>
    public override void OnNeighbourAdded(NeighbourModel model) => removedFromSuggestedList.Invoke(model);

    public override void OnNeighbourRemoved(NeighbourModel model) => removedFromSuggestedList.Invoke(model);

    public override NeighbourWindowCategoryItem GetRenderableItem() => Render<SuggestedNeighboursCategoryItem>();

    public override Type GetItemViewType(string itemType) => typeof(SuggestedNeighboursCategoryItem);
}
