namespace Furrowdale.UI;

// TODO(ui): the background, the icon and the looks; so far it holds only what buttons need.
public class SimpleTimerView : UIComponent
{
    public void SetTimerText(string value) { }

    public void EnabledParams() { }

    public void DisabledParams() { }
}
