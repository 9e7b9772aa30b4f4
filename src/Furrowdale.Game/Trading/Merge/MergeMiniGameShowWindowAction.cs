/*
 * Opens the merge game's window on a new window model, and hides the object's bubble after the
 * base action's own follow-up.
 */
namespace Furrowdale.Trading;

public class MergeMiniGameShowWindowAction(MergeMiniGameModel game, IUserData userData)
    : ShowWindowAction(game, userData)
{
    protected override WindowBaseModel CreateWindowParameters() => new MergeMiniGameWindowModel(game);

    protected override void AfterExecute()
    {
        base.AfterExecute();
        game.HideBubble();
    }
}
