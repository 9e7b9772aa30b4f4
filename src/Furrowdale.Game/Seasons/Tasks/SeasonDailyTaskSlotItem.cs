/*
 * Shows one slot with two faces in the same box: a rest card with countdown, price and skip
 * button, and a container for the task's own view. DrawItem picks the face from the slot's timer
 * and quest; DrawCooldown and DrawQuest each undo what the other set up. The slot's state signal
 * leads to Redraw, while the timer's ticks refresh only the rest card. The task view's reward
 * signal is passed on to this item's listeners, and then the slot is drawn again.
 */
namespace Furrowdale.Seasons;

/// <summary>A daily task slot: its task, or while it rests, the time to its next one and a skip for gems.</summary>
[ItemView<SeasonDailyTaskSlotModel>(SeasonQuestModel.ITEM_TYPE)]
public class SeasonDailyTaskSlotItem : SeasonTaskItem<SeasonDailyTaskSlotModel>
{
    PremiumButtonSmall skipButton = null!;
    UiNode questContainer = null!;
    UiNode cooldownView = null!;
    BaseTimer? timer;
    SeasonTaskQuestItem? questItem;
    /// <summary>
    /// The quest that questItem was made for, set and cleared together with it; DrawQuest compares
    /// it with the slot's to choose between a redraw and a new view.
    /// </summary>
    SeasonQuestModel? activeQuest;

    public SeasonDailyTaskSlotModel slot => model;

    public override void Init(SeasonDailyTaskSlotModel model)
    {
        base.Init(model);
        skipButton.Init(Translator.Translate("ui_season_daily_task_skip"));
        skipButton.enable = true;
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(slot.changeStateSignal, Redraw);
        Listen(skipButton.onClick, OnSkip);
    }

    protected override void AfterRemovedFromStage()
    {
        ListenToTimer(null);
        base.AfterRemovedFromStage();
    }

    public override void DrawItem()
    {
        // A task whose reward was just taken flies its points first; its flight draws the slot's rest.
        if (questItem is { rewardFlightPending: true })
            return;
        // A running timer outranks a quest that the slot still holds; a slot with neither shows
        // the rest card too.
        if (slot.IsOnCooldown() || slot.quest == null)
            DrawCooldown();
        else
            DrawQuest();
    }

    /// <summary>The slot leaves its list: its task's points, if they still wait to fly, fly now.</summary>
    public override void Clear()
    {
        questItem?.FlyPendingReward();
        base.Clear();
    }

    public override void Redraw()
    {
        DrawItem();
        // While isProcessing is set the slot may still hold its old quest, as OnTrigger resets
        // only questId, so OnDisplayQuest is not called for it.
        if (!slot.isProcessing)
            slot.quest?.OnDisplayQuest();
    }

    void DrawCooldown()
    {
        cooldownView.Active = true;
        skipButton.visible = true;
        RemoveQuestView();
        ListenToTimer(slot.GetTimer());
        // Fills in time and price at once instead of waiting for the first tick; ListenToTimer
        // must come first, since OnTimerTick returns while timer is null.
        OnTimerTick();
    }

    void ListenToTimer(BaseTimer? value) => ListenTo(ref timer, value, FollowTicks);

    void FollowTicks(BaseTimer shown) => Listen(shown.tickSignal, OnTimerTick);

    void ListenToQuest(SeasonTaskQuestItem shown) => Listen(shown.animateRewardSignal, OnQuestReward);

    void OnTimerTick()
    {
        if (timer == null)
            return;
        SetTitleText(timer.GetTimeActiveFormat());
        skipButton.enable = timer.secondsLeft > 0;
        skipButton.SetPrice(slot.GetSkipPrice());
    }

    void DrawQuest()
    {
        cooldownView.Active = false;
        skipButton.visible = false;
        ListenToTimer(null);
        if (activeQuest != slot.quest)
            RemoveQuestView();
        if (questItem != null)
        {
            questItem.DrawItem();
            return;
        }
        // A quest that renders no task view leaves the container empty and activeQuest null, so
        // the next draw tries again.
        if (slot.quest?.Render(SeasonQuestModel.ITEM_TYPE) is not SeasonTaskQuestItem made)
            return;
        made.Node.SetParent(questContainer);
        made.Node.Scale = new(1);
        ListenTo(ref questItem, made, ListenToQuest);
        activeQuest = slot.quest;
        made.DrawItem();
    }

    void RemoveQuestView()
    {
        if (questItem is not { } shown)
            return;
        ListenTo(ref questItem, null, ListenToQuest);
        shown.Node.KillTweens();
        if (!shown.IsDestroyed)
            shown.Node.Destroy();
        activeQuest = null;
    }

    void OnQuestReward(ImageLoader icon, Vector2 point, int count)
    {
        questItem?.Node.TweenScale(new Vector2(0.3f, 0), 0.3f);
        animateRewardSignal.Invoke(icon, point, count);
        // Does the draw that DrawItem skips while rewardFlightPending is set, so the rest card can
        // replace the rewarded task.
        DrawItem();
    }

    void OnSkip()
    {
        skipButton.enable = false;
        slot.SkipCooldown();
    }

    [Template("Prefabs/Items/Season/SeasonDailyTaskSlotItem")]
    Node Build() =>
        Ui.Box(
                Kit.Card(
                        Kit.Column(
                            6,
                            Kit.Text("ui_season_daily_task_cooldown", TextStyles.Small).Sized(280, 52),
                            Kit.Line(out title, TextStyles.Number).Sized(280, 40),
                            Kit.PriceButton(out skipButton)
                        )
                    )
                    .Sized(SeasonTaskQuestItem.WIDTH, SeasonTaskQuestItem.HEIGHT)
                    .Ref(out cooldownView),
                Ui.Box().Ref(out questContainer).Stretch()
            )
            .Sized(SeasonTaskQuestItem.WIDTH, SeasonTaskQuestItem.HEIGHT)
            .With(this);
}
