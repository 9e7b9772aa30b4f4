namespace Furrowdale.Seasons;

/// <summary>Points the HUD's arrow at the season's button, closing the windows in its way.</summary>
public class ShowSeasonPassButtonAction(UserData userData) : IAction
{
    public UserData userData { get; } = userData;

    public void Execute() => userData.uiModel.panelModel.showSeasonPassButton.Invoke();
}
