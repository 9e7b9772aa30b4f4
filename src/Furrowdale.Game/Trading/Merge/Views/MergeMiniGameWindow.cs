namespace Furrowdale.Trading;

/// <summary>
/// The merge game's window: the board of 25 cells on the left, where chips are dragged, dropped and tapped and the
/// crate deals; the orders, the round's reward and the bin on the right. The views draw the stall's models and pass
/// the player's gestures to them.
/// </summary>
[Window(MergeMiniGameWindowModel.WINDOW_TYPE)]
public class MergeMiniGameWindow : ObjectWindow
{
    public const int COLUMNS = 5;
    public const float CELL = 116;
    const float FLY_TIME = 0.2f;
    const float ORDER_FLY_TIME = 1f;

    readonly MergeCellView[] cellViews = new MergeCellView[MergeMiniGameFieldController.GRID_MAX_COUNT];
    readonly MergeOrderView[] orderViews = new MergeOrderView[3];
    UiNode board = null!;
    UiNode flights = null!;
    ImageLoader dragGhost = null!;
    UiNode ordersList = null!;
    UiNode nextOrders = null!;
    TextBox nextOrdersTimer = null!;
    TextBox rewardHeader = null!;
    TextBox rewardAmount = null!;
    ImageLoader rewardImage = null!;
    UiNode progressRow = null!;
    ProgressBarFill progressFill = null!;
    TextBox removeText = null!;
    ActionButton removeButton = null!;
    ActionButton revertButton = null!;
    UiNode spinner = null!;
    readonly List<Tween> running = [];
    Tween? pulse;
    bool inputEnabled = true;

