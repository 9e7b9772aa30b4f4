/*
 * Opens and runs the window of a phase board, with its order cards, a text board and the milestone
 * bar. The action creates the window model, which chooses between the usual texts and those of a
 * completed board. InitParameters takes the target and starts LoadProgress without waiting for it,
 * so DrawContent can run before the bar has its controller. Both therefore ask the bar for its
 * ticks, and targetModel tells a late load whether its board is still the one shown.
 */
namespace Furrowdale.Objects.Special;

public class PhaseOrderboardShowWindowAction(PhaseOrderboardModel board, IUserData userData)
    : ShowUpgradableObjectWindowAction(board, userData)
{
    protected override WindowBaseModel CreateWindowParameters() => new PhaseOrderboardWindowModel(board);
}

public class PhaseOrderboardWindowModel(PhaseOrderboardModel board)
    : UpgradableObjectWindowModel(board, "phase_orderboard")
{
    public PhaseOrderboardModel phaseOrderboardModel => (PhaseOrderboardModel)target;

    public string GetTextboardTitle() =>
        Translator.Translate(
            IsComplete()
                ? phaseOrderboardModel.textBoardTitleCompleteStateAlias
                : phaseOrderboardModel.textBoardTitleAlias
        );

    public string GetTextboardText() =>
        Translator.Translate(
            IsComplete()
                ? phaseOrderboardModel.textBoardDescriptionCompleteStateAlias
                : phaseOrderboardModel.textBoardDescriptionAlias
        );

    /// <summary>
    /// Judged by the destination amount rather than the animated one, so the texts of the completed
    /// state can show while the bar still counts: a destination of 100 with a maximum of 100 is
    /// complete even if the bar stands at 40.
    /// </summary>
    bool IsComplete() =>
        phaseOrderboardModel.progressController is var progress && progress.destinationAmount >= progress.maxAmount;
}

/// <summary>A phase board's orders beside a bar of its milestones, which counts up while the window is open.</summary>
[Window("phase_orderboard")]
public class PhaseOrderboardWindow : UpgradableObjectWindow
{
    ContextImagePreview objectPreview = null!;
    PhaseOrderLoader orderLoader = null!;
    PhaseOrderboardProgressBar progress = null!;
    PhaseOrderboardTextBoard textBoard = null!;
    /// <summary>
    /// The board on show, or null once the window has let go of it; LoadProgress compares against
    /// it after its wait.
    /// </summary>
    PhaseOrderboardModel? targetModel;

    PhaseOrderboardWindowModel windowModel => (PhaseOrderboardWindowModel)model;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        // The key has to match the one in PhaseOrderItem's ItemView attribute, which names the
        // card to draw.
        orderLoader.Init("phase-order-item");
        orderLoader.keepsViews = true;
        // Sets the bar's curve, which has to be in place before LoadProgress leads to the markers
        // being drawn.
        progress.Init();
    }

    /// <summary>
    /// The target is stored before the load starts, since LoadProgress gives up when targetModel is
    /// not its board.
    /// </summary>
    protected override void InitParameters()
    {
        targetModel = (PhaseOrderboardModel)target;
        targetModel.progressController.enableAnimation = true;
        LoadProgress(targetModel).Forget();
    }

    /// <summary>
    /// Leaves the ticks alone while a bonus process has started; a later drawing catches up, as the
    /// bar goes on from the first milestone it has not dealt with.
    /// </summary>
    protected override void DrawContent()
    {
        if (targetModel == null)
            return;
        DrawUpgradeButton(targetModel.HasUpgrade());
        objectPreview.SetContextImage(targetModel.GetBackgroundUrl());
        orderLoader.Show(targetModel.orderController.orders);
        textBoard.SetTitle(windowModel.GetTextboardTitle());
        textBoard.SetText(windowModel.GetTextboardText());
        if (!targetModel.isBonusProcessStarted)
            progress.UpdateMilestoneStates();
    }

    /// <summary>
    /// Turns the animation off while the board is still at hand. Clearing the target then makes a
    /// load that is still waiting end without touching the bar.
    /// </summary>
    protected override void LetGoOfTarget()
    {
        targetModel?.progressController.enableAnimation = false;
        orderLoader.Clear();
        targetModel = null;
    }

    /// <summary>The markers are drawn once the bar's picture has come.</summary>
    async Task LoadProgress(PhaseOrderboardModel board)
    {
        // Without a picture address there is nothing to wait for, and the markers are drawn at
        // once.
        if (board.GetProgressBarUrl() is { } url)
            await progress.LoadProgressBar(url);
        // The window may have closed or moved on during the wait: if board A's picture comes while
        // B is shown, A's call stops here and B's own call fills the bar.
        if (targetModel != board)
            return;
        progress.SetProgressTitle(Translator.Translate(board.progressTitleAlias));
        progress.SetProgressController(
            board.progressController,
            board.GetDefaultMilestoneBoxUrl(),
            Translator.Translate(board.milestonesHintAlias)
        );
        // Has to follow the controller, whose markers take the ticks; a DrawContent that ran
        // before it found none to mark.
        progress.UpdateMilestoneStates();
    }

    [Template("Prefabs/Windows/Orderboard/PhaseOrderboardWindow")]
    Node Build() =>
        Kit.Window(
            1500,
            0,
            Kit.Row(
                24,
                Kit.Column(
                    18,
                    Ui.Box(
                            "Setting",
                            Kit.Scenery(out objectPreview, 1040, 200).Stretch(),
                            PhaseOrderboardTextBoard.Build(out textBoard).Pin(Place.Left, 24, 0)
                        )
                        .Sized(1040, 200),
                    Kit.Items(out orderLoader, Ui.Grid(3, new(OrderItem.WIDTH, OrderItem.HEIGHT), 18))
                ),
                PhaseOrderboardProgressBar.Build(out progress)
            )
        );
}

/// <summary>The settings of a phase board's window: the common ones.</summary>
[LibraryType("phase_orderboard")]
public class PhaseOrderboardWindowConfig(RawWindowConfigData data) : WindowConfigData(data);

/// <summary>The order cards of a phase board, all of them at once.</summary>
public class PhaseOrderLoader : SimpleItemLoader;

/// <summary>The order card of a phase board.</summary>
[ItemView<OrderModel>("phase-order-item")]
public class PhaseOrderItem : OrderItem
{
    /// <summary>
    /// The key above ties this card to the loader; the narrower gap, 2 instead of the usual 8,
    /// makes room for more rewards.
    /// </summary>
    [Template("Prefabs/Items/PhaseOrderItem")]
    Node Build() => FullCard(rewardGap: 2);
}

/// <summary>A title and a text on a board over the window's picture.</summary>
public class PhaseOrderboardTextBoard : UIComponent
{
    DecorationTextLabel title = null!;
    TextBox textBox = null!;

    public void SetTitle(string text) => title.SetText(text);

    public void SetText(string text) => textBox.text = text;

    /// <summary>
    /// The board is created first so that the out arguments can fill its fields, and is then
    /// attached to the card. Its title and text come later, from the window's DrawContent.
    /// </summary>
    public static UiNode Build(out PhaseOrderboardTextBoard board)
    {
        board = new();
        return Kit.Card(Kit.Section(out board.title), Kit.Text(out board.textBox, TextStyles.Small))
            .Sized(560, 0)
            .With(board);
    }
}
