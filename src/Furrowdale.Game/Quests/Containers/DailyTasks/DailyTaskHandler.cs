/*
 * Owns the single daily task model, built from the first record to arrive, at construction or
 * later, and afterwards updated in place so that its listeners stay attached.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>Keeps the daily task once the server has sent one, and shows it in the HUD's quest panel.</summary>
public class DailyTaskHandler
{
    readonly UserData userData;

    public DailyTaskHandler(RawUserDailyTask? data, UserData userData)
    {
        this.userData = userData;
        panelModel = userData.uiModel.panelModel;
        if (data != null)
            dailyTaskModel = new(data, userData, this);
    }

    public PanelModelController panelModel { get; }
    public DailyTaskModel? dailyTaskModel { get; private set; }

    public void OnLocationLoad()
    {
        if (dailyTaskModel is not { } model)
            return;
        panelModel.questPanelModel.setDailyTask(model);
        if (model.readyToReward)
            model.ShowWindow(true);
    }

    public void UpdateDailyTask(RawUserDailyTask? data)
    {
        // No record means no change: the present task stays.
        if (data == null)
            return;
        if (dailyTaskModel == null)
        {
            dailyTaskModel = new(data, userData, this);
            OnLocationLoad();
        }
        // A model created just above has already applied this record; applying it again raises its
        // signals now that the panel holds it.
        dailyTaskModel.Update(data);
    }

    public void ShowWindow() => dailyTaskModel?.ShowWindow(false);
}
