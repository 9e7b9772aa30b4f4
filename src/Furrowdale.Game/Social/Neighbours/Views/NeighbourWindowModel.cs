namespace Furrowdale.Social;

/// <summary>The neighbour book: the neighbours with the followers who wait, the suggestions with the search by id and the invitation, and the blacklist.</summary>
public class NeighbourWindowModel : WindowBaseModel
{
    public const string TYPE = "neighbour";

    readonly List<NeighbourWindowCategoryBase> categories;

    public NeighbourWindowModel(List<NeighbourWindowCategoryBase> categories)
        : base(TYPE)
    {
        this.categories = categories;
        headerText = Translator.Translate("ui_window_header_neighbours");
    }

    /// <summary>Set by the handler before each showing: open on the tab that matters most.</summary>
    public bool checkCategoryPriority { get; set; }

    public SuggestedNeighboursCategory? suggestedFriendsCategory =>
        categories.OfType<SuggestedNeighboursCategory>().FirstOrDefault();

    public List<NeighbourWindowCategoryBase> GetCategories() => categories;
}
