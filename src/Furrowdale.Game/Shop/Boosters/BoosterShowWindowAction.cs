namespace Furrowdale.Shop;

// TODO(shop): build this; so far it holds only what its callers need, and is inert.
public class BoosterShowWindowAction : IAction
{
    public BoosterShowWindowAction(
        ObjectModel? target,
        IUserData userData,
        List<string> boosterTypes,
        List<int>? resourceIds = null
    ) { }

    public void Execute() { }
}
