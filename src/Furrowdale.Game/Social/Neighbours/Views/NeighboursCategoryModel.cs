/*
 * Turns the handler's changes into signals for one tab and its view. The lists are never stored:
 * each reading asks the handler by the category's strategy, so counts, places and priority follow
 * its present state. An added player is looked up in both lists and announced with a place, after
 * which the badge and the label are renewed.
 */
namespace Furrowdale.Social;

/// <summary>The book's first tab: the neighbours, and the followers who wait for an answer, whom its badge counts.</summary>
public class NeighboursCategoryModel : NeighbourWindowCategoryBase
{
    /// <summary>The model, its place, and true for the neighbours' list, false for the followers'.</summary>
    public readonly Signal<NeighbourModel, int, bool> addNeighbourToListSignal = new();
    public readonly Signal<NeighbourModel> removeNeighbourFromListSignal = new();
    public readonly Signal changeNeighboursSignal = new();

    public NeighboursCategoryModel(
        NeighbourHandler handler,
        NeighbourCategoryModel neighbours,
        NeighbourCategoryModel followers
    )
        : base(handler, neighbours.name)
    {
        this.neighbours = neighbours;
        this.followers = followers;
        // Passed on through the tab's own signal, so a view can stop listening without touching
        // the handler.
        handler.changeNeighboursSignal.Add(changeNeighboursSignal.Invoke);
    }

    public NeighbourCategoryModel neighbours { get; }
    public NeighbourCategoryModel followers { get; }
    public int neighbourLimit => handler.neighbourLimit;
    public override bool hasPriorityToShow => GetFollowers().Count > 0;

    public List<NeighbourModel> GetNeighbours() => handler.GetNeighboursByStrategy(Strategy(neighbours));

    public List<NeighbourModel> GetFollowers() => handler.GetNeighboursByStrategy(Strategy(followers));

    /// <summary>
    /// Both categories must hold a strategy of this type, or every reading of the lists fails at
    /// the cast.
    /// </summary>
    static NeighbourCategoryStrategy Strategy(NeighbourCategoryModel category) =>
        (NeighbourCategoryStrategy)category.strategy!;

    public string GetNeighbourListTitle() => Translator.Translate("ui_neighbours_list_title_neighbours");

    public string GetFollowerListTitle() => followers.GetButtonName();

    /// <summary>
    /// Only asks the handler; the rows leave when its signals return.
    /// </summary>
    public void DeclineAll() => handler.SendDeclineAll(GetFollowers());

    public override BaseButton GetButton()
    {
        var button = CreateCategoryButton();
        // Sent after the button exists, so that its badge can receive the number.
        UpdateCounts();
        return button;
    }

    public void UpdateCounts()
    {
        UpdateRequestCount();
        UpdateNeighbourCount();
    }

    public void UpdateRequestCount() => onUpdateNotification.Invoke(GetFollowers().Count);

    public void UpdateNeighbourCount() => CreateCategoryButton().SetLabel(GetButtonName());

    /// <summary>
    /// Neighbours take precedence over followers. A player in neither list ends the method before
    /// any signal or count.
    /// </summary>
    public override void OnNeighbourAdded(NeighbourModel model)
    {
        var index = GetNeighbours().FindIndex(listed => listed.id == model.id);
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

    public override void OnBlacklistChanged(NeighbourModel target)
    {
        if (target.blocked)
            removeNeighbourFromListSignal.Invoke(target);
        else
            OnNeighbourAdded(target);
        // Needed for a blocked follower, whose removal above does not renew the badge.
        UpdateRequestCount();
    }

    public override NeighbourWindowCategoryItem GetRenderableItem() => Render<NeighboursCategoryItem>();

    public override Type GetItemViewType(string itemType) => typeof(NeighboursCategoryItem);
}
