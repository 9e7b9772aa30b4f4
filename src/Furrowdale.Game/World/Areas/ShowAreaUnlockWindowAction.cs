namespace Furrowdale.World;

// TODO(objects): open the area's build window; so far this is inert.
public class ShowAreaUnlockWindowAction : IAction
{
    public ShowAreaUnlockWindowAction(UserData userData) { }

    public void SetAreaModel(UserAreaModel area) { }

    public void Execute() { }
}
