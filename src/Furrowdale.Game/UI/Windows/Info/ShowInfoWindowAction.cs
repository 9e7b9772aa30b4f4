namespace Furrowdale.UI;

/// <summary>Opens the info window of an object.</summary>
public class ShowInfoWindowAction(ObjectModel target, IUserData userData, IInfoWindowData info)
    : ShowWindowAction(target, userData)
{
    // TODO(quests): raise showDecorationInfoWindowSignal once the window has opened.
    protected override WindowBaseModel CreateWindowParameters() => new InfoWindowModel { data = info };
}