    public MergeMiniGameModel? game => target as MergeMiniGameModel;
    public bool isInputEnabled => inputEnabled;
    public IReadOnlyList<MergeCellView> cells => cellViews;
    public IReadOnlyList<MergeOrderView> orderItems => orderViews;
    public string removalText => removeText.text;
    public bool removeOffered => removeButton.visible;
    public bool revertOffered => revertButton.visible;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        foreach (var cell in cellViews)
            cell.window = this;
        removeButton.SetLabel(Translator.Translate("ui_merge_mini_game_remove"));
        revertButton.SetLabel(Translator.Translate("ui_merge_mini_game_undo"));
        rewardHeader.text = Translator.Translate("ui_merge_mini_game_reward_header");
    }

    protected override void InitParameters()
    {
        if (game is not { } stall)
            return;
        Listen(stall.onProcessingChangeSignal, SetEnabled);
        Listen(stall.onNewChipGeneratedSignal, OnNewChip);
        Listen(stall.onFieldUpdateSignal, RedrawOrders);
        Listen(stall.onGetRewardSignal, PlayConversion);
        Listen(stall.completeOrderSignal, FlyToOrder);
        Listen(stall.afterOrderCompleteSignal, HideSpinner);
        Listen(stall.recyclerHandler.onItemSelect, DrawRemoveView);
        Listen(stall.recyclerHandler.onItemDeselect, DrawEmptyView);
        if (stall.GetOrdersTimer() is { } timer)
        {
            Listen(timer.tickSignal, DrawCountdown);
            Listen(timer.triggerSignal, DrawContent);
        }
        if (stall.cells is not { Count: > 0 } models)
        {
            Logger.LogWarn("MergeMiniGameWindow. Cells is empty.");
            return;
        }
        foreach (var (index, model) in models)
            cellViews[index].Bind(model);
        if (stall.deck is { } deck)
        {
            Listen(deck.onAmountChangeSignal, RedrawCells);
            Listen(deck.GetTimer().tickSignal, RedrawDeck);
            Listen(deck.GetTimer().triggerSignal, RedrawDeck);
        }
        Listen(removeButton.onClick, OnRemove);
        Listen(revertButton.onClick, OnRevert);
        Focus.PauseChanged += SaveOnPause;
        Host.Quitting += SaveOnQuit;
        inputEnabled = !stall.isResponseProcessing;
        spinner.Active = false;
        DrawEmptyView();
    }

    protected override void RemoveTargetListeners()
    {
        Focus.PauseChanged -= SaveOnPause;
        Pulse(false);
        Host.Quitting -= SaveOnQuit;
        FinishAnimations();
        foreach (var cell in cellViews)
            cell.Unbind();
        // Leaving the window keeps the board as it stands.
        if (game is { } stall && stall.cells is { Count: > 0 })
            stall.SaveState();
    }

    protected override void DrawContent()
    {
        if (game is not { } stall)
            return;
        RedrawCells();
        var cooldown = stall.isOrdersInCooldown;
        nextOrders.Active = cooldown;
        progressRow.Active = !cooldown;
        var orders = stall.orders ?? [];
        for (var i = 0; i < orderViews.Length; i++)
            orderViews[i].Draw(i < orders.Count ? orders[i] : null, cooldown);
        DrawCountdown();
        var completed = Math.Max(0, stall.completedCount);
        progressFill.SetProgress(completed / 3f);
        progressFill.SetText($"{completed}/3");
        if (stall.mainReward is { } reward)
            rewardAmount.text = $"x{reward.delta}";
        rewardImage.LoadImage(stall.mainRewardImageUrl).Forget();
    }

    /// <summary>Where a tap on the board lands: a chip is picked for the bin, the crate deals.</summary>
    public void OnCellTap(MergeCellView view)
    {
        if (!inputEnabled || view.model?.mergeBaseItemModel is not { } piece)
            return;
        if (piece is MergeMiniGameDeckModel deck)
        {
            deck.OnDeselect();
            deck.GenerateNewChip();
            RedrawDeck();
        }
        else
            piece.OnItemSelect();
    }

    /// <summary>A piece dropped on a cell: a merge when the cell's chip allows it, else a move or a swap.</summary>
    public void Drop(MergeCellView source, MergeCellView? target)
    {
        if (!inputEnabled || source.model is not { mergeBaseItemModel: { } piece } from || target?.model is not { } to)
            return;
        var dragged = piece is MergeChipItemModel ? piece.resourceId : (int?)null;
        if (to == from)
        {
            // Put back where it stood: only a last tier says that it merges no further.
            if (dragged is not null && to.IsLastTirInSet())
            {
                to.CanMergeWith(dragged);
                piece.OnItemChangeCell(to.index);
            }
            return;
        }
        if (to.CanMergeWith(dragged))
            piece.OnItemsMerge(to.index);
        else
            piece.OnItemChangeCell(to.index);
    }

    public MergeCellView? CellAt(PointerEvent pointer)
    {
        var world = board.ToWorld(pointer.PositionIn(board));
        return cellViews.FirstOrDefault(cell => cell.UiNode.Contains(world));
    }

    /// <summary>The picture that follows the pointer while a piece is dragged; the only thing a drag frame moves.</summary>
    public void BeginDrag(MergeCellView source)
    {
        dragGhost.SetImage(source.picture.sprite);
        dragGhost.UiNode.Active = true;
        source.picture.alpha = 0.35f;
    }

    public void MoveDrag(PointerEvent pointer) =>
        dragGhost.Node.WorldPosition = board.ToWorld(pointer.PositionIn(board));

    public void EndDrag(MergeCellView source)
    {
        dragGhost.UiNode.Active = false;
        source.picture.alpha = 1;
    }

    /// <summary>Minimised or back with the window open: the board is kept as it stands.</summary>
    void SaveOnPause(bool _) => game?.SaveState();

    void SaveOnQuit() => game?.SaveState();

    void RedrawCells()
    {
        foreach (var cell in cellViews)
            cell.Draw(false);
        RedrawOrders();
    }

    void RedrawDeck()
    {
        if (game?.deck is { position: var at } && at >= 0 && at < cellViews.Length)
            cellViews[at].Draw(false);
    }

    void RedrawOrders()
    {
        if (game is not { isOrdersInCooldown: false } stall)
            return;
        var orders = stall.orders ?? [];
        for (var i = 0; i < orderViews.Length; i++)
            orderViews[i].Draw(i < orders.Count ? orders[i] : null, false);
    }

    void DrawCountdown()
    {
        if (game?.GetOrdersTimer() is { running: true } timer)
            nextOrdersTimer.text =
                $"{Translator.Translate("ui_merge_mini_game_next_order_in")} {timer.GetTimeActiveFormat()}";
    }

    void SetEnabled(bool enabled)
    {
        inputEnabled = enabled;
        board.GetOrAdd<UiGroup>().TakesHits = enabled;
        ordersList.GetOrAdd<UiGroup>().TakesHits = enabled;
    }

    void HideSpinner() => spinner.Active = false;

    /// <summary>A dealt chip comes out of the crate small and flies to its cell.</summary>
    void OnNewChip(int cellIndex, int deckPosition)
    {
        var (cell, deck) = (cellViews[cellIndex], cellViews[Math.Clamp(deckPosition, 0, cellViews.Length - 1)]);
        cell.Draw(false);
        var picture = cell.picture.Node;
        var home = picture.WorldPosition;
        picture.WorldPosition = deck.picture.Node.WorldPosition;
        picture.Scale = Vector2.Zero;
        Track(picture.TweenWorldPosition(home, FLY_TIME));
        Track(picture.TweenScale(1, FLY_TIME));
        RedrawOrders();
    }

    /// <summary>The order's chips shrink and fly to it; then the stall hands them over, and the spinner waits for the answer.</summary>
    void FlyToOrder(List<MergeMiniGameCellModel> cells, int orderIndex, Action done)
    {
        spinner.Active = true;
        var end = orderViews[Math.Clamp(orderIndex, 0, orderViews.Length - 1)].UiNode.WorldRect.Center;
        var left = cells.Count;
        if (left == 0)
        {
            done();
            return;
        }
        foreach (var model in cells)
        {
            var picture = cellViews[model.index].picture.Node;
            Track(picture.TweenScale(0, ORDER_FLY_TIME).WithEase(Ease.InOutQuart));
            Track(
                picture
                    .TweenWorldPosition(end, ORDER_FLY_TIME)
                    .OnComplete(() =>
                    {
                        if (--left == 0)
                            done();
                    })
            );
        }
    }

    /// <summary>Each chip left turns into its goods in turn, from the last cell to the first, before the reward shows.</summary>
    void PlayConversion(Action done)
    {
        var chips = cellViews.Where(cell => cell.model?.mergeBaseItemModel is MergeChipItemModel).Reverse().ToList();
        var sequence = Tween.Sequence();
        foreach (var cell in chips)
            sequence.Append(Tween.After(FLY_TIME, cell.ShowTarget));
        sequence.OnComplete(done);
        Track(sequence);
    }

    void Track(Tween tween) => running.Add(tween);

    /// <summary>Closing the window ends every movement at once, and what waits on one still happens.</summary>
    void FinishAnimations()
    {
        foreach (var tween in running.ToList())
            if (tween.IsAlive)
                tween.Complete();
        running.Clear();
    }

    /// <summary>The remove button's pulse while a chip waits to be thrown away.</summary>
    void Pulse(bool on)
    {
        pulse?.Kill();
        pulse = null;
        removeButton.Node.Scale = Vector2.One;
        if (on)
            pulse = removeButton.Node.TweenScale(1.1f, 0.5f).WithLoops(Tween.Forever, LoopMode.Yoyo);
    }

    void DrawEmptyView()
    {
        Pulse(false);
        removeText.text = Translator.Translate("ui_merge_mini_game_place_of_remove");
        removeButton.visible = false;
        revertButton.visible = false;
    }

    void DrawRemoveView()
    {
        Pulse(true);
        removeText.text = Translator.Translate("ui_merge_mini_game_delete_confirmation");
        removeButton.visible = true;
        revertButton.visible = false;
    }

    void DrawRevertView()
    {
        Pulse(false);
        removeText.text = Translator.Translate("ui_merge_mini_game_revert");
        removeButton.visible = false;
        revertButton.visible = true;
    }

    void OnRemove()
    {
        game?.OnItemRemove();
        DrawRevertView();
    }

    void OnRevert()
    {
        game?.OnItemRevert();
        DrawEmptyView();
    }

    [Template("Prefabs/Windows/ObjectWindow/MergeMiniGameWindow")]
    Node Build()
    {
        var rows = new UiNode[COLUMNS];
        for (var row = 0; row < COLUMNS; row++)
        {
            var line = new UiNode[COLUMNS];
            for (var column = 0; column < COLUMNS; column++)
                line[column] = MergeCellView.Build(out cellViews[row * COLUMNS + column]);
            rows[row] = Kit.Row(8, line);
        }
        var orders = new UiNode[3];
        for (var i = 0; i < orders.Length; i++)
            orders[i] = MergeOrderView.Build(out orderViews[i]);
        return Kit.Window(
            1460,
            0,
            Kit.Row(
                28,
                Kit.Column(8, rows)
                    .Padded(16)
                    .Background(Shapes.Wood with { Radius = 28 })
                    .Ref(out board)
                    .Holding(
                        Ui.Box("Flights")
                            .Stretch()
                            .IgnoreLayout()
                            .NoHits()
                            .Ref(out flights)
                            .Holding(Kit.Picture(out dragGhost, CELL - 16).IgnoreLayout().Hidden())
                    ),
                Kit.Column(
                        18,
                        Kit.Panel(
                            Kit.Picture(out rewardImage, 96),
                            Kit.Column(
                                    8,
                                    Kit.Line(out rewardHeader, TextStyles.Heading, Place.Left),
                                    Kit.Line(out rewardAmount, TextStyles.Body, Place.Left),
                                    Kit.Row(Kit.Bar(out progressFill, 320, 36)).Ref(out progressRow)
                                )
                                .Flexible()
                        ),
                        Kit.Column(14, orders).Ref(out ordersList),
                        Kit.Panel(Kit.Text(out nextOrdersTimer, TextStyles.Heading)).Ref(out nextOrders).Hidden(),
                        Kit.Panel(
                            Kit.Text(out removeText, TextStyles.Body, Place.Left).Flexible(),
                            Kit.Button(out removeButton, ButtonStyle.Red),
                            Kit.Button(out revertButton, ButtonStyle.Blue)
                        ),
                        Kit.Busy(out PreloaderSmall _, 56).Ref(out spinner).Hidden()
                    )
                    // As wide whether the orders are open or coming.
                    .MinSized(640)
                    .ExpandChildren(width: true)
                    .Flexible()
            )
        );
    }
}

