/*
 * Draws the window of a wishing object in one of two states, a wish with its costs and rewards or
 * a cooldown with a priced skip, beside a countdown and an experience bar. Build fills the control
 * fields, Init wires the buttons, InitParameters listens to the current object's timer, and
 * DrawContent picks the state and fills it. ObjectWishView shows costs and rewards and raises
 * costChangeSignal, on which the window rechecks its complete button. ObjectWishProgress loads and
 * fills the bar asynchronously. The drawing methods read the wish model anew instead of keeping a
 * copy.
 */
namespace Furrowdale.Objects.Special;

/// <summary>
/// What an object wishes for and gives, or how long it rests; and how far it is to its next level. The object stands
/// on its scenery: small beside a wish, which takes the room, and big while it rests.
/// </summary>
[Window("object_wish")]
public class ObjectWishWindow : ObjectWindow
{
    /// <summary>
    /// These controls start as null and are assigned through the out parameters and Ref calls in
    /// Build, so Build has to run before Init, which already dereferences them.
    /// </summary>
    ContextImagePreview backgroundImage = null!;
    ImageLoader bigTargetPreview = null!;
    ImageLoader smallTargetPreview = null!;
    ObjectWishTimerView timerView = null!;
    ObjectWishView wishView = null!;
    UiNode wishStateContainer = null!;
    UiNode cooldownStateContainer = null!;
    ActionButton confirmWishButton = null!;
    ActionButton cancelWishButton = null!;
    PremiumButtonBig skipTimerButton = null!;
    ObjectWishProgress progress = null!;
    TextBox wishDescription = null!;
    TextBox progressBarText = null!;
    TextBox description = null!;
    BaseTimer? objectTimer;

