namespace Furrowdale.Trading;

/// <summary>
/// The right half of the merge window: the round's reward and its progress, the orders or, while the next round is
/// awaited, the coming orders and their countdown, and the bin.
/// </summary>
public class MergeMiniGameOrdersView : UIComponent
{
    public const string ORDER_ITEM = "merge_order_item";

    public MergeMiniGameRewardView rewardView = null!;
    public MergeMiniGameOrdersLoader ordersLoader = null!;
    public MergeNextOrdersView nextOrdersView = null!;
    public MergeMiniGameRemovalView removalView = null!;

    public MergeMiniGameModel? objectModel { get; private set; }

    public void Init(MergeMiniGameModel game)
    {
        objectModel = game;
        ordersLoader.Init(ORDER_ITEM);
        nextOrdersView.Init(game);
        rewardView.Init(game.mainReward, game.mainRewardImageUrl);
        removalView.Init(game.recyclerHandler);
        Listen(removalView.onRemoveButtonClick, game.OnItemRemove);
        Listen(removalView.onRevertButtonClick, game.OnItemRevert);
    }

    public void DrawContent()
    {
        if (objectModel is not { } game)
            return;
        rewardView.progressBar.DrawProgressBar(Math.Max(0, game.completedCount), true);
        var cooldown = game.isOrdersInCooldown;
        ordersLoader.UiNode.Active = !cooldown;
        nextOrdersView.UiNode.Active = cooldown;
        if (cooldown)
        {
            rewardView.DrawInactiveState();
            nextOrdersView.DrawItem();
            return;
        }
        rewardView.DrawActiveState();
        ordersLoader.data = game.orders ?? [];
    }

    /// <summary>After a draw, a merge, a throw or an undo: the orders count the board again.</summary>
    public void Redraw()
    {
        if (objectModel is { isOrdersInCooldown: false })
            ordersLoader.Redraw();
    }

    /// <summary>Where an order's view stands, for its chips to fly to; the orders are sorted by their index.</summary>
    public Vector2 GetItemPositionByOrderIndex(int orderIndex) =>
        ordersLoader.GetItemByOrderIndex(orderIndex)?.UiNode.WorldRect.Center ?? UiNode.WorldRect.Center;

    public void SetEnabled(bool enabled) => UiNode.GetOrAdd<UiGroup>().TakesHits = enabled;

    public static UiNode Build(out MergeMiniGameOrdersView view)
    {
        view = new();
        return Kit.Column(
                18,
                MergeMiniGameRewardView.Build(out view.rewardView),
                Kit.Column(14).With(out view.ordersLoader),
                MergeNextOrdersView.Build(out view.nextOrdersView).Hidden(),
                MergeMiniGameRemovalView.Build(out view.removalView)
            )
            // As wide whether the orders are open or coming.
            .MinSized(640)
            .ExpandChildren(width: true)
            .With(view);
    }
}

/// <summary>The orders of the round, each in its <see cref="MergeOrderItem"/>.</summary>
public class MergeMiniGameOrdersLoader : SimpleRenderableLoader<MergeMiniGameOrderModel, MergeOrderItem>
{
    public MergeOrderItem? GetItemByOrderIndex(int orderIndex) =>
        GetItems().FirstOrDefault(item => item.renderIndex == orderIndex);
}

/// <summary>
/// One order: the chip that it asks for, how many of them the board holds, and its send button; done, its picture
/// fades and a mark shows.
/// </summary>
[ItemView<MergeMiniGameOrderModel>(MergeMiniGameOrdersView.ORDER_ITEM)]
public class MergeOrderItem : BaseRenderableItem<MergeMiniGameOrderModel>
{
    public ImageLoader resourceIcon = null!;
    public ActionButton actionButton = null!;
    public UiNode tick = null!;
    public MergeOrderHintTarget helpButton = null!;
    public TextBox counterTB = null!;
    public UiNode iconComplete = null!;
    TextBox nameTB = null!;

