/*
 * Shows how far the player's experience has come within the current level. Init subscribes to the
 * level model and then calls OnLevelChange itself, which sets the range, the value, the text and
 * the number in the star. The star comes from BuildLevelStar, which the owner must call while it
 * builds its template and before Init, or there is no text box to take the first number.
 */
namespace Furrowdale.Hud;

/// <summary>The bar from the current level's threshold to the next one's, and the star with the level.</summary>
public class ExperienceProgressBar : ResourceProgressBar
{
    public BaseButton experienceProgressBarButton = null!;

    private LevelModel? levelModel;
    private TextBox? levelTB;

    public bool isMaxLevelReached => levelModel?.IsMaxLevelReached(value) ?? false;

    public void Init(GameResource experience, LevelModel levelModel)
    {
        Init(experience);
        this.levelModel = levelModel;
        levelModel.onLvLChangeSignal.Add(OnLevelChange);
        // The signal tells only of later changes, so the present level is drawn by hand; the
        // handler ignores the rewards, hence null.
        OnLevelChange(null);
    }

    /// <summary>For the owner's template: the star stands apart from the bar, over the portrait.</summary>
    public UiNode BuildLevelStar() =>
        Ui.Box(
                "Level",
                Kit.Picture(out icon, 76),
                Kit.Line(out levelTB, TextStyles.Outlined(26, Palette.WoodDark)).At(0, -3)
            )
            .Sized(76)
            .NoHits();

    /// <summary>
    /// The range comes from the level's thresholds in OnLevelChange.
    /// </summary>
    protected override void InitCapacity() { }

    protected override string GetResourceDescription() => "";

    protected override void DrawHintButton() { }

    protected override void DrawText(int? originalValue)
    {
        // The base Init runs before levelModel is set, so a draw made during it must leave the
        // text alone.
        if (levelModel != null)
            barFill.SetText(
                isMaxLevelReached ? Translator.Translate("ui_progress_bar_max_level") : GetAbbreviatedValue(value)
            );
    }

    private void OnLevelChange(List<Cost>? rewards)
    {
        levelTB?.text = $"{levelModel!.level}";
        (maximum, minimum) = (levelModel!.GetNextLevelExperience(), levelModel.GetLevelExperience());
        // The range may have moved while the amount stayed the same, so the value is set with
        // force.
        SetValue(resource.amount, force: true);
        DrawText(null);
    }

    [Template("Prefabs/Panels/ExperienceProgressBar")]
    private Node Build() =>
        Ui.Box(
                "Experience",
                Kit.Bar(out barFill, 0, 48, Palette.Gold)
                    .Set<UiShape>(track => track.Style = Kit.Gauge)
                    .Stretch(new(0, 11))
                    .AsButton(out experienceProgressBarButton)
            )
            .Sized(300, 70);
}
