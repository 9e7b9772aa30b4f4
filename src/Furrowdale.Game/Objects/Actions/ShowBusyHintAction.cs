namespace Furrowdale.Objects;

/// <summary>Answers a tap on a busy object with its hint.</summary>
public class ShowBusyHintAction(ObjectModel target, IUserData userData) : AbstractObjectAction(target, userData)
{
    public override bool mouseHoldEnabled => true;

    protected override void BeforeExecute()
    {
        userData.cursorModesController.HideHelperIsoCursor();
        userData.uiModel.CloseAllPanels();
        userData.uiModel.HideHintView();
    }

    protected override void AfterExecute()
    {
        userData.cursorModesController.inputStateHandler?.SetHintState(target);
        target.GetHint();
    }
}

/// <summary>Answers a long press on a busy object by saying that it cannot be moved.</summary>
public class ShowBusyTextNotificationAction(ObjectModel target, IUserData userData)
    : AbstractObjectAction(target, userData)
{
    public override bool mouseHoldEnabled => true;

    protected override void BeforeExecute() => userData.cursorModesController.HideHelperIsoCursor();

    protected override void AfterExecute() => target.ShowHintTextNotification();
}
