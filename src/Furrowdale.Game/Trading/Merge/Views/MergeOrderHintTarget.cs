namespace Furrowdale.Trading;

/// <summary>
/// A tap on an order's chip shows its whole set, lowest tier first, in pictures; a coming order says only that it is
/// wanted next, and the third, hidden one that it is a surprise.
/// </summary>
public class MergeOrderHintTarget : InteractiveUIComponent
{
    MergeOrderHint? setHint;
    HintTextView? nextOrderHint;

    public MergeMiniGameOrderModel? order { get; set; }

    /// <summary>The coming order's hint text, as the last tap showed it; none for an open order's set.</summary>
    public string? shownTitle { get; private set; }

    /// <summary>The chips of the set that the last tap showed, lowest tier first.</summary>
    public IReadOnlyList<MergeOrderHintResourceItem> shownChips =>
        hint == setHint && setHint is not null ? setHint.resourcesLoader.GetItems() : [];

    /// <summary>The arrows shown between those chips.</summary>
    public int shownArrows =>
        hint == setHint && setHint is not null ? setHint.resourcesLoader.rightArrows.Count(arrow => arrow.Active) : 0;

    protected override void OnMouseClickHandler()
    {
        base.OnMouseClickHandler();
        if (order is not null)
            ShowHint();
    }

    public override IHintView? GetHintInstance()
    {
        if (order is not { } asked)
            return null;
        hint = asked.objectModel.isOrdersInCooldown
            ? nextOrderHint ??= Cached(Templates.Create<HintTextView>())
            : setHint ??= Cached(Templates.Create<MergeOrderHint>());
        InitHint();
        return hint;
    }

    protected override void InitHint()
    {
        shownTitle = null;
        if (order is not { } asked)
            return;
        if (hint is MergeOrderHint chips)
        {
            chips.Init(asked, 0, 0);
            return;
        }
        shownTitle = Translator.Translate(
            asked.isHidden ? "ui_merge_mini_game_secret_next_order_hint" : "ui_merge_mini_game_next_order_hint"
        );
        ((HintTextView)hint!).Init(shownTitle, null, -35, 0);
    }

    T Cached<T>(T view)
        where T : IHintView
    {
        view.visible = false;
        view.Node.SetParent(cacheContainer);
        return view;
    }
}
