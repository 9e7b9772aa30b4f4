/*
 * Shows what an order set offers once its orders are done: a preview of the next orders during the
 * cooldown, and the performance with its rewards. The two wait views share their layout through
 * Parts, and the derived one adds a title and a backdrop. Build fills a view's fields and must
 * come first; a wait view then needs Init before Draw, so that its loader knows which item view to
 * use.
 */
namespace Furrowdale.Objects.Special;

/// <summary>The resources that the set's next orders will ask for.</summary>
public class OrderSetSimpleWaitView : UIComponent
{
    public UiNode background = null!;
    public UiNode ordersBackground = null!;
    public SimpleItemLoader orders = null!;
    public TextBox description = null!;

    /// <summary>
    /// Init asks this once and sets the backdrop by it, so an override must not depend on anything
    /// set in Draw.
    /// </summary>
    protected virtual bool hasBackground => false;

    public virtual void Init(OrderSetObjectModel set)
    {
        orders.Init("order_set_next_order_item");
        background.Active = hasBackground;
    }

    public virtual void Draw(OrderSetObjectModel set)
    {
        description.text = set.uiAliases.waitStateDescription;
        orders.Show(set.nextOrders);
    }

    public void Clear() => orders.Clear();

    /// <summary>
    /// Fills the fields of a view the caller has already made, so one layout serves both the base
    /// and the derived type. Nodes passed in above are added to the column of text and orders.
    /// </summary>
    protected static UiNode Parts(OrderSetSimpleWaitView view, params ReadOnlySpan<Node?> above) =>
        Ui.Box(
                "Wait",
                Kit.Backdrop(Shapes.Panel).Ref(out view.background),
                Kit.Column(
                        16,
                        Kit.Text(out view.description),
                        Kit.Panel(Kit.ItemRow(out view.orders, 16)).Ref(out view.ordersBackground)
                    )
                    .Holding(above)
                    .Padded(20)
            )
            // As tall as its text and pictures where nothing stretches it, so that a column keeps room for it.
            .AsColumn()
            .With(view);

    /// <summary>
    /// The view is assigned while the argument is evaluated, so it exists before Parts writes to
    /// its fields.
    /// </summary>
    public static UiNode Build(out OrderSetSimpleWaitView view) => Parts(view = new());
}

/// <summary>The cooldown of a set in its window, with a title over the preview.</summary>
public class OrderSetWaitView : OrderSetSimpleWaitView
{
    public TextBox title = null!;

    protected override bool hasBackground => true;

    public override void Draw(OrderSetObjectModel set)
    {
        base.Draw(set);
        title.text = set.uiAliases.waitStateTitle;
    }

    public static UiNode Build(out OrderSetWaitView view)
    {
        view = new();
        var node = Parts(view, Kit.Heading(out view.title));
        // Parts adds the heading to a column that already holds the description, so it has to be
        // moved to stand first.
        view.title.Node.MoveToFirst();
        return node;
    }
}

/// <summary>What the set's performance will pay.</summary>
public class OrderSetBonusView : UIComponent
{
    public TextBox title = null!;
    public SimpleItemLoader rewardLoader = null!;

    public void Draw(string text, List<CostModel> rewards)
    {
        title.text = text;
        rewardLoader.Show(rewards);
    }

    public void Clear() => rewardLoader.Clear();

    public static UiNode Build(out OrderSetBonusView view)
    {
        view = new();
        var node = Kit.Panel(Kit.Column(10, Kit.Heading(out view.title), Kit.Rewards(out view.rewardLoader)))
            .With(view);
        // Set after the layout is built, because Kit.Rewards is what creates the loader.
        view.rewardLoader.keepsViews = true;
        return node;
    }
}

/// <summary>The set's performance as it plays, beside what it will pay.</summary>
public class PerformanceView : UIComponent
{
    public OrderSetBonusView bonusView = null!;
    public AnimatedImageLoader performance = null!;

    public void Draw(OrderSetObjectModel set)
    {
        bonusView.Draw(set.uiAliases.bonusViewTitle, set.rewards);
        // The address is null for a set without a performance. Loading goes on in the background
        // while Play is called straight away.
        performance.LoadConfig(set.performance?.performanceUrl).Forget();
        performance.Play();
    }

    /// <summary>
    /// Both halves have to be ended: the rewards are cleared and the animation is stopped.
    /// </summary>
    public void Clear()
    {
        bonusView.Clear();
        performance.Stop();
    }

    public static UiNode Build(out PerformanceView view)
    {
        view = new();
        var node = Kit.Column(
                14,
                Kit.Animation(out view.performance, 520, 340),
                OrderSetBonusView.Build(out view.bonusView)
            )
            .With(view);
        view.performance.isFitSize = true;
        return node;
    }
}
