namespace Furrowdale.Resources;

// TODO(resources): build this; it is inert.
public class RenewableResource : GameResource;
