/*
 * Runs one round of the wheel from spin to prize. A button press or a flick starts the disc, whose
 * start signal leads to OnWheelStartSpin: that locks the controls, tells the model to spin and
 * gives the disc its stopping sector. UpdateState then picks the controls from the model, either
 * when the disc stops with the answer in or when the model signals an update. A waiting prize
 * flies out through AnimateReward and is taken through UpdateRewards. The fields rewardView, tween
 * and canHandleWheelCenter describe that flight and are reset together there.
 */
namespace Furrowdale.Seasons;

/// <summary>
/// The wheel under its pointer, the three star slots with the reward that the stars earn, the list of those rewards, the
/// button that spins (free or for a price) or takes the reward, and in the rest the countdown with the premium skip.
/// The window starts each spin on the wheel and turns it to the sector that the server chose; when the answer is in
/// and the wheel has stopped, the won item flies to its place and waits to be taken.
/// </summary>
[Window(FortuneWheelWindowModel.WINDOW_TYPE)]
public class FortuneWheelWindow : UpgradableObjectWindow
{
    /// <summary>
    /// Speeds are in degrees per second. A button spin starts at 550; a flick below 300 does not
    /// spin, and one at 900 is held to 700.
    /// </summary>
    public const float SPIN_VELOCITY = 550;
    public const float MIN_FLICK = 300;
    public const float MAX_FLICK = 700;
    const float WIDTH = 1560;
    const float WHEEL_RAISE = -20;

    ContextImagePreview bgLoader = null!;
    FortuneWheelWinPanel winPanel = null!;
    UiNode bonusRewardsView = null!;
    FortuneWheel wheel = null!;
    ImageLoader arrow = null!;
    UiNode arrowNode = null!;
    ActionButtonBigWithResource actionButton = null!;
    PremiumButtonExtraLarge skipButton = null!;
    TextBox timerView = null!;
    UiNode timerContainer = null!;
    TextBox timerDescription = null!;
    UiNode flightLayer = null!;
    BaseTimer? timer;
    FortuneWheelRewardItem? rewardView;
    Tween? tween;
    /// <summary>
    /// True from one accepted click until the next frame, so the button and the wheel's centre
    /// cannot both act on the same press.
    /// </summary>
    bool buttonTriggered;
    /// <summary>
    /// Set when a flight lands with an ordinary prize and cleared by UpdateRewards; an extra reward
    /// leaves it false, so only the button takes that one.
    /// </summary>
    bool canHandleWheelCenter;