/// <summary>
/// One cell of the board: its piece's picture, a tick on a chip that an order asks for, the crate's draws left, and
/// the frame of a chip picked for the bin. It takes the taps and drags that start on it.
/// </summary>
public class MergeCellView : UIComponent, IPointerClick, IDragBegin, IDragMove, IDragEnd
{
    public ImageLoader picture = null!;
    UiNode tick = null!;
    UiNode selection = null!;
    TextBox amount = null!;
    bool dragging;

    public MergeMiniGameWindow window { get; set; } = null!;
    public MergeMiniGameCellModel? model { get; private set; }
    public bool showsTick => tick.Active;
    public bool showsSelection => selection.Active;
    public string? pictureUrl { get; private set; }

    public void Bind(MergeMiniGameCellModel cell)
    {
        Unbind();
        model = cell;
        cell.onRedrawChipItemSignal.Add(Draw);
        cell.onRemoveSelectionSignal.Add(Deselect);
        cell.onItemSelectSignal.Add(Select);
        Draw(false);
    }

    public void Unbind()
    {
        if (model is not { } cell)
            return;
        cell.onRedrawChipItemSignal.Remove(Draw);
        cell.onRemoveSelectionSignal.Remove(Deselect);
        cell.onItemSelectSignal.Remove(Select);
        model = null;
    }

