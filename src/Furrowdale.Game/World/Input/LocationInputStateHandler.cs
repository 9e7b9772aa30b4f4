namespace Furrowdale.World;

// TODO(world): build this; so far it holds only what its callers need, and is inert.
public class LocationInputStateHandler
{
    public void SetDefaultState() { }

    public void SetHintState(ObjectModel target) { }
}
