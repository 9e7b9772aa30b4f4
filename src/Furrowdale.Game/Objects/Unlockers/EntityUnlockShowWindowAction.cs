namespace Furrowdale.Objects;

// TODO(objects): build this; so far it holds only what its callers need, and is inert.
public class EntityUnlockShowWindowAction(EntityUnlockModel target, IUserData userData)
    : ShowWindowAction(target, userData);
