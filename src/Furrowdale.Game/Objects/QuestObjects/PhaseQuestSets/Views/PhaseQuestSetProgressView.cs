/*
 * Places milestone boxes along a bar and fills the bar to the amount of the set's target resource.
 * DrawView binds the resource, rebuilds the boxes and draws the progress; later changes of the
 * amount redraw the progress and the total but keep the boxes. Each box's condition is worked out
 * from the points and from what the model says is paid. A claim travels from the box's signal to
 * the model's GetReward by index. Init must come before DrawView, as it resets the bar.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>
/// A phase quest set's points along its bar, with a box at each milestone in proportion to its amount: a reached box
/// wiggles until its rewards are taken, and then shows a tick.
/// </summary>
public class PhaseQuestSetProgressView : UIComponent
{
    public const float BAR_WIDTH = 1000;
    const float BAR_HEIGHT = 40;

    QuestSetBar bar = null!;
    UiNode progressBackgroundContainer = null!;
    UiNode milestoneContainer = null!;
    TextBox label = null!;
    TextBox totalPointAmount = null!;
    readonly List<PhaseQuestSetMilestoneView> milestones = [];
    PhaseQuestSetObjectModel? model;
    GameResource? targetResource;

    public override void Init()
    {
        base.Init();
        label.text = Translator.Translate("ui_phase_quest_set_total_point_label");
        bar.Reset();
    }

    public void DrawView(PhaseQuestSetObjectModel set)
    {
        model = set;
        bar.LoadFill(set.GetLayout().progressFillUrl);
        // The order matters: the resource supplies the points, and the boxes must exist before the
        // final call sets their conditions.
        InitTargetResource();
        DrawMilestones(set.GetDefaultMilestoneBoxUrl(), Translator.Translate(set.milestonesHintAlias));
        OnResourceChangeAmount(0);
    }

    protected override void AfterRemovedFromStage()
    {
        // Stops the bar before the view goes, since its drawing can call back into the milestones.
        bar.Stop();
        base.AfterRemovedFromStage();
    }

    void InitTargetResource()
    {
        ListenTo(ref targetResource, model?.GetTargetResource(), shown =>
            Listen(shown.changeAmountSignal, OnResourceChangeAmount)
        );
    }

    void DrawMilestones(string? defaultMilestoneBoxUrl, string milestonesHintText)
    {
        // The list and the child nodes are emptied together, so that a list index keeps meaning
        // the same milestone as in the model.
        milestones.Clear();
        milestoneContainer.DestroyChildren();
        var all = model!.GetMilestones();
        for (var index = 0; index < all.Count; index++)
        {
            // The last entry gets the larger box without a mark; a set with a single milestone
            // shows only that kind.
            var view =
                index == all.Count - 1
                    ? Templates.Create<PhaseQuestSetLastMilestoneView>(milestoneContainer)
                    : Templates.Create<PhaseQuestSetMilestoneView>(milestoneContainer);
            view.Init(all[index], defaultMilestoneBoxUrl, milestonesHintText);
            AddMilestoneView(view, index, all[index].amount);
        }
    }

    void AddMilestoneView(PhaseQuestSetMilestoneView view, int index, int amount)
    {
        view.stageIndex = index;
        // The last amount sets the scale, so amounts must rise along the list. With 100, 250 and
        // 500 the boxes stand at 200, 500 and 1000.
        view.UiNode.AnchorAt(Place.Left).At(BAR_WIDTH * amount / MaxAmount(), 0);
        view.getRewardSignal.Add(GetRewardHandler);
        milestones.Add(view);
    }

    /// <summary>A set without a milestone above 0 shows an empty bar.</summary>
    float MaxAmount() => model?.GetMilestones() is [.., { amount: > 0 } last] ? last.amount : 0;

    /// <summary>
    /// The delta is not used: the current amount is read from the resource, which is why DrawView
    /// can pass 0.
    /// </summary>
    void OnResourceChangeAmount(int delta)
    {
        DrawProgress();
        totalPointAmount.text = $"{targetResource?.amount ?? 0}";
    }

    void DrawProgress()
    {
        // When Draw returns false, the boxes are updated here directly; otherwise that is left to
        // the callback.
        if (!bar.Draw(targetResource?.amount ?? 0, 0.5f, FillWidth, UpdateMilestonesView))
            UpdateMilestonesView();
    }

    /// <summary>Points past the last milestone fill the bar and no more.</summary>
    float FillWidth(float points)
    {
        var max = MaxAmount();
        // With a last milestone of 500, 300 points give 600, while 700 points give 1400 and are
        // cut to 1000. A maximum of 0 returns early, avoiding a division by zero.
        return max <= 0 ? 0 : Math.Clamp(points * BAR_WIDTH / max, 0, BAR_WIDTH);
    }

    void UpdateMilestonesView()
    {
        // Read afresh, because the amount may have changed since the bar began to move.
        var points = targetResource?.amount ?? 0;
        for (var index = 0; index < milestones.Count; index++)
        {
            var view = milestones[index];
            // Payment is checked first, so a paid milestone keeps its tick even if the points drop
            // below its amount. Points equal to the amount count as reached.
            if (model!.IsMilestoneRewarded(index))
                view.DrawTick();
            else if (points < view.milestone.amount)
                view.ClearRewardReachedView();
            else
                view.DrawRewardReachedView();
        }
    }

    /// <summary>
    /// The index is the box's stageIndex, which equals the milestone's place in the model's list.
    /// </summary>
    void GetRewardHandler(int index) => model?.GetReward(index);

    public static UiNode Build(out PhaseQuestSetProgressView view)
    {
        view = new();
        var node = Kit.Row(
                30,
                Kit.Column(
                        4,
                        Kit.Line(out view.label, TextStyles.Caption, Place.Left),
                        Kit.Line(out view.totalPointAmount, TextStyles.Outlined(48, Palette.WoodDark), Place.Left)
                    )
                    .Sized(180, 0),
                Ui.Box(
                        "Bar",
                        QuestSetBar
                            .Build(out view.bar, BAR_WIDTH, BAR_HEIGHT, "Points")
                            .Ref(out view.progressBackgroundContainer)
                            .Pin(Place.Left),
                        Ui.Box("Milestones").Ref(out view.milestoneContainer).Sized(BAR_WIDTH, 0).Pin(Place.Left)
                    )
                    .Sized(BAR_WIDTH + 60, 170)
            )
            .With(view);
        return node;
    }
}
