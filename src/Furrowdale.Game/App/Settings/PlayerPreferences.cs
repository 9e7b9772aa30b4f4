namespace Furrowdale.App;

// TODO(app): build this; so far it holds only what its callers need, and is inert.
public class PlayerPreferences
{
    public Signal changePropertySignal { get; } = new();
    public bool isDeveloper => false;
    public bool developerTipsVisible => false;
    public int fps => 60;
    public string graphicQuality => "high";
}
