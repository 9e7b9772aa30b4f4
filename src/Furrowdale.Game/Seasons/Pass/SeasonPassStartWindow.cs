/*
 * Shows the season's dates in the ribbon timer once the base window has drawn its content, and on
 * a button press closes itself before it asks the model to open the season's own window.
 */
namespace Furrowdale.Seasons;

/// <summary>Greets a new season, gives its dates, and leads to its pass.</summary>
[Window("season_pass_start")]
public class SeasonPassStartWindow : SeasonPassInfoWindow
{
    RibbonBigStaticTimerView timeView = null!;

    SeasonPassStartWindowModel startModel => (SeasonPassStartWindowModel)model;

    protected override void DrawContent()
    {
        base.DrawContent();
        timeView.SetTimerText(startModel.GetFormattedAvailableDate());
    }

    protected override string GetButtonLabelAlias() => "ui_button_show";

    protected override void ButtonHandler()
    {
        Close();
        startModel.ShowSeasonWindow();
    }

    [Template("Prefabs/Windows/Season/SeasonPassStartWindow")]
    Node Build() => InfoLayout(Kit.Lifetime(out timeView));
}
