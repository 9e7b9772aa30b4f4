namespace Furrowdale.UI;

// TODO(ui): build this; so far it holds only what its callers need, and is inert.
public class WindowBaseModel(string type)
{
    public string type { get; } = type;
    public string? headerText { get; set; }
    public bool canClose { get; set; } = true;
    public bool canCloseByParent { get; set; } = true;
}
