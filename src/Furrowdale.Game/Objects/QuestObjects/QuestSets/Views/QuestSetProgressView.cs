/*
 * Draws a set's progress as a segmented bar with a chest at its end, and trades the bar for a
 * finish button. Init resets the parts, InitParameters stores the model and loads its pictures,
 * and DrawProgressView works out the segment width that later DrawProgress calls rely on. When the
 * bar's animation ends, OnDrawProgressComplete asks the model whether the cycle can finish; if so,
 * DrawFinishView fades one container out and the other in. A new DrawProgress call brings the bar
 * back.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>
/// The bar towards a quest set's bonus chest, one segment for each quest of the cycle; once the cycle can be closed, the
/// finish step takes the bar's place.
/// </summary>
public class QuestSetProgressView : UIComponent
{
    public const int PROGRESS_WIDTH = 1118;
    const float BAR_HEIGHT = 46;

    AnimatedInteractiveImage bonusView = null!;
    UiNode delimiterContainer = null!;
    UiNode progressContainer = null!;
    UiNode finishViewContainer = null!;
    YellowActionButton finishButton = null!;
    TextBox finishDescription = null!;
    QuestSetBar bar = null!;
    QuestSetObjectModel? model;
    /// <summary>
    /// Width of one segment in whole units, set by DrawProgressView; until then it is 0 and
    /// DrawProgress would draw an empty bar.
    /// </summary>
    int step;
    Tween? tween;

    UiGroup progressContainerCanvasGroup => progressContainer.GetOrAdd<UiGroup>();
    UiGroup finishViewContainerCanvasGroup => finishViewContainer.GetOrAdd<UiGroup>();

    /// <summary>Where the bonus icons land, in world space.</summary>
    public Vector2 chestPosition => bonusView.Node.WorldPosition;

    public override void Init()
    {
        base.Init();
        finishButton.SetLabel(Translator.Translate("ui_btn_quest_set_finish"));
        finishViewContainerCanvasGroup.Opacity = 0;
        finishViewContainer.Active = false;
        bar.Reset();
        bonusView.Init(Translator.Translate("ui_quest_set_bonus_hint"));
    }

    public void InitParameters(QuestSetObjectModel set)
    {
        model = set;
        LoadContent();
    }

    public void LoadContent()
    {
        // Does nothing without a model or with a layout of another type, so the pictures stay as
        // they were.
        if (model?.layoutConfig is not QuestSetLayoutConfig layout)
            return;
        bonusView.LoadImage(layout.bonusImageUrl);
        bar.LoadFill(layout.progressFillUrl);
        bonusView.SetRewards([.. model.GetRandomResources().Select(resource => resource.staticModel)]);
    }

    /// <summary>One segment a quest; a cycle without quests is one segment.</summary>
    public void DrawProgressView(int progress)
    {
        var count = Math.Max(1, model?.questsAmount ?? 0);
        // Whole-number division, with count held at 1 or more so that it cannot divide by zero.
        // Four quests give 1118 / 4 = 279, so 3 done fill 837 and all 4 fill 1116.
        step = PROGRESS_WIDTH / count;
        DrawDelimiter(count);
        DrawProgress(progress);
        DrawBonusView();
    }

    public void DrawProgress(int value)
    {
        // A fade-out still running on the bar would pull against the fade-in below.
        progressContainerCanvasGroup.KillTweens();
        progressContainer.Active = true;
        progressContainerCanvasGroup.TweenAlpha(1, 0.25f);
        finishViewContainerCanvasGroup.Opacity = 0;
        finishViewContainer.Active = false;
        // The finish step waits for the bar: the callback is handed over here and runs when the
        // drawing is complete.
        bar.Draw((float)value * step, 0.4f, width => width, OnDrawProgressComplete);
    }

    public void DrawFinishView()
    {
        tween?.Kill();
        finishViewContainer.Active = true;
        // One after the other: the bar fades for 0.25 s, is switched off, and then the finish step
        // fades in for 0.25 s. The field keeps the sequence so that a new call or a removal can
        // stop it.
        tween = Tween
            .Sequence()
            .Append(progressContainerCanvasGroup.TweenAlpha(0, 0.25f))
            .Call(() => progressContainer.Active = false)
            .Append(finishViewContainerCanvasGroup.TweenAlpha(1, 0.25f).From(0))
            .WithTarget(finishViewContainer);
        finishDescription.text = Translator.Translate(
            "ui_quest_set_finish_description",
            new() { ["progress"] = $"{model?.completedQuestsAmount ?? 0}/{model?.questsAmount ?? 0}" }
        );
        finishButton.enable = model is { isProcessing: false };
    }

    public void AnimateChest() => bonusView.AnimateChest();

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(finishButton.onClick, OnFinishButtonClick);
    }

    protected override void AfterRemovedFromStage()
    {
        // Stops a swap that is still under way, so its steps do not act on a view that has left
        // the stage.
        tween?.Kill();
        tween = null;
        base.AfterRemovedFromStage();
    }

    void DrawDelimiter(int count)
    {
        ClearDelimiters();
        var frame = BaseQuestSetLayoutConfig.FrameName(model?.layoutConfig.progressDelimiterTextureName);
        // Starts at 1, since lines stand only between segments: 4 quests give lines at 279, 558
        // and 837, and a single one gives none.
        for (var index = 1; index < count; index++)
            delimiterContainer.AddChild(
                Ui.Image(UIAssets.GetFrame(frame)).Sized(18, 50).AnchorAt(Place.Left).At(index * step, 0)
            );
    }

    void ClearDelimiters() => delimiterContainer.DestroyChildren();

    void DrawBonusView()
    {
        bonusView.ResetScale();
        bonusView.shineVisible = model is { isOnCooldown: false };
    }

    void OnDrawProgressComplete()
    {
        if (model is { canFinish: true })
            DrawFinishView();
    }

    void OnFinishButtonClick()
    {
        // Off before the request, so a second press does not repeat it; DrawFinishView sets it
        // anew from isProcessing.
        finishButton.enable = false;
        model?.Finish();
    }

    public static UiNode Build(out QuestSetProgressView view)
    {
        view = new();
        var node = Ui.Box(
                "Progress",
                QuestSetBar
                    .Build(
                        out view.bar,
                        PROGRESS_WIDTH,
                        BAR_HEIGHT,
                        "Quests",
                        Ui.Box("Delimiters").Ref(out view.delimiterContainer).Stretch()
                    )
                    .Ref(out view.progressContainer)
                    .Pin(Place.Left, 10, 0),
                Kit.Row(
                        24,
                        Kit.Text(out view.finishDescription, TextStyles.Body),
                        Kit.Button(out view.finishButton, ButtonStyle.Yellow).Sized(380, 88).Named("Finish")
                    )
                    .Ref(out view.finishViewContainer)
                    .Pin(Place.Left, 40, 0),
                AnimatedInteractiveImage.Build(out view.bonusView, 150).Pin(Place.Right, -10, 0)
            )
            .Sized(PROGRESS_WIDTH + 200, 150)
            .With(view);
        return node;
    }
}
