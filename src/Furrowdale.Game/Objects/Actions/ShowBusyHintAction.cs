namespace Furrowdale.Objects;

/// <summary>Answers a tap on a busy object with its hint.</summary>
public class ShowBusyHintAction(ObjectModel target, IUserData userData) : AbstractObjectAction(target, userData)
{
    public override bool mouseHoldEnabled => true;

    /// <summary>
    /// Nothing while something is in the player's hand, as when the camera arrives at the object after the player has
    /// taken something out of the storage: the hint would close the hand's panel and take its input.
    /// </summary>
    public override void Execute()
    {
        if (userData.cursorModesController.inputStateHandler?.isHolding != true)
            base.Execute();
    }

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
