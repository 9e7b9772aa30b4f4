namespace Furrowdale.Characters;

// TODO(characters): build this; so far it holds only what its callers need, and is inert.
public class WorkersController
{
    public WorkersController(CharactersHandler charactersHandler, IUserData userData) { }

    public void UpdateHiringPlans(int locationId) { }

    public void ChangeTemporaryWorkerCount(int count) { }
}
