namespace Furrowdale.World;

// TODO(world): build this; so far it holds only what its callers need.
public class AreasHandler
{
    public bool IsAreaUnlocked(int id) => false;
}
