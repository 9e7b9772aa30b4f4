namespace Furrowdale.Quests.Containers;

/// <summary>
/// The bar of an event achievement: two of its steps to a level, a mark between each two levels, and the
/// achievement's own picture at its end.
/// </summary>
public class EventAchievementProgressView : UIComponent
{
    const float BAR = 320;
    const float HEIGHT = 40;
    const float DELIMITER = 40;
    const float PICTURE = 110;

    ImageLoader baseLoader = null!;
    ImageLoader progressBackground = null!;
    ImageLoader progressFill = null!;
    UiNode progressMask = null!;
    UiNode progressContainer = null!;
    UiNode delimiterContainer = null!;
    float step;
    Vector2 progressInitSize;
    Vector2 progressMaskInitSize;

    public int progress { get; private set; }

    public string? pictureUrl => baseLoader.imageURL;
    public bool showsPicture => baseLoader.hasIcon;
    public Vector2 fillSize => progressFill.UiNode.SizeDelta;
    public Vector2 containerSize => progressContainer.SizeDelta;

    public void Init(int stageCount)
    {
        step = MathF.Floor(BAR / Math.Max(stageCount, 1));
        foreach (var child in delimiterContainer.Children.ToArray())
            child.Destroy();
        // Each mark stands where the bar of one level ends and the next begins, between the bar's two ends.
        delimiterContainer.AddChild(Ui.Box("Bump").Sized(0, 0).Pin(Place.Left));
        for (var i = 1; i < stageCount; i++)
            delimiterContainer.AddChild(
                Kit.Icon(UITextureNames.ui_achievement_progress_delimiter, DELIMITER)
                    .Pin(Place.Left, 2 * step * i - DELIMITER / 2, 0)
            );
        delimiterContainer.AddChild(Ui.Box("Bump").Sized(0, 0).Pin(Place.Left, 2 * step * stageCount, 0));
    }

    public void Init(AchievementModel achievement)
    {
        baseLoader.LoadImage(achievement.imageURL).Forget();
        progressBackground.LoadImage(achievement.progressBackgroundUrl).Forget();
        progressFill.UiNode.Sized(progressInitSize.X, progressInitSize.Y);
        progressFill.LoadImage(achievement.progressFillUrl).Forget();
        UpdateProgressSize();
    }

    /// <summary>The fill stands at twice its picture's size, and the bar is as large as the fill.</summary>
    public void UpdateProgressSize()
    {
        if (progressFill.imageIcon.GetNativeSize() is not { X: > 0, Y: > 0 })
            return;
        progressFill.SetNativeSize();
        var size = progressFill.UiNode.SizeDelta;
        progressContainer.Sized(size.X, size.Y);
    }

    /// <summary>The claimed levels, and the share of the shown level's conditions that is done.</summary>
    public void DrawView(int completedQuestCount, AchievementQuestModel? quest)
    {
        progress = completedQuestCount;
        var shown = quest?.GetConditionsCount() ?? 0;
        var part = shown == 0 ? 0f : quest!.GetCompletedConditionsCount() * (1f / shown);
        var size = new Vector2(2 * step * completedQuestCount + 2 * step * part, progressMaskInitSize.Y);
        progressMask.KillTweens();
        if (completedQuestCount + part > 0 && part != 0)
            Tween
                .To(() => progressMask.SizeDelta, value => progressMask.SizeDelta = value, size, 0.4f)
                .WithTarget(progressMask);
        else
            progressMask.SizeDelta = size;
    }

    public void Clear()
    {
        baseLoader.ClearImage();
        progressBackground.ClearImage();
        progressFill.ClearImage();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(progressFill.onLoadComplete, UpdateProgressSize);
    }

    public static UiNode Build(out EventAchievementProgressView view)
    {
        view = new();
        var node = Ui.Box(
                Ui.Box(
                        Kit.Picture(out view.progressBackground, 2 * BAR, HEIGHT).Stretch(),
                        Ui.Box(Kit.Picture(out view.progressFill, 2 * BAR, HEIGHT).Pin(Place.Left))
                            .Ref(out view.progressMask)
                            .Clipped()
                            .Pin(Place.Left)
                            .Sized(2 * BAR, HEIGHT),
                        Ui.Box("Delimiters").Ref(out view.delimiterContainer).Stretch()
                    )
                    .Ref(out view.progressContainer)
                    .Pin(Place.Center)
                    .Sized(2 * BAR, HEIGHT),
                // The achievement's picture crowns the bar's end, where its last level is reached.
                Kit.Medal(PICTURE, Kit.Picture(out view.baseLoader, PICTURE * 0.7f).Pin(Place.Center))
                    .Pin(Place.Right, -PICTURE / 2, 0)
                    .NoHits()
            )
            .Sized(2 * BAR, HEIGHT)
            .With(view);
        // What the template lays out is what the bar goes back to before each achievement's pictures come.
        (view.progressInitSize, view.progressMaskInitSize) = (new(2 * BAR, HEIGHT), new(2 * BAR, HEIGHT));
        view.progressMask.Sized(0, HEIGHT);
        return node;
    }
}
