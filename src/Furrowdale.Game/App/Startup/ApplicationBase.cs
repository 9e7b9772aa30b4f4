namespace Furrowdale.App;

// TODO(app): build this; so far it holds only what its callers need, and is inert.
public class ApplicationBase : Component
{
    public static UserData userData { get; set; } = null!;

    public static void Reload() => throw new NotImplementedException();

    public static void Exit() => Host.Current.Quit();
}
