namespace Furrowdale.Characters.Looks;

// TODO(looks): build this; so far it holds only what its callers need, and is inert.
public class PetsHandler : IPetsHandler
{
    public PetsHandler(IUserData userData) { }

    public void Init() { }
}
