/*
 * Shows one order set and lets the player complete it or skip its timer. Build creates the views,
 * AfterSetTarget keeps the target, InitParameters attaches the listeners and DrawContent paints
 * the whole window. After that OnObjectStateChange repaints what a new state needs, while timer
 * ticks refresh only the time and the skip button. The orders, performance and wait views share
 * one box, so each state's draw method hides the other two before it shows its own. LetGoOfTarget
 * clears the views and drops the target, after which nothing may read set.
 */
namespace Furrowdale.Objects.Special;

/// <summary>An order set in whichever state it is: its orders, its performance, or the resources of its next orders.</summary>
[Window("order_set")]
public class OrderSetWindow : ObjectWindow
{
    CommentatorViewController commentatorController = null!;
    ImageLoader topImage = null!;
    TextBox titleText = null!;
    TextBox description = null!;
    OrderSetOrdersView ordersView = null!;
    OrderSetProgressView progress = null!;
    TextBox timerText = null!;
    ExtractionTimerView timerView = null!;
    ActionButton startButton = null!;
    PremiumButtonBig skipButton = null!;
    OrderSetWaitView waitView = null!;
    UseRandomView randomView = null!;
    PerformanceView performanceView = null!;
    BaseTimer? objectTimer;
    OrderSetObjectModel? targetOrderSet;

    /// <summary>
    /// Usable only between AfterSetTarget and LetGoOfTarget: the operator silences the compiler and
    /// checks nothing. Handlers that may outlast the target test targetOrderSet instead.
    /// </summary>
    OrderSetObjectModel set => targetOrderSet!;

    public override void Init(WindowConfigData config)
    {
        // Written before base.Init, which is handed this config.
        config.commentatorOffset = commentatorController.commentatorOffset;
        base.Init(config);
        ordersView.Init();
        timerView.Init();
        skipButton.Init(Translator.Translate("ui_button_skip"));
        randomView.itemLoader.keepsViews = true;
    }

    public override void OnAnimationEnd()
    {
        base.OnAnimationEnd();
        commentatorController.commentatorsData = targetOrderSet?.commentatorsData;
        commentatorController.DrawCommentators();
    }

    /// <summary>
    /// A target of another type becomes null here, and reading a member through set would then
    /// throw.
    /// </summary>
    protected override void AfterSetTarget() => targetOrderSet = target as OrderSetObjectModel;

    protected override void InitParameters()
    {
        Listen(set.messageSignal, commentatorController.ShowActionComment);
        objectTimer = set.GetTimer();
        Listen(objectTimer.tickSignal, UpdateTimer);
        Listen(objectTimer.triggerSignal, OnTimerTrigger);
        waitView.Init(set);
        progress.DrawContent(set);
    }

    protected override void DrawContent()
    {
        startButton.SetLabel(set.uiAliases.startButtonLabel);
        topImage.LoadImage(set.uiImages.topImageUrl).Forget();
        progress.UpdateView(set, false);
        DrawTexts();
        DrawRandoms();
        if (set.isActiveState)
            DrawActiveState();
        else if (set.isWorkState)
            DrawWorkState();
        else
            DrawWaitState();
        UpdateButtons();
    }

    protected override void OnObjectStateChange()
    {
        // Nothing is redrawn while the set is processing; the click handlers refresh the buttons
        // themselves.
        if (set.isProcessing)
            return;
        if (set.isFullState)
        {
            Close();
            return;
        }
        DrawTexts();
        progress.UpdateView(set, true);
        if (set.isActiveState)
        {
            // With at least one order complete, only the buttons change here, and the commentators
            // do not repeat their line for the active state. At 0 the whole state is drawn, which
            // also hides the view of the state before.
            if (set.completeOrdersCount > 0)
                UpdateButtons();
            else
                DrawActiveState();
        }
        else if (set.isWorkState)
        {
            // DrawRandoms is called only from DrawContent, so a set that starts its work while the
            // window is open has its random resources cleared here.
            randomView.Clear();
            randomView.visible = false;
            DrawWorkState();
        }
        else
            DrawWaitState();
        UpdateButtons();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(skipButton.onClick, OnSkipButtonClick);
        Listen(startButton.onClick, OnStartButtonClick);
    }

    protected override void LetGoOfTarget()
    {
        // With the timer null, a late UpdateTimer returns before it reads set.
        objectTimer = null;
        waitView.Clear();
        performanceView.Clear();
        ordersView.Clear();
        progress.Clear();
        commentatorController.ClearCommentators();
        targetOrderSet = null;
    }

    void DrawTexts()
    {
        // The wait state blanks both texts, so those of the last performance do not linger.
        var shown = !set.isWaitState;
        titleText.text = shown ? set.GetPerformanceTitle() : "";
        description.text = shown ? set.GetPerformanceDescription() : "";
    }

    void DrawRandoms()
    {
        if (set.isWorkState)
        {
            randomView.Clear();
            randomView.visible = false;
        }
        else
            randomView.Init(
                [.. set.GetRandomResources().Select(resource => resource.staticModel)],
                "resource_item_small"
            );
    }

