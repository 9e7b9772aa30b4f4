namespace Furrowdale.Hud;

// TODO(hud): build this; so far it holds only what its callers need, and is inert.
public class ShowChangeLocationWindowAction(AreaUnlockModel target, IUserData userData)
    : ShowWindowAction(target, userData);
