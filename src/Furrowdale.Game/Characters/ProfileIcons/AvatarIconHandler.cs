namespace Furrowdale.Characters.Looks;

// TODO(looks): build this; so far it holds only what its callers need, and is inert.
public class AvatarIconHandler
{
    public AvatarIconHandler(UserData userData) { }

    public void OnLocationInitialized() { }
}
