namespace Furrowdale.Net;

/// <summary>Makes the login, and tells it when the village is on the screen.</summary>
[Handler(made = 300, located = 1900)]
sealed class LoginPart : HandlerPart<LoginHandler>
{
    protected override LoginHandler? Make(UserData user) => new(user, user.dataAccessLayer);

    public override void OnLocationReady(UserData user) => user.loginHandler.OnLocationInitialized();
}