    public void Draw(bool withAnimation)
    {
        var piece = model?.mergeBaseItemModel;
        var url = piece switch
        {
            MergeChipItemModel chip => chip.resourceIconUrl,
            MergeMiniGameDeckModel deck => deck.isCooldownState || deck.amount <= 0
                ? deck.closeIconUrl
                : deck.openIconUrl,
            _ => null,
        };
        picture.Node.Scale = Vector2.One;
        picture.Node.Position = Vector2.Zero;
        picture.alpha = 1;
        if (url != pictureUrl || piece is null)
        {
            pictureUrl = url;
            if (url is null)
                picture.ClearImage();
            else
                picture.LoadImage(url).Forget();
        }
        tick.Active = piece is MergeChipItemModel { isReadyToComplete: true };
        amount.UiNode.Parent!.Active = piece is MergeMiniGameDeckModel;
        if (piece is MergeMiniGameDeckModel shown)
            amount.text = shown.isCooldownState
                ? shown.GetTimer().GetTimeUSFormat()
                : $"{Translator.Translate("ui_merge_mini_game_deck_tap")} {Math.Max(0, shown.amount)}";
        if (piece is null)
            selection.Active = false;
        if (withAnimation)
        {
            picture.Node.Scale = new(0.3f);
            picture.Node.TweenScale(1, 0.2f).WithEase(Ease.OutBack);
        }
    }

