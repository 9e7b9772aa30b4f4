namespace Furrowdale.Quests.Containers;

/// <summary>Closes what is open and points at the HUD's achievements button, which opens at the condition's tab.</summary>
public class ShowAchievementsWindowHelper(UserData user, string category) : Helper(user)
{
    public string category { get; } = category;

    protected override IAction? FindAction() =>
        new ActionContainer(
            new CloseAllWindowAction(userData.uiModel),
            new CustomAction(() => userData.uiModel.panelModel.ShowAchievementPanelHelper(category))
        );
}
