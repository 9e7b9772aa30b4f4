/*
 * Builds and updates the rows for particular kinds of quest condition. The ItemView attributes tie
 * a row to its condition models, and its Build passes Frame the button container of that kind,
 * with a badge or timer texts where needed. Init binds the row to a condition, and later state
 * changes reach OnUpdateConditionData, which redraws the buttons. The two timed rows also follow a
 * timer between those changes, and must let go of it when they are completed or cleared.
 */
namespace Furrowdale.Quests;

[ItemView<ConditionResourceModel>(QuestConditionLoader.ITEM_TYPE)]
public class ConditionResourceItem : QuestConditionItemBase
{
    [Template(FOLDER + nameof(ConditionResourceItem))]
    Node Build() => Frame(new QuestResourceButtonContainer());
}

/// <summary>Its button shows the amounts. The resource marks the icon, unless it is the icon.</summary>
[ItemView<ConditionResourceGiveModel>(QuestConditionLoader.ITEM_TYPE)]
public class ConditionResourceGiveItem : QuestConditionItemBase
{
    ImageLoader resourceIcon = null!;

    public override void Init(QuestConditionModel condition)
    {
        base.Init(condition);
        var url = ((ConditionResourceGiveModel)condition).resourceCost.iconURL;
        // Set on each Init, both ways, because a row may have hidden the icon for the condition it
        // showed before.
        resourceIcon.visible = url != condition.iconUrl;
        // Binding the row again to a condition with the same resource keeps the loaded picture.
        if (resourceIcon.imageURL != url)
            resourceIcon.LoadImage(url);
    }

    protected override string GetTitle() => "";

    [Template(FOLDER + nameof(ConditionResourceGiveItem))]
    Node Build() => Frame(new QuestGiveButtonContainer(), Kit.Picture(out resourceIcon, 52));
}

[ItemView<ConditionLevelGetModel>(QuestConditionLoader.ITEM_TYPE)]
public class ConditionLevelGetItem : QuestConditionItemBase
{
    protected override string GetTitle() => "";

    [Template(FOLDER + nameof(ConditionLevelGetItem))]
    Node Build() => Frame(new QuestButtonContainer());
}

[ItemView<ConditionQuestChooseOptionModel>(QuestConditionLoader.ITEM_TYPE)]
public class QuestConditionChooseOptionItem : QuestConditionItemBase
{
    protected override string GetTitle() => "";

    [Template(FOLDER + nameof(QuestConditionChooseOptionItem))]
    Node Build() => Frame(new QuestChooseOptionButtonContainer());
}

/// <summary>A row whose icon bears the condition's badge, if it has one.</summary>
[ItemView<ConditionObjectHaveUpgradedModel>(QuestConditionLoader.ITEM_TYPE)]
[ItemView<ConditionCharacterWishCompleteModel>(QuestConditionLoader.ITEM_TYPE)]
public class ConditionWithImage : QuestConditionItemBase
{
    protected ImageLoader conditionImage = null!;

    public override void Init(QuestConditionModel condition)
    {
        base.Init(condition);
        // Without a badge this passes null, which hides the picture and clears what an earlier
        // condition left in it.
        DrawIcon(condition.badgeName is { } name ? UIAssets.GetFrame(name) : null);
    }

    public void DrawIcon(Sprite? picture)
    {
        conditionImage.visible = picture != null;
        conditionImage.SetImage(picture);
    }

    [Template(FOLDER + nameof(ConditionWithImage))]
    Node Build() => Frame(new QuestButtonContainer(), Kit.Picture(out conditionImage, 52));
}

[ItemView<ConditionTimeWaitModel>(QuestConditionLoader.ITEM_TYPE)]
public class ConditionTimeWaitItem : QuestConditionItemBase
{
    /// <summary>
    /// Kept as a field under its own type, since the base knows the container only as a
    /// QuestButtonContainer and the ticks need UpdateByTimer.
    /// </summary>
    protected readonly QuestTimeWaitButtonContainer buttons = new();
    BaseTimer? timer;

    // The timer while its ticks are followed: until the condition is completed.
    BaseTimer? ticking;

    public override void Init(QuestConditionModel condition)
    {
        base.Init(condition);
        timer = ((ConditionTimeWaitModel)condition).GetTimer();
        ListenTo(ref ticking, timer, shown => Listen(shown.tickSignal, OnTimerTick));
    }

