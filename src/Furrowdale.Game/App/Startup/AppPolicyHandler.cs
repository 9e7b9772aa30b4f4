namespace Furrowdale.App;

// TODO(app): build this; so far it holds only what its callers need, and is inert.
public class AppPolicyHandler
{
    public AppPolicyHandler(UserData userData) { }

    public Task CheckPolicyAgreement(int confirmed) => Task.CompletedTask;
}
