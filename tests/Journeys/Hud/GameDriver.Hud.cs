using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

public sealed partial class GameDriver
{
    public PanelModelController Panels => User.uiModel.panelModel;

    /// <summary>Lets the server raise the experience to this amount.</summary>
    public void ReachExperience(int amount) =>
        Change(save =>
            save.Gain("gift", new LocalServer.Cost(Id("resources", "experience"), amount - save.Amount("experience")))
        );

    /// <summary>Closes the level-up window, and waits for its rewards.</summary>
    public void TakeLevelUp()
    {
        var window = Window<LevelUpWindow>();
        Click(window.closeButton!);
        Wait(seconds: 1);
        WaitForLoot();
    }
}
