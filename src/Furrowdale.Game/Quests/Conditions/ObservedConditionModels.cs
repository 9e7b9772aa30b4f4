/*
 * Reports client events that count towards a condition. Init, which runs after the quest's first
 * record, either sends a command at once or listens to a signal of one of userData's handlers and
 * sends the command when it fires. Sending does not complete the condition: that happens when a
 * record reaches Update or the quest forces it. The signals belong to the handlers and not to the
 * model, so Dispose must detach each listener.
 */
namespace Furrowdale.Quests;

// Conditions about what only the client sees, and so reports with a command of its own.

public class ConditionGetFullscreenModel(QuestConditionData data, QuestData quest, UserData user)
    : QuestConditionModel(data, quest, user)
{
    public override bool canBeShown => false;

    public override void Init()
    {
        // There is no event to wait for, so the command goes out during Init; the check keeps an
        // already completed condition from sending it again.
        if (!completed)
            userData.SendCommand(new GetFullscreenCommand(true));
    }
}

public class ConditionCloseCustomizationWindowModel(QuestConditionData data, QuestData quest, UserData user)
    : QuestConditionModel(data, quest, user)
{
    Signal closedSignal => userData.customizationHandler.characterCustomizationWindowClosedSignal;

    public override void Init()
    {
        if (completed)
            return;
        // Listening starts before the window may be opened below, so a close signalled during that
        // call is not missed.
        closedSignal.AddOnce(OnCustomizationWindowClosed);
        if (questData.hidden)
            userData.customizationHandler.ShowCustomizationOnInit();
    }

    public override void Dispose()
    {
        base.Dispose();
        // Needed although the listener was added for one call: the window may never have been
        // closed, and the handler would then go on holding this model.
        closedSignal.Remove(OnCustomizationWindowClosed);
    }

    void OnCustomizationWindowClosed() => userData.SendCommand(new CustomizationWindowCloseCommand());
}

public class ConditionOpenInformationWindowModel(ConditionOpenInformationWindow data, QuestData quest, UserData user)
    : QuestConditionModel(data, quest, user)
{
    readonly List<int> objectIds = data.objectIds;

    Signal<ObjectModel> openedSignal => userData.questsHandler.showDecorationInfoWindowSignal;

    public override void Init()
    {
        // Uses Add rather than AddOnce because the first window opened may be for an object that
        // does not match; listening must go on until the condition completes.
        if (!completed)
            openedSignal.Add(OnInformationWindowOpen);
    }

    public override void Dispose()
    {
        base.Dispose();
        openedSignal.Remove(OnInformationWindowOpen);
    }

    /// <summary>
    /// The completed setter calls this, so both a server record and ForceComplete end the reporting
    /// without waiting for Dispose.
    /// </summary>
    protected override void AfterCompleteSet(bool value)
    {
        if (value)
            openedSignal.Remove(OnInformationWindowOpen);
    }

    void OnInformationWindowOpen(ObjectModel opened)
    {
        // An empty id list accepts any object, and the tags are then not consulted. With ids, the
        // tags are a second way in: for ids [12], object 12 passes by its id, and object 40 passes
        // only if there are tags and ContainsTag accepts them.
        if (
            objectIds is []
            || objectIds.Contains(opened.libraryId)
            || staticModel.tags is [_, ..] tags && opened.ContainsTag(tags)
        )
            userData.SendCommand(new InformationWindowOpenCommand(id, opened.libraryId));
    }
}

public class ConditionShowPassWindowModel(QuestConditionData data, QuestData quest, UserData user)
    : QuestConditionModel(data, quest, user)
{
    public override void Init()
    {
        // A completed condition does not listen, so opening the window later sends nothing on its
        // behalf.
        if (!completed)
            userData.seasonsHandler.showPassWindowSignal.AddOnce(OnPassWindowShow);
    }

    public override void Dispose()
    {
        base.Dispose();
        userData.seasonsHandler.showPassWindowSignal.Remove(OnPassWindowShow);
    }

    void OnPassWindowShow() => userData.SendCommand(new SeasonShowWindowCommand());
}

/// <summary>The link is followed, and reported, by the helper's action.</summary>
public class ConditionLinkClickModel(ConditionLinkClick data, QuestData quest, UserData user)
    : QuestConditionModel(data, quest, user)
{
    public string? linkType { get; } = data.linkType;
}

/// <summary>The ware is shown, and reported, by the helper's action.</summary>
public class ConditionShowWareModel(QuestConditionData data, QuestData quest, UserData user)
    : QuestConditionModel(data, quest, user);

public class GetFullscreenCommand(bool isFullscreen)
    : BaseCommand(CommonCommandTypes.USER_GET_FULLSCREEN, ("maximize", isFullscreen));

public class LinkClickCommand(string linkType) : BaseCommand(CommonCommandTypes.USER_LINK_CLICK, ("type", linkType));

public class CustomizationWindowCloseCommand() : BaseCommand(CommonCommandTypes.USER_CLOSE_CUSTOMIZATION_WINDOW);

/// <summary>Tells that the pass window has been seen; it names no season, and its one parameter is blank.</summary>
public class SeasonShowWindowCommand() : BaseCommand(CommonCommandTypes.SEASON_SHOW_WINDOW, ("", ""));

/// <summary>
/// Carries the condition's id as well as the object's, unlike the other commands here, which do not
/// say which condition they serve.
/// </summary>
public class InformationWindowOpenCommand(int conditionId, int objectId)
    : BaseCommand(CommonCommandTypes.OPEN_INFORMATION_WINDOW, ("condition_id", conditionId), ("object_id", objectId));
