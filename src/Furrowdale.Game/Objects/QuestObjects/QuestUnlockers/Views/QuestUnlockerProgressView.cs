/*
 * Shows progress through a chain of stages by changing the width of a mask over the fill picture.
 * Progress is counted in stages, and step turns it into width, so the fill and the marks share one
 * scale. The layout must be set before DrawView, which loads the pictures, works out the scale,
 * places the marks and starts DrawProgress. Later changes of the active quest run DrawProgress
 * alone, which moves the fill to its new target and then updates the stage rewards.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>The bar over an event unlocker's chain: a mark after each stage, stage rewards on some, the goal at its end.</summary>
public class QuestUnlockerProgressView : UIComponent
{
    public const int PROGRESS_WIDTH = 1162;
    const float BAR_HEIGHT = 44;

    ImageLoader glow = null!;
    ImageLoader fill = null!;
    ImageLoader progressBgr = null!;
    UiNode fillMask = null!;
    QuestUnlockerGoalReward goalRewardView = null!;
    UiNode delimiterContainer = null!;
    readonly List<UiNode> delimiters = [];
    readonly List<StageRewardView> stageRewards = [];
    CharacterUnlockerEventLayout? _layout;
    QuestUnlockerQuestModel? activeQuest;
    Tween? fillTween;

    /// <summary>
    /// Progress now drawn, in stages: 2.25 means two full stages and a quarter of the third. The
    /// tween moves it, so it can lag behind the target.
    /// </summary>
    public float progressAmount { get; private set; }
    public float progressStep { get; private set; }
    public float step { get; private set; }

    public CharacterUnlockerEventLayout? layout
    {
        get => _layout;
        set
        {
            // The goal view clears its own picture when its layout changes, which is why
            // ClearImages below does not touch it.
            goalRewardView.layout = value;
            if (_layout != null && _layout != value)
                ClearImages();
            _layout = value;
        }
    }

    /// <summary>
    /// Starting from zero makes the next DrawProgress fill the bar from its left end.
    /// </summary>
    public override void Init()
    {
        base.Init();
        goalRewardView.Init();
        (progressAmount, progressStep) = (0, 0);
    }

    public void ClearImages()
    {
        // The mask goes back to full width here, so DrawProgress has to call DrawFill even when
        // the amount has not changed.
        fillMask.SizeDelta = new(PROGRESS_WIDTH, fillMask.SizeDelta.Y);
        glow.ClearImage();
        fill.ClearImage();
        progressBgr.ClearImage();
        ClearDelimiters();
    }

    public void DrawView(QuestUnlockerModel unlocker)
    {
        if (_layout == null)
            return;
        progressBgr.LoadImage(_layout.progressBackgroundUrl);
        glow.LoadImage(_layout.progressGlowUrl);
        fill.LoadImage(_layout.progressFillUrl);
        goalRewardView.DrawView();
        ListenTo(ref activeQuest, unlocker.activeQuest, shown => Listen(shown.changeStateSignal, DrawProgress));
        var length = Math.Max(1, unlocker.GetQuestChainLength());
        // Both operands are whole numbers, so the fraction is dropped: five stages give 232. The
        // marks and the fill both use this value and therefore stay in line.
        step = PROGRESS_WIDTH / length;
        // The chain counts from the stage in progress, so being at stage 3 means 2 are done. Only
        // DrawView updates this; a change signal within a stage does not.
        progressStep = unlocker.GetQuestChainProgress() - 1;
        DrawDelimiters(length);
        DrawProgress();
    }

    /// <summary>
    /// The stages done and the share of this stage's conditions that is met. A stage without displayed conditions
    /// adds nothing to the bar, where it divided by zero.
    /// </summary>
    public static float GetTarget(float stagesDone, int conditions, int completed) =>
        stagesDone + (conditions > 0 ? 1f / conditions * completed : 0);

    protected override void AfterRemovedFromStage()
    {
        activeQuest = null;
        fillTween?.Kill();
        base.AfterRemovedFromStage();
    }

    void DrawProgress()
    {
        // At stage 3 with one of four conditions met the target is 2 + 0.25 = 2.25, which at a
        // step of 232 is 522 wide. Without a quest the counts are 0 and the target is
        // progressStep.
        var target = GetTarget(
            progressStep,
            activeQuest?.GetConditionsCount() ?? 0,
            activeQuest?.GetCompletedConditionsCount() ?? 0
        );
        // A stopped tween leaves progressAmount where it was, so the next one continues from there
        // without a jump.
        fillTween?.Kill();
        if (progressAmount == target || target == 0)
        {
            DrawFill();
            UpdateStageRewards();
            return;
        }
        fillTween = Tween
            .To(
                () => progressAmount,
                value =>
                {
                    progressAmount = value;
                    DrawFill();
                },
                target,
                0.5f
            )
            .OnComplete(UpdateStageRewards);
    }

    void DrawFill() => fillMask.SizeDelta = new(progressAmount * step, fillMask.SizeDelta.Y);

    void UpdateStageRewards()
    {
        // An amount of 2.25 marks the rewards of stages 1 and 2 as reached, but not that of stage
        // 3.
        foreach (var view in stageRewards)
            view.DrawView(progressAmount >= view.stageIndex);
    }

    void DrawDelimiters(int length)
    {
        // Marks that carry stage rewards are kept until ClearImages removes them; marks without
        // any are rebuilt at each DrawView.
        if (stageRewards.Count > 0)
            return;
        ClearDelimiters();
        // Drops the last four characters, as in "mark.png" to "mark"; a name of four or fewer is
        // used whole.
        var sprite = UIAssets.GetFrame(
            _layout!.delimiterTextureName.Length > 4 ? _layout.delimiterTextureName[..^4] : _layout.delimiterTextureName
        );
        // One mark fewer than stages, since the goal stands at the end; a single stage has none.
        for (var i = 0; i < length - 1; i++)
        {
            var node = Ui.Image(out _, sprite).Sized(16, BAR_HEIGHT + 12);
            node.Name = "Delimiter " + i;
            node.SetParent(delimiterContainer);
            node.SetAnchors(new(0, 1), new(0, 1));
            node.Pivot = new(0, 1);
            // Moved left by half the mark's width of 16, so its centre falls on the stage
            // boundary. The 8 is added back for the stage reward, which centres itself.
            node.AnchoredPosition = new(step * (i + 1) - 8, 0);
            delimiters.Add(node);
            DrawStageReward(i + 1, (int)(node.AnchoredPosition.X + 8));
        }
    }

    void DrawStageReward(int stage, float x)
    {
        if (_layout is not { hasStageRewards: true } || _layout.GetStageReward(stage) is not { } data)
            return;
        var view = Templates.Create<StageRewardView>();
        view.Init(data);
        view.Node.SetParent(delimiterContainer);
        view.UiNode.SetAnchors(new(0, 1), new(0, 1));
        view.UiNode.Pivot = new(0, 1);
        view.UiNode.AnchoredPosition = new(x - view.UiNode.SizeDelta.X / 2, view.UiNode.SizeDelta.Y / 2 - 23);
        stageRewards.Add(view);
    }

    void ClearDelimiters()
    {
        // A stage reward is only added after a mark, so no marks means no rewards to destroy
        // either.
        if (delimiters.Count == 0)
            return;
        stageRewards.ForEach(view => view.Node.Destroy());
        stageRewards.Clear();
        delimiters.ForEach(node => node.Destroy());
        delimiters.Clear();
    }

    public static UiNode Build(out QuestUnlockerProgressView view)
    {
        view = new();
        return Ui.Box(
                "Progress",
                Kit.Picture(out view.progressBgr, PROGRESS_WIDTH, BAR_HEIGHT).Pin(Place.Left, 20, 0),
                Ui.Box("Fill", Kit.Picture(out view.fill, PROGRESS_WIDTH, BAR_HEIGHT).Pin(Place.Left))
                    .Clipped()
                    .Pin(Place.Left, 20, 0)
                    .Sized(PROGRESS_WIDTH, BAR_HEIGHT)
                    .Ref(out view.fillMask),
                Kit.Picture(out view.glow, PROGRESS_WIDTH, BAR_HEIGHT).Pin(Place.Left, 20, 0).NoHits(),
                Ui.Box("Marks")
                    .Pin(Place.TopLeft, 20, -20)
                    .Sized(PROGRESS_WIDTH, BAR_HEIGHT)
                    .Ref(out view.delimiterContainer),
                QuestUnlockerGoalReward.Build(out view.goalRewardView).Pin(Place.Right, -10, 0)
            )
            .Sized(1300, 110)
            .With(view);
    }
}
