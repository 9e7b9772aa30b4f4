namespace Furrowdale.World;

// TODO(world): build this; so far it holds only what its callers need, and is inert.
public abstract class AbstractCursorMode
{
    public abstract IEntityAction? GetModeAction(ObjectModel model);
}
