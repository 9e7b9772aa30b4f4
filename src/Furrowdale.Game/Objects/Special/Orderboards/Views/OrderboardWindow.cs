/*
 * Shows an orderboard's orders, its chance rewards and its progress towards a bonus, with a second
 * window that sets a letter beside the orders. Init prepares the card lists, InitParameters
 * connects the board's signals and timer, and DrawContent fills the views, while later state
 * changes pass through Refresh. A bonus arrives by the board's bonusSignal and plays as a tween
 * whose completion credits it; bonusAnimation holds that tween so that LetGoOfTarget can finish it
 * early. Each window's Build assembles the shared Orders, commentators and upgrade button, which
 * also fills the view fields.
 */
namespace Furrowdale.Objects.Special;

public class OrderWindowModel(OrderboardModel target, string type) : UpgradableObjectWindowModel(target, type);

/// <summary>A board's orders over its way to the bonus.</summary>
[Window("order")]
public class OrderboardWindow : UpgradableObjectWindow
{
    protected CommentatorViewController commentatorController = null!;

    OrderboardProgress orderProgress = null!;
    SimpleItemLoader slotContainer = null!;
    UseRandomView randomView = null!;
    /// <summary>
    /// Holds the bonus tween while it runs and is null otherwise, so letting go of a board without
    /// a running bonus does nothing to it.
    /// </summary>
    Tween? bonusAnimation;

    protected OrderboardModel board => (OrderboardModel)target;

    public override void Init(WindowConfigData config)
    {
        // Written before base.Init receives the config, so that the base set-up already finds this
        // window's offset in it.
        config.commentatorOffset = commentatorController.commentatorOffset;
        base.Init(config);
        slotContainer.Init("order-item");
        // The board's cards and what they may bring by chance are drawn anew at each opening: they are built once and
        // then refilled.
        slotContainer.keepsViews = true;
        randomView.itemLoader.keepsViews = true;
    }

    public override void OnAnimationEnd()
    {
        base.OnAnimationEnd();
        // A null target casts to a null board, in which case the controller is given null data and
        // this line does not throw.
        commentatorController.commentatorsData = board?.commentatorsData;
        commentatorController.DrawCommentators();
    }

    protected override void InitParameters()
    {
        Listen(board.modifierChangeSignal, UpdateModifierView);
        Listen(board.messageSignal, commentatorController.ShowActionComment);
        Listen(board.bonusSignal, BonusProcess);
        orderProgress.LoadRewardHolder(board.rewardHolderImageUrl);
        // The progress view follows the board's own timer, so LetGoOfTarget has to set it back to
        // null when the board is let go.
        orderProgress.timer = board.orderBonusTimeBehaviour.timer;
    }

    protected override void DrawContent()
    {
        slotContainer.Show(board.orderController.orders);
        randomView.Init(board.GetRandoms(), "user-random-reward-small");
        // Called here as well as from modifierChangeSignal, because the signal tells only of later
        // changes and a modifier may already be running when the window opens.
        UpdateModifierView();
        orderProgress.SetRewards(board.bonusRewards);
        Refresh();
    }

    protected override void OnObjectStateChange() => Refresh();

    protected override void LetGoOfTarget()
    {
        orderProgress.timer = null;
        commentatorController.ClearCommentators();
        // The bonus is credited only by the window that the animation's end opens.
        bonusAnimation?.Kill(complete: true);
    }

    /// <summary>
    /// Creates the views behind slotContainer, orderProgress and randomView through out parameters,
    /// so a window's Build has to include it before Init and the drawing methods use those fields.
    /// </summary>
    protected UiNode Orders() =>
        Kit.Column(
            18,
            Kit.Items(out slotContainer, Ui.Grid(3, new(OrderItem.WIDTH, OrderItem.HEIGHT), 18)),
            Kit.Panel(OrderboardProgress.Build(out orderProgress), Kit.Randoms(out randomView)).Padded(new(20, 6))
        );

    void Refresh()
    {
        DrawUpgradeButton(board.HasUpgrade());
        // While a bonus is being paid out the counts are left alone, so that a state change does
        // not overwrite the full bar set by BonusProcess. The upgrade button above is still
        // brought up to date.
        if (board.isBonusProcessStarted)
            return;
        orderProgress.bonusOrderCount = board.bonusOrderCount;
        orderProgress.completedOrderCount = board.orderCount;
        // Asked only after both counts are set, so that the answer reflects the new values; the
        // rewards are rebuilt only when it is true.
        if (orderProgress.isNeedRedraw)
            orderProgress.SetRewards(board.bonusRewards);
    }

