namespace Furrowdale.UI;

/// <summary>Opens the info window of an object, and tells the quests each time it has opened.</summary>
public class ShowInfoWindowAction(ObjectModel target, IUserData userData, IInfoWindowData info)
    : ShowWindowAction(target, userData)
{
    protected override WindowBaseModel CreateWindowParameters()
    {
        var model = new InfoWindowModel { data = info };
        model.afterWindowOpenedSignal.Add(AfterWindowOpened);
        return model;
    }

    private void AfterWindowOpened() => userData.questsHandler.showDecorationInfoWindowSignal?.Invoke(target);
}