    void DrawActiveState()
    {
        HidePerformance();
        HideWait();
        ordersView.visible = true;
        ordersView.Draw(set);
        (startButton.visible, skipButton.visible) = (true, false);
        timerText.text = set.uiAliases.activeStateTimerTitle;
        // Only the time text changes in this state: UpdateTimer returns before it touches the skip
        // button, which is hidden.
        UpdateTimer();
        commentatorController.ShowActionComment(OrderSetMessageTypes.ORDER_SET_ACTIVE);
    }

    void DrawWorkState()
    {
        HideOrders();
        HideWait();
        performanceView.visible = true;
        performanceView.Draw(set);
        (startButton.visible, skipButton.visible) = (false, true);
        timerText.text = set.uiAliases.workStateTimerTitle;
        UpdateTimer();
        commentatorController.ShowActionComment(OrderSetMessageTypes.ORDER_SET_WORK);
    }

    void DrawWaitState()
    {
        HidePerformance();
        HideOrders();
        timerText.text = set.uiAliases.waitStateTimerTitle;
        UpdateTimer();
        waitView.visible = true;
        waitView.Draw(set);
        (startButton.visible, skipButton.visible) = (false, true);
        commentatorController.ShowActionComment(OrderSetMessageTypes.ORDER_SET_WAIT);
    }

    /// <summary>
    /// Clears the view as well as hiding it, like the other two hiding methods, so showing it again
    /// takes a new Draw.
    /// </summary>
    void HidePerformance()
    {
        performanceView.visible = false;
        performanceView.Clear();
    }

    void HideWait()
    {
        waitView.visible = false;
        waitView.Clear();
    }

    void HideOrders()
    {
        ordersView.visible = false;
        ordersView.Clear();
    }

    void UpdateButtons()
    {
        // Processing alone decides the skip button here; in the work and wait states UpdateTimer
        // sets it from canSkip.
        skipButton.interactable = !set.isProcessing;
        startButton.enable = set is { canCompleteSet: true, isProcessing: false };
    }

    void UpdateTimer()
    {
        if (objectTimer == null)
            return;
        timerView.SetTimerText(objectTimer.GetTimeUSFormat());
        // Stopping here while the set is processing keeps a tick from enabling the skip button
        // again. Otherwise the price is asked for anew on each tick, so it follows the timer.
        if (set.isProcessing || set.isActiveState)
            return;
        skipButton.interactable = objectTimer.canSkip;
        skipButton.SetPrice($"{set.GetSkipPrice()}");
    }

    void OnTimerTrigger()
    {
        // A null target fails this pattern too. When a wait timer ends the window stays open, so
        // OnObjectStateChange can draw the next state in it; any other timer type closes it.
        if (targetOrderSet is { timerType: not OrderSetTimerTypes.WAIT })
            Close();
    }

    void OnStartButtonClick()
    {
        // Checked again at the click, because the button shows only what held at the last
        // UpdateButtons.
        if (!set.canCompleteSet)
            return;
        set.CompleteSet();
        Close();
        // LetGoOfTarget may have run by now, and UpdateButtons would then read a null set.
        if (targetOrderSet != null)
            UpdateButtons();
    }

    void OnSkipButtonClick()
    {
        set.Skip();
        // The skip can lead to a state change that closes the window, so the target is tested
        // before set is read again.
        if (targetOrderSet != null)
            UpdateButtons();
    }

    /// <summary>
    /// The out arguments fill the view fields, so Init and the draw methods depend on this having
    /// run. The three state views lie in one box of 880 by 590, which keeps its size whichever of
    /// them is visible.
    /// </summary>
    [Template("Prefabs/Windows/OrderSetWindow/OrderSetWindow")]
    Node Build() =>
        Kit.Window(
            1400,
            0,
            Kit.Column(
                14,
                Kit.Picture(out topImage, 1240, 150),
                Kit.Heading(out titleText),
                Kit.Text(out description, TextStyles.Small),
                Kit.Row(
                    12,
                    Ui.Box(
                            "State",
                            OrderSetOrdersView.Build(out ordersView),
                            PerformanceView.Build(out performanceView),
                            OrderSetWaitView.Build(out waitView).Stretch()
                        )
                        .Sized(880, 590),
                    Kit.Column(
                            16,
                            Kit.Text(out timerText, TextStyles.Caption),
                            Kit.Timer(out timerView, 52),
                            // Wide enough that a show's own start label, such as "Raise the curtain", keeps to one line.
                            Kit.Button(out startButton, ButtonStyle.Green).Sized(370, 76).Named("Start"),
                            Kit.Button(out skipButton, ButtonStyle.Blue).Sized(370, 76),
                            Ui.Spacer(),
                            Kit.Randoms(out randomView)
                        )
                        .Sized(370, 590)
                ),
                OrderSetProgressView.Build(out progress)
            ),
            Kit.Commentators(out commentatorController)
        );
}
