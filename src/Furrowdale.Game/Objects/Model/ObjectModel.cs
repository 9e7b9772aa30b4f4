namespace Furrowdale.Objects;

// TODO(objects): build this; so far it holds only what its callers need, and is inert.
public class ObjectModel : BaseObjectModel
{
    public virtual bool isBusy => false;
    public virtual bool isFull => false;
    public virtual bool isConstructed => false;
    public virtual bool isOnActiveLocation => false;

    public virtual IAction? GetMainAction() => null;

    public void ShowObjectOnMap(bool showPointerArrow, IAction? onCompleteAction) { }

    public GameNotificationModel? GetNotificationModel() => null;

    public IAction? GetShowBuildWindowAction() => null;

    public bool selectable => false;

    public IAction? GetSocialUseAction() => null;
}