    public string counterText => counterTB.UiNode.Active ? counterTB.text : "";
    public bool canSend => actionButton.visible && actionButton.interactable;
    public bool showsDone => iconComplete.Active;

    public override void Init(MergeMiniGameOrderModel order)
    {
        model?.onUpdate.Remove(DrawItem);
        base.Init(order);
        order.onUpdate.Add(DrawItem);
        helpButton.order = order;
        actionButton.SetLabel(Translator.Translate("ui_btn_send"));
        resourceIcon.LoadImage(order.resourceIconUrl).Forget();
        nameTB.text = order.resource?.name ?? "";
    }

    public override void DrawItem()
    {
        if (model is not { } order)
            return;
        if (order.isCompleted)
        {
            resourceIcon.alpha = 0.5f;
            iconComplete.Active = true;
            (actionButton.visible, tick.Active, counterTB.UiNode.Active) = (false, false, false);
            return;
        }
        resourceIcon.alpha = 1;
        iconComplete.Active = false;
        actionButton.visible = true;
        var ready = order.isReadyToComplete;
        actionButton.enable = ready;
        tick.Active = ready;
        counterTB.UiNode.Active = !ready;
        counterTB.text = $"{Math.Max(0, order.amountOfUserResource)}/{order.resourceAmount}";
    }

    public override void Clear()
    {
        model?.onUpdate.Remove(DrawItem);
        base.Clear();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(actionButton.onClick, OnCompleteButtonClick);
    }

    /// <summary>Only while the board still holds the order's chips.</summary>
    void OnCompleteButtonClick()
    {
        if (model is { isReadyToComplete: true, isCompleted: false } order)
            order.CompleteOrder();
    }

    [Template("Prefabs/Items/MergeOrderItem")]
    Node Build() =>
        Kit.Panel(
            Ui.Box("Chip")
                .Sized(88)
                .Hittable()
                .With(out helpButton)
                .Holding(
                    Kit.Picture(out resourceIcon, 80),
                    Ui.Shape(Shapes.Glossy(Palette.Confirm, lip: 0), Kit.Glyph(Glyphs.TICK, 16))
                        .Sized(26)
                        .OnCorner(Place.TopRight, 8)
                        .Ref(out tick)
                        .Hidden()
                ),
            Kit.Column(
                    4,
                    Kit.Line(out nameTB, TextStyles.Heading, Place.Left),
                    Kit.Line(out counterTB, TextStyles.Lacking, Place.Left)
                )
                .Flexible(),
            Kit.Button(out actionButton),
            Kit.Glyph(Glyphs.TICK, 44, Palette.GoodInk).Ref(out iconComplete).Hidden()
        );
}

/// <summary>The coming orders and the countdown to them, while the next round is awaited.</summary>
public class MergeNextOrdersView : UIComponent
{
    public readonly MergeMiniGameNextOrdersLoader nextOrdersLoader = new();
    public TextBox timerView = null!;

    public MergeMiniGameModel? objectModel { get; private set; }
    public BaseTimer? timer { get; private set; }

    public void Init(MergeMiniGameModel game)
    {
        objectModel = game;
        timer = game.GetOrdersTimer();
        DrawCountdown();
    }

    public void DrawItem() => nextOrdersLoader.data = objectModel?.orders ?? [];

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(timer?.tickSignal, DrawCountdown, now: true);
        Listen(timer?.triggerSignal, DrawItem);
    }

    void DrawCountdown()
    {
        if (timer is { running: true } running)
            timerView.text =
                $"{Translator.Translate("ui_merge_mini_game_next_order_in")} {running.GetTimeActiveFormat()}";
    }

    public static UiNode Build(out MergeNextOrdersView view)
    {
        view = new();
        var items = new UiNode[3];
        for (var i = 0; i < items.Length; i++)
            items[i] = MergeNextOrderItem.Build(out view.nextOrdersLoader.items[i]);
        return Kit.Column(
                14,
                Kit.Column(14, items).ExpandChildren(width: true),
                Kit.Panel(Kit.Text(out view.timerView, TextStyles.Heading))
            )
            .ExpandChildren(width: true)
            .With(view);
    }
}

