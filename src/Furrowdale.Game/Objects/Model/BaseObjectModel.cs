namespace Furrowdale.Objects;

// TODO(objects): build this; so far it holds only what its callers need, and is inert.
public class BaseObjectModel() : LocationEntityModel(0, null, 0, 0, 1, 1), IPassableEntity
{
    public bool passable => false;
    public int passableCost => 0;
}
