namespace Furrowdale.Data;

// The login at start-up, and the social and game accounts switched afterwards.
public partial class UserData
{
    public LoginHandler loginHandler => Handler<LoginHandler>()!;
}
