namespace Furrowdale.World;

// TODO(world): build this; so far it holds only what its callers need.
public class ViewRenderer;
