namespace Furrowdale.Characters.Looks;

// TODO(looks): build this; so far it holds only what its callers need, and is inert.
public class AvatarIconHandler(UserData userData)
{
    public void OnLocationInitialized() { }

    public Signal updateAvatarIconSignal { get; } = new();
    public Signal updateAvatarIconNotificationSignal { get; } = new();
    public Signal unlockAvatarIconSignal { get; } = new();

    public int CountNotifiedAvatarIcons() => 0;

    public void FindAvatarHandler() => userData.locationHandler.MoveCameraToAvatar(showPointer: true);
}
