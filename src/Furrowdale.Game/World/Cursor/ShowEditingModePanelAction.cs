namespace Furrowdale.World;

// TODO(world): build this; so far it holds only what its callers need, and is inert.
public class ShowEditingModePanelAction(ObjectModel target, IUserData userData, bool requireLiftingArrow)
    : AbstractObjectAction(target, userData)
{
    public bool requireLiftingArrow { get; } = requireLiftingArrow;

    protected override void BeforeExecute() { }
}