    ObjectWishModel wish => (ObjectWishModel)target;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        backgroundImage.contextImage.imageIcon.SetImageFit(Icon.ImageFit.Cover);
        timerView.DrawView(Translator.Translate("ui_time_left") + ":", "0");
        wishView.Init();
        // The subscriptions here are made for the window's life, not per object. Their handlers
        // look up the wish when they run, so a click acts on whatever object is the target at that
        // moment.
        ListenForLife(wishView.costChangeSignal, DrawCompleteButton);
        confirmWishButton.SetLabel(Translator.Translate("ui_btn_complete"));
        ListenForLife(confirmWishButton.onClick, () => wish.WishComplete());
        ListenForLife(cancelWishButton.onClick, () => wish.WishCancel());
        skipTimerButton.Init(Translator.Translate("ui_button_skip"));
        ListenForLife(skipTimerButton.onClick, () => wish.SkipCooldown());
        description.text = Translator.Translate("ui_object_wish_idle_description");
        progressBarText.text = Translator.Translate("ui_object_wish_progress_description");
        // Lines of about one length, not a word alone on the last ("Stufe"): they close in, the box keeps its width.
        progressBarText.BalanceLines(PROGRESS_TEXT_WIDTH);
        // Centres the narrowed text block in its fixed box. With a MaxWidth of 300 the margin is
        // (400 - 300) / 2 = 50; a MaxWidth above 400 gives 0 instead of a negative margin.
        progressBarText.textField.Margin = new(
            Math.Max(0, (PROGRESS_TEXT_WIDTH - progressBarText.textField.MaxWidth) / 2),
            0
        );
    }

    public override void OnAnimationEnd()
    {
        base.OnAnimationEnd();
        // The arrow needs both the flag on the window's model and a running wish, so it does not
        // point at the complete button during a cooldown without one.
        if (model is ObjectWishWindowModel { showCompleteWishButton: true } && wish is { hasActiveWish: true })
            PanelArrowPointer.ShowArrowPointerAt(confirmWishButton);
    }

    protected override void InitParameters()
    {
        // The field holds the timer that is listened to; the drawing methods ask the wish for its
        // timer again and do not depend on this field.
        objectTimer = wish.GetTimer();
        Listen(objectTimer.tickSignal, OnTick);
    }

    protected override void LetGoOfTarget()
    {
        // Drops what belongs to the old object: its timer, its three pictures and the arrow that
        // OnAnimationEnd may have placed on the button.
        objectTimer = null;
        backgroundImage.Clear();
        bigTargetPreview.ClearImage();
        smallTargetPreview.ClearImage();
        PanelArrowPointer.RemoveArrow();
    }

    protected override void DrawContent()
    {
        backgroundImage.SetContextImage(wish.GetBackgroundImageUrl());
        // Not awaited, so the rest of the window is drawn while the bar's fill image may still be
        // loading.
        progress.Init(wish).Forget();
        if (wish.isOnCooldown)
            DrawCooldownState();
        else
            DrawWishState();
        DrawTimer();
    }

    void DrawCooldownState()
    {
        (wishStateContainer.Active, cooldownStateContainer.Active) = (false, true);
        // Sets the price and the enabled state at once, so that the button is right before the
        // first tick arrives.
        DrawSkipButton();
        ShowTarget(bigTargetPreview, smallTargetPreview);
    }

    void DrawWishState()
    {
        (wishStateContainer.Active, cooldownStateContainer.Active) = (true, false);
        ShowTarget(smallTargetPreview, bigTargetPreview);
        wishDescription.text = wish.descriptionAlias;
        wishView.Draw(wish);
        DrawCompleteButton();
    }

    /// <summary>
    /// Both drawing states call this with the two previews swapped, which keeps exactly one of them
    /// active.
    /// </summary>
    void ShowTarget(ImageLoader shown, ImageLoader hidden)
    {
        (shown.Node.Active, hidden.Node.Active) = (true, false);
        hidden.ClearImage();
        // The shown picture is emptied before the load starts, as the load is not awaited and the
        // previous object's icon could otherwise stay visible in the meantime.
        shown.ClearImage();
        shown.LoadImage(wish.iconUrl).Forget();
    }

    /// <summary>
    /// Runs on each draw and on each costChangeSignal. The pattern is also false for a null wish,
    /// so a signal that comes while there is no target disables the button instead of throwing.
    /// </summary>
    void DrawCompleteButton() =>
        confirmWishButton.enable = wish is { hasActiveWish: true, isEnoughResourceToComplete: true };

    void DrawSkipButton()
    {
        // Skipping is possible only while time remains: at 1 second the button is enabled, at 0 it
        // is not.
        skipTimerButton.enable = wish.GetTimer().secondsLeft > 0;
        skipTimerButton.SetPrice(wish.GetSkipPrice());
    }

    void DrawTimer() => timerView.UpdateTime(StringUtils.TimeInUSFormat(wish.GetTimer().secondsLeft, 2, " "));

    /// <summary>
    /// Refreshes the time, and during a cooldown also the skip button, whose enabled state depends
    /// on the seconds left. It does not switch between the wish and cooldown panels; that choice is
    /// made in DrawContent.
    /// </summary>
    void OnTick()
    {
        DrawTimer();
        if (wish.isOnCooldown)
            DrawSkipButton();
    }

    static readonly Vector2 SCENE = new(400, 420);
    const float PROGRESS_TEXT_WIDTH = 400;

    /// <summary>
    /// The Hidden calls only give a starting state. DrawWishState and DrawCooldownState set both
    /// members of each pair, so a new panel or preview has to be added to both methods.
    /// </summary>
    [Template("Prefabs/Windows/ObjectWindow/ObjectWish/ObjectWishWindow")]
    Node Build() =>
        Kit.Window(
            1400,
            0,
            Kit.Row(
                32,
                Ui.Box(
                        Ui.Shape(Shapes.Panel, Kit.Scenery(out backgroundImage, SCENE.X, SCENE.Y).Stretch())
                            .Stretch()
                            .Clipped(24),
                        Kit.Picture(out bigTargetPreview, 340, 320).Pin(Place.Bottom, 0, 24),
                        Kit.Picture(out smallTargetPreview, 200, 190).Pin(Place.Bottom, 0, 24).Hidden()
                    )
                    .Sized(SCENE.X, SCENE.Y),
                Kit.Column(
                    Kit.Column(
                            Kit.Text(out wishDescription, TextStyles.Body).Sized(720, 0),
                            ObjectWishView.Build(out wishView),
                            Kit.Row(
                                40,
                                Kit.Button(out cancelWishButton, ButtonStyle.Red, "ui_btn_wish_decline"),
                                Kit.Button(out confirmWishButton)
                            )
                        )
                        .Ref(out wishStateContainer),
                    Kit.Column(
                            Kit.Text(out description, TextStyles.Body).Sized(720, 0),
                            Kit.Button(out skipTimerButton, ButtonStyle.Blue)
                        )
                        .Ref(out cooldownStateContainer)
                        .Hidden(),
                    Kit.TimerRow(out timerView)
                )
            ),
            Kit.Panel(
                Kit.Text(out progressBarText, TextStyles.Caption).Sized(PROGRESS_TEXT_WIDTH, 0),
                ObjectWishProgress.Build(out progress)
            )
        );
}

/// <summary>The goods that a wish asks for, over what fulfilling it gives.</summary>
public class ObjectWishView : UIComponent
{
    /// <summary>
    /// Forwards the cost loader's refreshes, so that the window can react without knowing the
    /// loader.
    /// </summary>
    public readonly Signal costChangeSignal = new();

    UiNode rewardsContainer = null!;
    CostItemLoader costLoader = null!;
    TextBox expRewardText = null!;
    ImageLoader expIcon = null!;
    SimpleItemLoader reward = null!;
    SimpleItemLoader coin = null!;