    /// <summary>Shows the goods that the chip turns into.</summary>
    public void ShowTarget()
    {
        if (model?.mergeBaseItemModel is MergeChipItemModel { targetResourceIconUrl: { } url })
        {
            pictureUrl = url;
            picture.LoadImage(url).Forget();
        }
    }

    public void OnPointerClick(PointerEvent pointer) => window.OnCellTap(this);

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!window.isInputEnabled || model?.mergeBaseItemModel is not { } piece)
            return;
        dragging = true;
        piece.OnDeselect();
        window.BeginDrag(this);
        window.MoveDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (dragging)
            window.MoveDrag(pointer);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!dragging)
            return;
        dragging = false;
        window.EndDrag(this);
        window.Drop(this, window.CellAt(pointer));
    }

    void Select(MergeMiniGameCellModel _) => selection.Active = true;

    void Deselect() => selection.Active = false;

    public static UiNode Build(out MergeCellView view)
    {
        view = new();
        var size = MergeMiniGameWindow.CELL;
        return Ui.Box("Cell")
            .Sized(size)
            .Background(Shapes.Panel with { Radius = 18 })
            .Holding(
                Ui.Shape(Shapes.SelectedCard with { Fill = Palette.Gold.WithAlpha(0.25f), Radius = 18 })
                    .Stretch()
                    .IgnoreLayout()
                    .NoHits()
                    .Ref(out view.selection)
                    .Hidden(),
                Kit.Picture(out view.picture, size - 16).NoHits(),
                Ui.Shape(Shapes.Glossy(Palette.Confirm, lip: 0), Kit.Glyph(Glyphs.TICK, 18))
                    .Sized(30)
                    .OnCorner(Place.TopRight, 16)
                    .NoHits()
                    .Ref(out view.tick)
                    .Hidden(),
                Kit.Row(Kit.Line(out view.amount, TextStyles.Outlined(20, Palette.WoodDark)))
                    .Padded(new(10, 2))
                    .Background(Shapes.Plate)
                    .OnCorner(Place.Bottom, 14)
                    .NoHits()
                    .Hidden()
            )
            .With(view);
    }
}

