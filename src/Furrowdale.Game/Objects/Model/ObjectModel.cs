namespace Furrowdale.Objects;

// TODO(objects): build this; so far it holds only what its callers need, and is inert.
public class ObjectModel
{
    public GameNotificationModel? GetNotificationModel() => null;

    public IAction? GetShowBuildWindowAction() => null;
}
