/*
 * Draws the heading of the basic row and opens the basic pass notification on a tap. Init stores
 * the season and fills the texts, and DrawItem, which reads that season, loads the pictures
 * afterwards. A subclass can keep this flow and override the picture, title and tap handler.
 */
namespace Furrowdale.Seasons;

/// <summary>The header of the basic row: its ticket, its name; a tap says what the basic pass is.</summary>
public class SeasonBasicPassView : UIComponent
{
    public const float CELL_HALF = SeasonPassRewardView.CELL_WIDTH / 2;

    protected SeasonModel season = null!;
    protected SeasonPassIconView seasonIcon = null!;
    protected TextBox title = null!;
    protected TextBox description = null!;

    public void Init(SeasonModel season)
    {
        Init();
        this.season = season;
        title.text = GetTitleText();
        description.text = Translator.Translate("ui_season_pass_active");
        seasonIcon.Init();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(seasonIcon.onClick, SeasonIconClickHandler);
    }

    public virtual void DrawItem() => seasonIcon.DrawView(GetBackgroundIconUrl(), season.passResourceIconUrl);

    protected virtual string? GetBackgroundIconUrl() => season.ui.basicPassImageUrl;

    protected virtual string GetTitleText() => Translator.Translate("ui_season_basic_pass");

    protected virtual void SeasonIconClickHandler() => season.ShowBasicPassNotification();

    /// <summary>
    /// The icon comes in ready built, so a caller can pass another kind; Build sets seasonIcon
    /// while making that argument, before Init and AfterAddedToStage use it.
    /// </summary>
    protected UiNode Header(UiNode icon) =>
        Kit.Column(
                4,
                icon,
                Kit.Line(out title, TextStyles.Small).Sized(200, 34),
                Kit.Line(out description, TextStyles.Caption).Sized(200, 30)
            )
            .Sized(210, 220)
            .With(this);

    [Template("Prefabs/Windows/Season/SeasonBasicPassView")]
    Node Build() => Header(SeasonPassIconView.Build(out seasonIcon, 130));
}