/// <summary>The coming orders, in the views that the layout has for them, one an order.</summary>
public class MergeMiniGameNextOrdersLoader
{
    public readonly MergeNextOrderItem[] items = new MergeNextOrderItem[3];

    public IReadOnlyList<MergeMiniGameOrderModel> data
    {
        get;
        set
        {
            field = value;
            for (var i = 0; i < items.Length; i++)
            {
                if (i < value.Count)
                {
                    items[i].visible = true;
                    items[i].Init(value[i]);
                    items[i].DrawItem();
                }
                else
                {
                    items[i].Clear();
                    items[i].visible = false;
                }
            }
        }
    } = [];
}

/// <summary>A coming order: its chip, or a question mark for the hidden third; a tap tells that it is wanted next.</summary>
public class MergeNextOrderItem : BaseRenderableItem<MergeMiniGameOrderModel>
{
    public MergeOrderHintTarget helpButton = null!;
    public ImageLoader resourceIcon = null!;
    public UiNode questionMark = null!;
    TextBox nameTB = null!;

    public bool showsQuestionMark => questionMark.Active;

    public override void Init(MergeMiniGameOrderModel order)
    {
        base.Init(order);
        helpButton.order = order;
    }

    public override void DrawItem()
    {
        if (model is not { } order)
            return;
        questionMark.Active = order.isHidden;
        nameTB.text = order.isHidden ? "" : order.resource?.name ?? "";
        if (order.isHidden)
            resourceIcon.ClearImage();
        else
            resourceIcon.LoadImage(order.resourceIconUrl).Forget();
    }

    /// <summary>Leaving the list, it lets go of its picture.</summary>
    public override void Clear()
    {
        resourceIcon.ClearImage();
        helpButton.order = null;
        base.Clear();
    }

    public static UiNode Build(out MergeNextOrderItem view)
    {
        view = new();
        return Kit.Panel(
                Ui.Box("Chip")
                    .Sized(88)
                    .Hittable()
                    .With(out view.helpButton)
                    .Holding(
                        Kit.Picture(out view.resourceIcon, 80),
                        Kit.Glyph(Glyphs.QUESTION, 52, Palette.WoodDark).NoHits().Ref(out view.questionMark).Hidden()
                    ),
                Kit.Line(out view.nameTB, TextStyles.Heading, Place.Left).Flexible()
            )
            .With(view);
    }
}

/// <summary>The bin: tap a chip, throw it away, and take the last one thrown back.</summary>
public class MergeMiniGameRemovalView : UIComponent
{
    public TextBox removeTB = null!;
    public ActionButton removeButton = null!;
    public ActionButton revertButton = null!;
    MergeMiniGameRecyclerHandler? _recyclerHandler;
    Tween? removeButtonTween;

    public Signal onRemoveButtonClick { get; } = new();
    public Signal onRevertButtonClick { get; } = new();

    public void Init(MergeMiniGameRecyclerHandler recycler)
    {
        _recyclerHandler = recycler;
        removeButton.SetLabel(Translator.Translate("ui_merge_mini_game_remove"));
        revertButton.SetLabel(Translator.Translate("ui_merge_mini_game_undo"));
        Listen(recycler.onItemSelect, DrawRemoveView);
        Listen(recycler.onItemDeselect, DrawEmptyView);
        DrawEmptyView();
    }

    public void DrawEmptyView()
    {
        Pulse(false);
        removeTB.text = Translator.Translate("ui_merge_mini_game_place_of_remove");
        (removeButton.visible, revertButton.visible) = (false, false);
    }

    public void DrawRemoveView()
    {
        Pulse(true);
        removeTB.text = Translator.Translate("ui_merge_mini_game_delete_confirmation");
        (removeButton.visible, revertButton.visible) = (true, false);
    }

