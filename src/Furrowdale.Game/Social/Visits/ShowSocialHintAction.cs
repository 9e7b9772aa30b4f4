namespace Furrowdale.Social;

/// <summary>The first tap on a friend's object opens its hint, from which the player helps there.</summary>
public class ShowSocialHintAction(ObjectModel target, IUserData userData) : AbstractObjectAction(target, userData)
{
    /// <inheritdoc cref="ShowBusyHintAction.Execute"/>
    public override void Execute()
    {
        if (userData.cursorModesController.inputStateHandler?.isHolding != true)
            base.Execute();
    }

    protected override void BeforeExecute()
    {
        userData.uiModel.CloseAllPanels();
        userData.uiModel.HideHintView();
    }

    protected override void AfterExecute()
    {
        userData.cursorModesController.inputStateHandler?.SetSocialHintState(target);
        target.OpenVisitHint();
    }
}