    void UpdateModifierView()
    {
        if (board.randomModifier == null)
            randomView.ClearModifierView();
        else
            randomView.UpdateModifierView(new() { modifierType = ModifierType.ORDERBOARD_RANDOM });
    }

    void BonusProcess(List<CostModel> bonus, BaseOrderboardModel winner)
    {
        var items = orderProgress.CreateRewardsForAnimate(bonus, Node);
        // Both counts take the same value, so the bar stands full during the animation: with a
        // bonusOrderCount of 9 it shows 9 of 9, whatever the board's orderCount is by then.
        orderProgress.completedOrderCount = orderProgress.bonusOrderCount = board.bonusOrderCount;
        var middle = Screen.Size / 2;
        // On a screen of 1920 by 1080 the middle is (960, 540), and the path runs through (960,
        // 840), (740, 540) and (960, 400) back to (960, 540).
        Vector2[] path =
        [
            middle + new Vector2(0, 300),
            middle - new Vector2(220, 0),
            middle - new Vector2(0, 140),
            middle,
        ];
        // Insert takes a start time within the sequence, so all items move together: each grows to
        // 1.5 from 0 to 1, then shrinks to 0.3 along the path from 1 to 1.7. More items do not
        // make it longer.
        var sequence = Tween.Sequence();
        foreach (var item in items)
            sequence
                .Insert(0, item.Node.TweenScale(1.5f, 1))
                .Insert(1, item.Node.TweenScale(0.3f, 0.7f))
                .Insert(1, item.Node.TweenPath(path, 0.7f, world: true));
        bonusAnimation = sequence.OnComplete(() =>
        {
            // Cleared before the calls below, so that a LetGoOfTarget reached through them finds
            // no tween to complete again.
            bonusAnimation = null;
            winner.UpdateBonus();
            items.ForEach(item => item.Node.Destroy());
            // The bonus goes to the captured winner, but the window may show another board by now,
            // whose rewards must not be redrawn on the winner's account.
            if (target == winner)
                orderProgress.SetRewards(board.bonusRewards);
        });
    }

    /// <summary>
    /// The board fills the screen's height, so its upgrade button stands in the frame's upper left corner, beside the
    /// ribbon, rather than under the orders where the window would have to grow.
    /// </summary>
    protected static UiNode CornerUpgradeButton() =>
        UpgradeButton.Build(ButtonSize.Tiny).IgnoreLayout().Pin(Place.TopLeft, 48, -30);

    [Template("Prefabs/Windows/ObjectWindow/UpgradableObjectWindow/OrderboardWindow")]
    Node Build() => Kit.Window(1230, 0, Orders(), Kit.Commentators(out commentatorController), CornerUpgradeButton());
}

/// <summary>The same, with a letter beside the orders.</summary>
[Window("order_christmas")]
public class OrderboardChristmasWindow : OrderboardWindow
{
    OrderboardLetterView letterView = null!;

    protected override void InitParameters()
    {
        base.InitParameters();
        if (board.layout is OrderboardChristmasLayout layout)
            letterView.Draw(layout);
    }

    [Template("Prefabs/Windows/Orderboard/OrderboardChristmasWindow")]
    Node Build() =>
        Kit.Window(
            1620,
            0,
            Kit.Row(OrderboardLetterView.Build(out letterView), Orders()),
            Kit.Commentators(out commentatorController),
            CornerUpgradeButton()
        );
}

/// <summary>A picture over a signed text.</summary>
public class OrderboardLetterView : UIComponent
{
    ContextImagePreview image = null!;
    TextBox letterTF = null!;
    TextBox signatureTF = null!;

    public static UiNode Build(out OrderboardLetterView view)
    {
        view = new();
        return Kit.Card(
                Kit.Scenery(out view.image, 300, 220),
                Kit.Text(out view.letterTF, TextStyles.Small),
                Kit.Text(out view.signatureTF, TextStyles.Caption, Place.Right)
            )
            .Sized(360, 0)
            .With(view);
    }

    public void Draw(OrderboardChristmasLayout layout)
    {
        image.SetContextImage(layout.imageUrl);
        // Hides or shows both texts together; when they are hidden, the picture stays and the text
        // boxes are not refilled.
        letterTF.visible = signatureTF.visible = layout.display_text;
        if (layout.display_text)
            (letterTF.text, signatureTF.text) = (layout.letterText, layout.letterSignature);
    }
}