    protected override string GetTitle() => "";

    protected override void OnUpdateConditionData()
    {
        // The base goes first: its UpdateState enables the skip button by isProcessing alone, and
        // OnTimerTick then narrows that by the timer's canSkip. The direct call also shows the
        // time at once instead of at the next tick.
        base.OnUpdateConditionData();
        OnTimerTick();
    }

    /// <summary>
    /// Reached through the base's OnUpdateConditionData once the condition is completed, so the
    /// time no longer changes after that.
    /// </summary>
    protected override void DrawCompleteState() => StopListeningTo(ref ticking);

    void OnTimerTick() => buttons.UpdateByTimer(timer, model.skipPrice);

    [Template(FOLDER + nameof(ConditionTimeWaitItem))]
    Node Build() => Frame(buttons);
}

/// <summary>Shows how long the work will take, and counts down once it has begun.</summary>
[ItemView<ConditionCharacterFakeWorkModel>(QuestConditionLoader.ITEM_TYPE)]
public class ConditionFakeWorkItem : ConditionWithImage
{
    protected readonly QuestFakeWorkButtonContainer buttons = new();
    protected TextBox timerLabel = null!;
    protected TextBox timerTF = null!;
    FakeWorkTimerTexts? texts;

    ConditionCharacterFakeWorkModel condition => (ConditionCharacterFakeWorkModel)model;

    public override void Clear()
    {
        base.Clear();
        // The timer belongs to the condition, so a cleared row must drop its listener or it would
        // go on being redrawn. There are no texts yet if the row was never drawn.
        texts?.Follow(null);
    }

    protected override string? GetDescription() =>
        condition.isWorking ? condition.GetBusyStateDescription() : base.GetDescription();

    /// <summary>
    /// Replaces the base's update without calling it: FakeWorkTimerTexts updates the buttons
    /// itself, in the order that the speed-up needs. The texts are created here because Build has
    /// to fill the two text boxes first. The description is set again each time, as it changes when
    /// the work starts or ends.
    /// </summary>
    protected override void OnUpdateConditionData()
    {
        (texts ??= new(buttons, timerLabel, timerTF)).Update(condition);
        SetDescriptionText(GetDescription());
    }

    [Template(FOLDER + nameof(ConditionFakeWorkItem))]
    Node Build() =>
        Frame(
            buttons,
            Kit.Picture(out conditionImage, 52),
            Kit.Column(0, Kit.Line(out timerLabel, TextStyles.Small), Kit.Heading(out timerTF))
        );
}

/// <summary>
/// The time of a condition's work on the rows that show it: how long it takes, then how long is left once it runs,
/// with the row's speed-up button following the work's timer.
/// </summary>
public class FakeWorkTimerTexts(ISpeedUpButtons buttons, TextBox label, TextBox time)
{
    BaseTimer? timer;
    ConditionCharacterFakeWorkModel? condition;

    public void Update(ConditionCharacterFakeWorkModel condition)
    {
        this.condition = condition;
        // Null while the work is not running, which also ends the following of an earlier timer.
        Follow(condition.isWorking ? condition.GetFakeWorkTimer() : null);
        // Offered before UpdateState, so that a completed condition withdraws the button again.
        // The tick below comes last, because UpdateState sets the ordinary skip price and the
        // speed-up price has to replace it.
        if (timer != null)
            buttons.CreateSpeedUpButton();
        buttons.UpdateState();
        label.text =
            timer != null
                ? Translator.Translate("ui_time_left") + ":"
                : Translator.Translate("ui_condition_time_label");
        if (timer != null)
            OnTimerTick();
        else
            time.text = condition.GetStaticTime();
    }

    /// <summary>
    /// Moves the listener from the old timer to the next one; null only lets go. Since it is
    /// removed before it is added, following the same timer on each update leaves a single
    /// listener.
    /// </summary>
    public void Follow(BaseTimer? next)
    {
        timer?.tickSignal.Remove(OnTimerTick);
        (timer = next)?.tickSignal.Add(OnTimerTick);
    }

    /// <summary>
    /// Runs only while a timer is followed, and Update stores the condition before it follows one,
    /// so neither is null here.
    /// </summary>
    void OnTimerTick()
    {
        time.text = timer!.GetTimeActiveFormat();
        buttons.UpdateSpeedUpButton(timer.canSkip, condition!.GetSpeedUpPrice());
    }
}
