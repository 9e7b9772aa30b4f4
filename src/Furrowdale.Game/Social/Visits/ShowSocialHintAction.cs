namespace Furrowdale.Social;

/// <summary>The first tap on a friend's object opens its hint, from which the player helps there.</summary>
public class ShowSocialHintAction(ObjectModel target, IUserData userData) : AbstractObjectAction(target, userData)
{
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
