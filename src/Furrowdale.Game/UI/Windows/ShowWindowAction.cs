namespace Furrowdale.UI;

// TODO(ui): build this; so far it holds only what its callers need, and is inert.
public class ShowWindowAction : IAction
{
    public void Execute() { }
}
