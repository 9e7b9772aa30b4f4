namespace Furrowdale.World;

// TODO(world): build this; so far it holds only what its callers need.
public class StateRenderer
{
    public float volume { get; set; }

    public string GetDebugInfo() => "";
}
