namespace Furrowdale.UI;

// TODO(ui): build this; so far it holds only what its callers need, and is inert.
public class WindowConfigData(RawWindowConfigData data)
{
    public string type { get; } = data.type;
}
