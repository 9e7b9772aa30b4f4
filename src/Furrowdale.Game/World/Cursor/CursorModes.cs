namespace Furrowdale.World;

// TODO(world): build this; so far it holds only what the HUD calls, and is inert.
public class CursorModes
{
    public AbstractCursorMode? modeMain { get; }
    public AbstractCursorMode? modeFlip { get; }
    public AbstractCursorMode? modeRemove { get; }
    public AbstractCursorMode? modeStorage { get; }
}