    public void DrawRevertView()
    {
        Pulse(false);
        removeTB.text = Translator.Translate("ui_merge_mini_game_revert");
        (removeButton.visible, revertButton.visible) = (false, true);
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(removeButton.onClick, OnRemove);
        Listen(revertButton.onClick, OnRevert);
    }

    protected override void AfterRemovedFromStage()
    {
        Pulse(false);
        base.AfterRemovedFromStage();
    }

    void OnRemove()
    {
        onRemoveButtonClick.Invoke();
        DrawRevertView();
    }

    void OnRevert()
    {
        onRevertButtonClick.Invoke();
        DrawEmptyView();
    }

    /// <summary>The remove button's pulse while a chip waits to be thrown away: made once, played again after.</summary>
    void Pulse(bool on)
    {
        if (removeButton.IsDestroyed)
            return;
        if (!on)
        {
            removeButtonTween?.Kill();
            removeButtonTween = null;
            removeButton.Node.Scale = Vector2.One;
            return;
        }
        removeButtonTween ??= removeButton.Node.TweenScale(1.1f, 0.5f).WithLoops(Tween.Forever, LoopMode.Yoyo);
    }

    public static UiNode Build(out MergeMiniGameRemovalView view)
    {
        view = new();
        return Kit.Panel(
                Kit.Text(out view.removeTB, TextStyles.Body, Place.Left).Flexible(),
                Kit.Button(out view.removeButton, ButtonStyle.Red),
                Kit.Button(out view.revertButton, ButtonStyle.Blue)
            )
            .With(view);
    }
}

/// <summary>The round's reward, and how many of its three orders are done.</summary>
public class MergeMiniGameRewardView : UIComponent
{
    public ImageLoader rewardImage = null!;
    public TextBox rewardHeader = null!;
    public TextBox rewardDelta = null!;
    public MergeMiniGameRewardProgressBar progressBar = null!;

    public CostModel? reward { get; private set; }

    public void Init(CostModel? mainReward, string? pictureUrl)
    {
        reward = mainReward;
        rewardHeader.text = Translator.Translate("ui_merge_mini_game_reward_header");
        rewardDelta.text = mainReward is { } shown ? $"x{shown.delta}" : "";
        rewardImage.LoadImage(pictureUrl).Forget();
    }

    public void DrawActiveState() => progressBar.UiNode.Active = true;

    /// <summary>While the next round is awaited, the progress is not shown.</summary>
    public void DrawInactiveState() => progressBar.UiNode.Active = false;

    public static UiNode Build(out MergeMiniGameRewardView view)
    {
        view = new();
        return Kit.Panel(
                Kit.Picture(out view.rewardImage, 96),
                Kit.Column(
                        8,
                        Kit.Line(out view.rewardHeader, TextStyles.Heading, Place.Left),
                        Kit.Line(out view.rewardDelta, TextStyles.Body, Place.Left),
                        MergeMiniGameRewardProgressBar.Build(out view.progressBar)
                    )
                    .Flexible()
            )
            .With(view);
    }
}

/// <summary>The bar of the orders done in a round: a third for each.</summary>
public class MergeMiniGameRewardProgressBar : UIComponent
{
    public const int MAX_DELIMITERS_COUNT = 3;
    const float FILL_TIME = 0.4f;

    public ProgressBarFill fillMask = null!;

    public string progressText => fillMask.progressTF.text;
    public float fillTarget { get; private set; }

    public void DrawProgressBar(int completedCount, bool animateFill)
    {
        fillTarget = completedCount * (1f / MAX_DELIMITERS_COUNT);
        fillMask.animationDuration = FILL_TIME;
        (fillMask.animatedFill, fillMask.rollbackAnimationRequired) = (animateFill, animateFill);
        fillMask.SetProgress(fillTarget);
        fillMask.SetText($"{completedCount}/{MAX_DELIMITERS_COUNT}");
    }

    public static UiNode Build(out MergeMiniGameRewardProgressBar view)
    {
        view = new();
        return Kit.Row(Kit.Bar(out view.fillMask, 320, 36)).With(view);
    }
}
