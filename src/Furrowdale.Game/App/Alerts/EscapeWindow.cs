namespace Furrowdale.App;

// TODO(app): the question whether to quit, and its template.
public class EscapeWindow : UIComponent
{
    public SystemAlertController? systemAlertController;
}