    /// <summary>
    /// Null when the target is missing or of another kind; the handlers then do nothing.
    /// </summary>
    FortuneWheelModel? wheelTarget => target as FortuneWheelModel;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        bgLoader.Init();
        winPanel.Init();
        wheel.Init();
        wheel.minVelocity = MIN_FLICK;
        wheel.maxVelocity = MAX_FLICK;
        actionButton.Init("");
        skipButton.Init(Translator.Translate("ui_button_skip"));
        timerDescription.text = Translator.Translate("ui_next_free_spin");
    }

    protected override void InitParameters()
    {
        if (wheelTarget is not { } model)
            return;
        Listen(model.updateSignal, UpdateState);
        timer = model.timer;
        Listen(timer.tickSignal, OnTimerTick);
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(wheel.startSignal, OnWheelStartSpin);
        Listen(wheel.stopSignal, OnWheelStopSpin);
        Listen(wheel.startDragSignal, OnStartDrag);
        Listen(wheel.centerClickSignal, OnWheelCenterClick);
        Listen(actionButton.onClick, OnActionClick);
        Listen(skipButton.onClick, OnSkipClick);
        wheelTarget?.uiIsShown = true;
    }

    protected override void AfterRemovedFromStage()
    {
        if (wheelTarget is { } model)
        {
            // Closing the window takes a waiting prize just as a click would. This comes before
            // uiIsShown is cleared, so the model still counts the window as shown while it hands
            // the prize out.
            UpdateRewards();
            model.uiIsShown = false;
        }
        // OnTimerTick checks for null, so a late tick does nothing.
        timer = null;
        base.AfterRemovedFromStage();
        tween?.Kill();
        tween = null;
    }

    public override void DrawWindow()
    {
        base.DrawWindow();
        DrawContent();
    }

    protected override void DrawContent()
    {
        if (wheelTarget is not { } model)
            return;
        DrawUpgradeButton(model.HasUpgrade());
        bgLoader.SetContextImage(model.bgImageURL);
        wheel.LoadCenter(model.centerImageURL);
        wheel.DrawSectors(model.GetSectors());
        wheel.draggable = true;
        // Not awaited, so the rest of the window is drawn while the disc's picture is still
        // loading.
        _ = LoadDisc(model.wheelImageURL);
        arrow.LoadImage(model.arrowImageURL);
        var star = UIAssets.GetFrame(WheelSectorModel.FrameName(model.winIcon));
        winPanel.SetStar(star);
        for (var i = 0; i < FortuneWheelWinPanel.SLOTS; i++)
            winPanel.UpdateItem(i, true);
        // Clears the rows of an earlier draw, which would otherwise pile up. The list is copied
        // because destroying a child can change the collection being walked.
        foreach (var child in bonusRewardsView.Children.ToList())
            child.Destroy();
        var rewards = model.GetExtraRewards();
        // Rewards are numbered from one: rewards[0] is passed with 1 and rewards[2] with 3.
        for (var i = 0; i < rewards.Count; i++)
        {
            var node = FortuneWheelBonusItem.Build(out var item);
            node.SetParent(bonusRewardsView);
            item.Init(star, i + 1, rewards[i]);
        }
        UpdateState();
        // Has to follow UpdateState, which begins by enabling the controls; a redraw while the
        // disc turns or the answer is awaited locks them again.
        Enable(model.isResponded && !wheel.isRunning);
    }

    async Task LoadDisc(string? url)
    {
        await wheel.LoadWheel(url);
        // The window may have been destroyed during the load. The radius is known only now, so the
        // pointer is placed here: the wheel's own offset, one radius and 14 more, which for a
        // radius of 300 is -20 + 300 + 14 = 294.
        if (!IsDestroyed)
            arrowNode.Pin(Place.Center, 0, WHEEL_RAISE + wheel.radius + 14);
    }

    protected override void OnObjectStateChange()
    {
        // A change that arrives while the disc turns is not drawn, as it would give the result
        // away early; OnWheelStopSpin draws it later.
        if (!wheel.isRunning)
            UpdateState();
    }

    void OnTimerTick()
    {
        if (timer == null)
            return;
        timerView.text = timer.GetTimeActiveFormat();
        if (skipButton.visible && wheelTarget is { } model)
            skipButton.SetPrice(model.skipPrice);
    }

    public void UpdateState()
    {
        if (wheelTarget is not { } model)
            return;
        // Enabled first, so that the drawing methods below can still switch off what their mode
        // forbids.
        Enable(true);
        // The order is the priority: a waiting prize comes before a free spin, and a free spin
        // before a paid one. With no price left either, the wheel is resting.
        if (model.hasReward)
            DrawTakeReward();
        else if (model.isFreeSpin)
            DrawSpin(free: true);
        else if (model.GetSpinCost() is { } cost)
            DrawSpin(free: false, cost);
        else
            DrawCooldown(model);
        // The skip button lies inside this container, so it needs a running timer as well as its
        // own visible flag. The tick is called by hand to fill in the text without waiting for the
        // next one.
        timerContainer.Active = model.timer.running;
        OnTimerTick();
    }

    /// <summary>The controls follow the value while a reward waits, the spin is free or the cycle is spent; a paid spin keeps what its mode set.</summary>
    public void Enable(bool value)
    {
        if (wheelTarget is not { } model)
            return;
        UpdateUpgradeButtonEnabled(value);
        skipButton.interactable = value;
        // A paid spin is left out so that the button keeps the state DrawSpin took from
        // cost.isEnough; Enable(true) must not light it up for a player who cannot pay.
        if (model.hasReward || model.isFreeSpin || model.GetSpinCost() == null)
        {
            actionButton.interactable = value;
            wheel.draggable = value && model.isFreeSpin && !model.hasReward;
        }
    }

    void DrawTakeReward()
    {
        skipButton.visible = false;
        actionButton.visible = true;
        // The prize is already flying or waiting, and a repeated UpdateState must not start it
        // again. If AnimateReward gave up earlier, rewardView is still null and the next call
        // tries once more.
        if (rewardView != null)
            return;
        actionButton.SetLabel(Translator.Translate("ui_btn_get_reward"));
        actionButton.SetIconUrl(null);
        wheel.draggable = false;
        wheel.DarkenColor();
        AnimateReward();
    }

    void DrawSpin(bool free, CostModel? cost = null)
    {
        skipButton.visible = false;
        actionButton.visible = true;
        DrawStars();
        if (free)
        {
            actionButton.SetIconUrl(null);
            actionButton.SetLabel(Translator.Translate("ui_spin_free"));
            return;
        }
        actionButton.SetIconUrl(cost!.iconURL);
        // A price is a negative delta, so -50 is shown as 50.
        actionButton.SetLabel($"{Translator.Translate("ui_spin_for")} {-cost.delta}");
        actionButton.interactable = cost.isEnough;
        wheel.draggable = false;
    }

    void DrawCooldown(FortuneWheelModel model)
    {
        skipButton.visible = true;
        skipButton.SetPrice(model.skipPrice);
        actionButton.visible = false;
        wheel.draggable = false;
        DrawStars();
    }

    void DrawStars()
    {
        if (wheelTarget is not { } model)
            return;
        // Slots below winCount are lit: with two stars, slots 0 and 1 are bright and slot 2 is
        // dim.
        for (var i = 0; i < FortuneWheelWinPanel.SLOTS; i++)
            winPanel.UpdateItem(i, i >= model.winCount);
    }

    void OnActionClick()
    {
        if (buttonTriggered || wheelTarget is not { } model)
            return;
        buttonTriggered = true;
        Ticker.CallOnNextFrame(() => buttonTriggered = false);
        // Taking a prize uses up the click, so the same press never starts a spin as well.
        if (model.hasReward)
        {
            UpdateRewards();
            UpdateState();
            return;
        }
        // A round whose spins are spent has no price left: the wheel rests, and only the skip ends that.
        var cost = model.GetSpinCost();
        // Only pushes the disc. The start signal it raises does the rest in OnWheelStartSpin,
        // which is also where a flick arrives.
        if (model.isFreeSpin || cost is { isEnough: true })
            wheel.Spin(SPIN_VELOCITY);
        else if (cost != null)
            model.ShowPurchaseResourceWindow();
    }

    void OnWheelCenterClick()
    {
        if (canHandleWheelCenter)
            OnActionClick();
    }

    void OnSkipClick() => wheelTarget?.Skip();

    // A finger on the disc brings its colours back.
    void OnStartDrag() => wheel.NormalizeColor();

    void OnWheelStartSpin()
    {
        if (wheelTarget is not { } model)
            return;
        Enable(false);
        // Enable skips the button and the dragging when the spin is paid, so both are switched off
        // here for every kind of spin.
        actionButton.interactable = false;
        wheel.draggable = false;
        model.Spin();
        wheel.NormalizeColor();
        // Read as soon as Spin returns, without waiting for the answer, so the disc can already
        // slow towards its sector.
        wheel.StopAt(model.rewardIndex);
    }

    void OnWheelStopSpin(bool onDisable)
    {
        // Nothing is drawn when the disc stopped by leaving the stage. If the answer is still out,
        // the controls stay locked until the model's updateSignal calls UpdateState.
        if (!onDisable && wheelTarget is { isResponded: true })
            UpdateState();
    }

    void UpdateRewards()
    {
        // The prize taken in its flight must not, as the flight ends, make the centre take a prize again.
        tween?.Kill();
        wheelTarget?.UpdateAllRewards();
        if (rewardView != null)
        {
            rewardView.Node.Destroy();
            rewardView = null;
        }
        canHandleWheelCenter = false;
        winPanel.HideReward(0.2f);
        wheel.NormalizeColor();
    }

    void AnimateReward()
    {
        if (wheelTarget is not { } model || !isAddedToStage)
            return;
        // Without a view, rewardView stays null and no flight starts; the prize can still be taken
        // with the button.
        if (wheel.GetSectorCostView() is not { } item)
            return;
        // The window now owns the item and UpdateRewards destroys it. Keeping the world position
        // makes the flight start at the sector, and resetting the rotation undoes the disc's turn
        // so the item stands upright.
        rewardView = item;
        item.Node.SetParent(flightLayer, keepWorld: true);
        item.Node.Rotation = 0;
        item.Node.Scale = new(0.8f);
        // Sector 0 sends its prize to a star slot, any other sector to the wheel's centre. The
        // slot is the first one empty before this win: with one star already held, index 1, the
        // second slot. Only that flight ends by showing the extra reward, if the model has one.
        if (model.prevRewardIndex != 0)
            AnimateMoveReward(wheel.wheel.WorldRect.Center, null);
        else
            AnimateMoveReward(
                new(winPanel.GetXPositionAt(model.prevWinCount), winPanel.GetYPositionAt(model.prevWinCount)),
                () =>
                {
                    if (model.GetCurrentExtraRewardModel() is { } reward)
                        winPanel.ShowReward(reward);
                }
            );
    }

    void AnimateMoveReward(Vector2 destination, Action? then)
    {
        if (rewardView is not { } item)
            return;
        tween?.Kill();
        var node = item.Node;
        var start = node.WorldPosition;
        var end = destination;
        tween = Tween
            .Sequence()
            .WithTarget(this)
            .Wait(0.5f)
            .Append(
                Tween.To(
                    () => 0f,
                    p =>
                    {
                        // The item is destroyed once the prize is taken, so its node must not be
                        // moved after that.
                        if (rewardView == null)
                            return;
                        // Across, the path starts slowly (p * p); up and down, it starts fast (p *
                        // (2 - p)). Halfway, at p = 0.5, the item has covered 25% of the way
                        // across and 75% of the height, which bends the path; at p = 1 both reach
                        // the destination.
                        var x = start.X + (end.X - start.X) * p * p;
                        var y = start.Y - (end.Y - start.Y) * p * (p - 2);
                        node.WorldPosition = new(x, y);
                    },
                    1f,
                    0.7f
                )
            )
            .Join(node.TweenScale(1, 0.7f))
            .Call(() => canHandleWheelCenter = wheelTarget is { isExtraReward: false })
            .OnComplete(() =>
            {
                if (rewardView == null)
                    return;
                rewardView.Animate(5);
                then?.Invoke();
            });
    }

    /// <summary>
    /// The scenery and the content box share one size, WIDTH - 136 = 1424 by 760, so change them
    /// together.
    /// </summary>
    [Template("Prefabs/Windows/FortuneWheel/FortuneWheelWindow")]
    Node Build() =>
        Kit.Window(
            WIDTH,
            0,
            Ui.Box(
                    "Content",
                    Kit.Scenery(out bgLoader, WIDTH - 136, 760).Stretch(),
                    Kit.Row(
                            40,
                            Ui.Box(
                                    "Wheel and pointer",
                                    FortuneWheel.Build(out wheel).Pin(Place.Center, 0, WHEEL_RAISE),
                                    Kit.Picture(out arrow, 90, 110).Ref(out arrowNode).Pin(Place.Top, 0, 0).NoHits()
                                )
                                .Sized(FortuneWheel.DISC + 40, 720),
                            Kit.Column(
                                24,
                                FortuneWheelWinPanel.Build(out winPanel),
                                Kit.Column(10).Ref(out bonusRewardsView),
                                Ui.Box(
                                        "Action",
                                        Kit.Button(out actionButton, ButtonStyle.Green, size: ButtonSize.Large)
                                            .Pin(Place.Center),
                                        Kit.Column(
                                                12,
                                                Kit.Row(
                                                    10,
                                                    Kit.Line(out timerDescription, TextStyles.Body),
                                                    Kit.Line(out timerView, TextStyles.Number)
                                                ),
                                                Kit.PriceButton(out skipButton)
                                            )
                                            .Ref(out timerContainer)
                                            .Pin(Place.Center)
                                    )
                                    .Sized(640, 220)
                            )
                        )
                        .Pin(Place.Center),
                    Ui.Box("Flight").Ref(out flightLayer).Stretch().NoHits()
                )
                .Sized(WIDTH - 136, 760)
        );
}