    /// <summary>
    /// Creates the view and fills its fields while laying out the nodes; Init and Draw rely on
    /// those fields and must come later.
    /// </summary>
    public static UiNode Build(out ObjectWishView view)
    {
        view = new();
        return Kit.Row(
                // Tall enough for a wished good with its skip button under it, and the heading at its full size.
                Headed(400, "ui_wish_wants", Kit.Costs(out view.costLoader, titled: false)),
                Headed(
                        360,
                        "ui_wish_gives",
                        Kit.Row(
                            16,
                            Kit.ItemRow(out view.reward),
                            Kit.Column(
                                8,
                                Kit.Row(
                                    8,
                                    Kit.Picture(out view.expIcon, 48),
                                    Kit.Line(out view.expRewardText, TextStyles.Number)
                                ),
                                Kit.ItemRow(out view.coin)
                            )
                        )
                    )
                    .Ref(out view.rewardsContainer)
            )
            .With(view);
    }

    // The two cards keep their headings level at the top, whatever stands under them, and centre it in the rest.
    static UiNode Headed(float width, string alias, UiNode content) =>
        Kit.Card(
                Ui.Box(Kit.Text(alias, TextStyles.Heading).Pin(Place.Top), content.Pin(Place.Center, 0, -HEADING / 2))
                    .Sized(width - 36, 350 - 40)
            )
            .Sized(width, 350);

    /// <summary>
    /// Height reserved for a card's heading. Headed offsets the centred content by half of it, 24,
    /// so that it sits in the middle of the remaining space and not of the whole card.
    /// </summary>
    const float HEADING = 48;

    public override void Init()
    {
        reward.Init("wish-reward-item");
        coin.Init("wish-tiny-reward-item");
        // Drawn anew each time the window opens: the views of the wish and its rewards are built once.
        (reward.keepsViews, coin.keepsViews, costLoader.keepsViews) = (true, true, true);
        ListenForLife(costLoader.refreshSignal, costChangeSignal.Invoke);
    }

    public void Draw(ObjectWishModel wish)
    {
        // The reward card stays hidden unless there is a main reward and its experience is not 0.
        // Coins alone do not bring it up, as they are shown inside the same condition.
        rewardsContainer.Active = false;
        if (wish.mainReward is { } main && wish.wishExpReward != 0)
        {
            rewardsContainer.Active = true;
            reward.Show([main]);
            expIcon.ClearImage();
            expIcon.LoadImage(wish.wishXpIconUrl).Forget();
            expRewardText.text = $"+{wish.wishExpReward}";
            // Without a coin reward the row is given an empty list instead of being skipped, since
            // the view is reused and would otherwise keep the coins of an earlier wish.
            coin.Show(wish.wishCoinReward is { } coins ? [coins] : []);
        }
        // The costs are shown whether or not the reward card is; an absent cost list counts as an
        // empty one.
        costLoader.Show(wish.wishCost ?? []);
    }
}

/// <summary>The wish experience within the object's level.</summary>
public class ObjectWishProgress : BaseProgressBar
{
    ImageLoader resourceIcon = null!;
    TextBox levelTextBox = null!;

    public static UiNode Build(out ObjectWishProgress bar)
    {
        bar = new();
        return Kit.Row(
                16,
                Kit.Disc(72, Kit.Line(out bar.levelTextBox, TextStyles.Number)),
                Ui.Box(Kit.Bar(out bar.barFill, 620, 44).Stretch()).Sized(620, 44),
                Kit.Picture(out bar.resourceIcon, 56)
            )
            .With(bar);
    }

    /// <summary>
    /// The window does not await this task, so a failed fill image is caught and logged here. The
    /// method then returns, leaving level, value and icon as they were. Without a fill address the
    /// loading step is skipped and the rest still runs.
    /// </summary>
    public async Task Init(ObjectWishModel wish)
    {
        try
        {
            if (wish.progressFillUrl is { } fill)
                await LoadProgressBar(fill);
        }
        catch (Exception e)
        {
            Logger.LogWarn($"[object wish] load progress fill error. {e.Message}");
            return;
        }
        (minimum, maximum) = (wish.GetMinXPForLevel(), wish.GetMaxXPForLevel());
        // The level's bounds are assigned before the value, so that the bar is not filled against
        // those of the previous level or object.
        SetValue(wish.wishExp, force: true);
        levelTextBox.text = $"{wish.level}";
        resourceIcon.ClearImage();
        resourceIcon.LoadImage(wish.wishXpIconUrl).Forget();
        DrawText(null);
    }

    /// <summary>
    /// Shows total experience against the level's upper bound, without subtracting the lower one: a
    /// value of 30 between 20 and 50 reads "30/50". Equal bounds mean that no further level
    /// follows, and the maximum-level text replaces the numbers. The parameter is not used.
    /// </summary>
    protected override void DrawText(int? originalValue) =>
        barFill.SetText(
            maximum == minimum
                ? Translator.Translate("ui_progress_bar_max_level")
                : $"{(value == 0 ? "0" : $"{value}")}/{maximum}"
        );
}

/// <summary>How long the wish or the rest has left, in the well's window.</summary>
public class ObjectWishTimerView : ObjectTimerView;
