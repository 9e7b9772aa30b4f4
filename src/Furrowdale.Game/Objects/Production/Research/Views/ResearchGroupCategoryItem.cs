/*
 * Lists the building's research groups, each as a title over a strip of its researches, and
 * reports the one chosen to the category model. The choice climbs by signals: from the card to
 * ResearchGroupItemLoader, to its ResearchGroupListItem, to ResearchGroupScroll and on to
 * ShowConcreteResearch. ForwardingItemLoader does the joining in both loaders, repeating a signal
 * of each item as its own. Lists are joined in Init and filled in DrawItem, so Init has to come
 * first.
 */
namespace Furrowdale.Objects.Production;

/// <summary>The group tab: each group of the building in a row of its researches, locked ones too.</summary>
public class ResearchGroupCategoryItem : BaseRenderableItem
{
    public const string TEMPLATE = "Prefabs/Items/ResearchCenter/ResearchGroupCategoryItem";

    ResearchGroupScroll researchGroupScroll = null!;
    ResearchGroupCategoryModel researchGroupCategoryModel = null!;

    public override void Init(IRenderableItem model)
    {
        researchGroupCategoryModel = (ResearchGroupCategoryModel)model;
        base.Init(model);
        useButtonCursor = false;
        researchGroupScroll.Init(ResearchGroupListItem.ITEM_TYPE);
        ListenForLife(researchGroupScroll.showDetailedResearchView, researchGroupCategoryModel.ShowConcreteResearch);
    }

    public override void DrawItem() => researchGroupScroll.Show(researchGroupCategoryModel.GetResearchGroups());

    [Template(TEMPLATE)]
    Node Build() =>
        Ui.Box(
                Kit.List(
                    out researchGroupScroll,
                    ResearchCenterWindow.CONTENT_WIDTH - 40,
                    ResearchCenterWindow.CONTENT_HEIGHT
                )
            )
            .Sized(ResearchCenterWindow.CONTENT_WIDTH, ResearchCenterWindow.CONTENT_HEIGHT)
            .With(this);
}

/// <summary>The column of groups. A research chosen in any row is passed up.</summary>
public class ResearchGroupScroll : ForwardingItemLoader<ResearchGroupListItem, ResearchModel>
{
    /// <summary>
    /// The inherited signal under the name its listeners use; it is the same object, not a second
    /// signal.
    /// </summary>
    public Signal<ResearchModel> showDetailedResearchView => forwardedSignal;

    protected override Signal<ResearchModel> SignalOf(ResearchGroupListItem item) => item.showDetailedResearchView;
}

/// <summary>One group: its title over a row of its researches.</summary>
[ItemView<ResearchGroupModel>(ITEM_TYPE)]
public class ResearchGroupListItem : BaseRenderableItem, IItemView<ResearchGroupModel>
{
    public const string ITEM_TYPE = "research_group_list_item";

    public readonly Signal<ResearchModel> showDetailedResearchView = new();

    ResearchGroupItemLoader researchGroupItemLoader = null!;
    ResearchGroupModel model = null!;

    /// <summary>
    /// The untyped entry casts and hands over to the typed one, so a model of another type throws
    /// here.
    /// </summary>
    public override void Init(IRenderableItem model) => Init((ResearchGroupModel)model);

    public void Init(ResearchGroupModel group)
    {
        // The assignment is evaluated before the call, so the field is already set if base.Init
        // asks for the title, which GetTitle reads from it.
        base.Init(model = group);
        useButtonCursor = false;
        researchGroupItemLoader.Init(ScrollResearchGroupItem.ITEM_TYPE);
        researchGroupItemLoader.useItemButtonCursor = true;
        // Passes the strip's choice on through the row's own signal, the one ResearchGroupScroll
        // listens to.
        ListenForLife(researchGroupItemLoader.showDetailedResearchView, showDetailedResearchView.Invoke);
    }

    public override void DrawItem()
    {
        base.DrawItem();
        researchGroupItemLoader.Show(model.researchModels);
    }

    protected override string GetTitle() => model.title;

    [Template("Prefabs/Items/ResearchCenter/ResearchGroupListItem")]
    Node Build() =>
        Kit.Column(
            8,
            Kit.Line(out title, TextStyles.Heading, Place.Left).Sized(ResearchCenterWindow.CONTENT_WIDTH - 60, 44),
            Kit.Strip(out researchGroupItemLoader, ResearchCenterWindow.CONTENT_WIDTH - 200, 270)
        );
}

/// <summary>The row of one group's researches; a click on one that is open chooses it.</summary>
public class ResearchGroupItemLoader : ForwardingItemLoader<ScrollResearchGroupItem, ResearchModel>
{
    public Signal<ResearchModel> showDetailedResearchView => forwardedSignal;

    protected override Signal<ResearchModel> SignalOf(ScrollResearchGroupItem item) => item.showDetailedView;
}

/// <summary>A list that passes on one signal of each of its items.</summary>
public abstract class ForwardingItemLoader<TItem, TValue> : UI.ItemLoader.ScrollableItemLoader
    where TItem : BaseRenderableItem
{
    /// <summary>
    /// One signal for the whole list. The value it carries is the only thing that tells a listener
    /// which item spoke.
    /// </summary>
    protected readonly Signal<TValue> forwardedSignal = new();

    /// <summary>
    /// Names the signal to pass on. AddListeners calls it as an item is joined, so the item must
    /// already have its signal; the items here create theirs in a readonly field.
    /// </summary>
    protected abstract Signal<TValue> SignalOf(TItem item);

    protected override void AddListeners(BaseRenderableItem item)
    {
        base.AddListeners(item);
        // An item of another type stays in the list but is not listened to here.
        if (item is TItem own)
            Listen(SignalOf(own), forwardedSignal.Invoke);
    }
}
