namespace Furrowdale.World;

// TODO(world): build this; so far it holds only what its callers need, and is inert.
public partial interface ILocationHandler
{
    void PrepareToRestoreObject(StoredObjectResource resource, bool? flipped, Point? iso);
}

public partial class LocationsHandler
{
    public void PrepareToRestoreObject(StoredObjectResource resource, bool? flipped, Point? iso) { }
}