/// <summary>
/// One order: the chip that it asks for, how many of them the board holds, and its send button; done, its picture
/// fades and a mark shows. While the next round waits, only the chip shows, and the third is a question mark.
/// </summary>
public class MergeOrderView : UIComponent
{
    ImageLoader icon = null!;
    TextBox counter = null!;
    TextBox name = null!;
    ActionButton sendButton = null!;
    UiNode tick = null!;
    UiNode done = null!;
    UiNode questionMark = null!;

    MergeOrderHintTarget hintTarget = null!;

    public MergeMiniGameOrderModel? order { get; private set; }
    public MergeOrderHintTarget hint => hintTarget;
    public string counterText => counter.text;
    public bool canSend => sendButton.visible && sendButton.interactable;
    public bool showsDone => done.Active;
    public bool showsQuestionMark => questionMark.Active;

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        sendButton.SetLabel(Translator.Translate("ui_btn_send"));
        Listen(sendButton.onClick, OnSend);
    }

    public void Draw(MergeMiniGameOrderModel? model, bool cooldown)
    {
        if (order != model)
        {
            order?.onUpdate.Remove(Redraw);
            order = model;
            order?.onUpdate.Add(Redraw);
        }
        visible = model is not null;
        hintTarget.order = model;
        if (model is null)
            return;
        questionMark.Active = cooldown && model.isHidden;
        if (cooldown)
        {
            // A coming order: its chip, or a question mark for the hidden third; a tap on it tells which.
            name.text = model.isHidden ? "" : model.resource?.name ?? "";
            icon.alpha = 1;
            if (model.isHidden)
                icon.ClearImage();
            else
                icon.LoadImage(model.resourceIconUrl).Forget();
            counter.text = "";
            (sendButton.visible, tick.Active, done.Active) = (false, false, false);
            return;
        }
        name.text = model.resource?.name ?? "";
        icon.LoadImage(model.resourceIconUrl).Forget();
        var have = Math.Max(0, model.amountOfUserResource);
        icon.alpha = model.isCompleted ? 0.5f : 1;
        done.Active = model.isCompleted;
        sendButton.visible = !model.isCompleted;
        sendButton.enable = model.isReadyToComplete;
        tick.Active = !model.isCompleted && model.isReadyToComplete;
        counter.text = model.isCompleted || model.isReadyToComplete ? "" : $"{have}/{model.resourceAmount}";
    }

    void Redraw() => Draw(order, false);

    void OnSend()
    {
        if (order is { isReadyToComplete: true, isCompleted: false } ready)
            ready.CompleteOrder();
    }

    protected override void AfterRemovedFromStage()
    {
        order?.onUpdate.Remove(Redraw);
        order = null;
        base.AfterRemovedFromStage();
    }

    public static UiNode Build(out MergeOrderView view)
    {
        view = new();
        return Kit.Panel(
                Ui.Box("Chip")
                    .Sized(88)
                    .Hittable()
                    .With(out view.hintTarget)
                    .Holding(
                        Kit.Picture(out view.icon, 80),
                        Kit.Glyph(Glyphs.QUESTION, 52, Palette.WoodDark).NoHits().Ref(out view.questionMark).Hidden(),
                        Ui.Shape(Shapes.Glossy(Palette.Confirm, lip: 0), Kit.Glyph(Glyphs.TICK, 16))
                            .Sized(26)
                            .OnCorner(Place.TopRight, 8)
                            .Ref(out view.tick)
                            .Hidden()
                    ),
                Kit.Column(
                        4,
                        Kit.Line(out view.name, TextStyles.Heading, Place.Left),
                        Kit.Line(out view.counter, TextStyles.Lacking, Place.Left)
                    )
                    .Flexible(),
                Kit.Button(out view.sendButton),
                Kit.Glyph(Glyphs.TICK, 44, Palette.GoodInk).Ref(out view.done).Hidden()
            )
            .With(view);
    }
}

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
