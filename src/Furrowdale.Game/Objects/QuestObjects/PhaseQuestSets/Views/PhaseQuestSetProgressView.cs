namespace Furrowdale.Quests.Objects;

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
        InitTargetResource();
        DrawMilestones(set.GetDefaultMilestoneBoxUrl(), Translator.Translate(set.milestonesHintAlias));
        OnResourceChangeAmount(0);
    }

    protected override void AfterRemovedFromStage()
    {
        targetResource?.changeAmountSignal.Remove(OnResourceChangeAmount);
        bar.Stop();
        base.AfterRemovedFromStage();
    }

    void InitTargetResource()
    {
        targetResource?.changeAmountSignal.Remove(OnResourceChangeAmount);
        targetResource = model?.GetTargetResource();
        targetResource?.changeAmountSignal.Add(OnResourceChangeAmount);
    }

    void DrawMilestones(string? defaultMilestoneBoxUrl, string milestonesHintText)
    {
        milestones.Clear();
        milestoneContainer.DestroyChildren();
        var all = model!.GetMilestones();
        for (var index = 0; index < all.Count; index++)
        {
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
        view.UiNode.AnchorAt(Place.Left).At(BAR_WIDTH * amount / MaxAmount(), 0);
        view.getRewardSignal.Add(GetRewardHandler);
        milestones.Add(view);
    }

    /// <summary>A set without a milestone above 0 shows an empty bar.</summary>
    float MaxAmount() => model?.GetMilestones() is [.., { amount: > 0 } last] ? last.amount : 0;

    void OnResourceChangeAmount(int delta)
    {
        DrawProgress();
        totalPointAmount.text = $"{targetResource?.amount ?? 0}";
    }

    void DrawProgress()
    {
        if (!bar.Draw(targetResource?.amount ?? 0, 0.5f, FillWidth, UpdateMilestonesView))
            UpdateMilestonesView();
    }

    /// <summary>Points past the last milestone fill the bar and no more.</summary>
    float FillWidth(float points)
    {
        var max = MaxAmount();
        return max <= 0 ? 0 : Math.Clamp(points * BAR_WIDTH / max, 0, BAR_WIDTH);
    }

    void UpdateMilestonesView()
    {
        var points = targetResource?.amount ?? 0;
        for (var index = 0; index < milestones.Count; index++)
        {
            var view = milestones[index];
            if (model!.IsMilestoneRewarded(index))
                view.DrawTick();
            else if (points < view.milestone.amount)
                view.ClearRewardReachedView();
            else
                view.DrawRewardReachedView();
        }
    }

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

/// <summary>
/// A milestone's box on the bar. Reached and unpaid, it wiggles and shines, and a tap takes its rewards; not yet
/// reached, a tap tells what it will give.
/// </summary>
public class PhaseQuestSetMilestoneView : PhaseOrderboardMilestoneView
{
    protected UiNode delimiter = null!;
    protected ShineEffectView light = null!;
    TextBox pointTextBox = null!;
    Tween? animationSequence;
    bool reached;
    string hintText = "";

    public Signal<int> getRewardSignal { get; } = new();
    public int stageIndex { get; set; }

    public override void Init(PhaseMilestone milestone, string? defaultMilestoneBoxUrl, string milestonesHintText)
    {
        hintText = milestonesHintText;
        base.Init(milestone, defaultMilestoneBoxUrl, milestonesHintText);
        DrawDelimiter();
        light.Hide();
        reached = false;
    }

    public override void DrawTick()
    {
        StopAnimation();
        base.DrawTick();
        light.Hide();
        reached = false;
    }

    public override void DrawDelimiter() => delimiter.Active = true;

    public override void DrawAmount()
    {
        amountTextBox.text = $"{milestone.amount}";
        pointTextBox.text = Translator.Translate("ui_phase_quest_set_milestone_point");
    }

    public void DrawRewardReachedView()
    {
        reached = true;
        useButtonCursor = true;
        StartAnimation();
        light.Show();
    }

    public void ClearRewardReachedView()
    {
        reached = false;
        StopAnimation();
        light.Hide();
        useButtonCursor = false;
    }

    protected override void OnMouseClickHandler()
    {
        base.OnMouseClickHandler();
        if (reached)
            getRewardSignal.Invoke(stageIndex);
        else if (!ticked)
            ShowHint();
    }

    protected override IHintView CreateHint() => Templates.Create<RewardImageHint>();

    protected override void InitHint() =>
        ((RewardImageHint)hint!).Init(hintText, "", milestone.rewards, "resource-reward-small-with-x");

    /// <summary>
    /// A pause that grows with the index, so that the boxes do not wiggle together, then seven short turns; drawn
    /// again, it starts from its beginning.
    /// </summary>
    void StartAnimation()
    {
        StopAnimation();
        var box = boxView.Node;
        animationSequence = Tween
            .Sequence()
            .Wait(0.3f * stageIndex + 1.3f)
            .Append(box.TweenRotation(5, 0.1f))
            .Append(box.TweenRotation(-10, 0.1f))
            .Append(box.TweenScale(1.1f, 0.1f))
            .Append(box.TweenRotation(5, 0.1f))
            .Append(box.TweenRotation(-10, 0.1f))
            .Append(box.TweenRotation(0, 0.1f))
            .Append(box.TweenScale(1, 0.1f))
            .WithLoops(-1)
            .WithTarget(box);
    }

    void StopAnimation()
    {
        animationSequence?.Kill();
        animationSequence = null;
        boxView.Node.Rotation = 0;
        boxView.Node.Scale = Vector2.One;
    }

    protected override void AfterRemovedFromStage()
    {
        StopAnimation();
        base.AfterRemovedFromStage();
    }

    protected UiNode Box(float size, params ReadOnlySpan<Node?> behind) =>
        Ui.Box(
                "PhaseMilestone",
                Ui.Shape(new(Palette.Parchment, 3) { Stroke = Palette.Ink, StrokeWidth = 2 })
                    .Sized(8, 56)
                    .Pin(Place.Center)
                    .Ref(out delimiter),
                Ui.Box(behind).Stretch(),
                Kit.Rays(out light, size * 2),
                Kit.Picture(out boxView, size, size).Pin(Place.Center, 0, 64),
                Kit.Icon(UITextureNames.ui_icon_tick_with_stroke, size * 0.7f)
                    .Ref(out tickImage)
                    .Pin(Place.Center, 0, 64),
                Kit.Row(
                        4,
                        Kit.Line(out amountTextBox, TextStyles.Number with { textSize = 26 }),
                        Kit.Line(out pointTextBox, TextStyles.Caption with { textSize = 22 })
                    )
                    .Pin(Place.Center, 0, -48)
            )
            .Sized(size)
            .PivotAt(Place.Center);

    [Template("Prefabs/Items/PhaseQuestSet/PhaseQuestSetMilestoneView")]
    Node Build() => Box(76);
}

/// <summary>The last milestone, at the bar's end, without a mark of its own.</summary>
public class PhaseQuestSetLastMilestoneView : PhaseQuestSetMilestoneView
{
    public override void DrawDelimiter() => delimiter.Active = false;

    [Template("Prefabs/Items/PhaseQuestSet/PhaseQuestSetLastMilestoneView")]
    Node Build() => Box(96);
}
