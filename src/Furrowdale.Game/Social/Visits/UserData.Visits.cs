namespace Furrowdale.Data;

// A visit to another player's village.
public partial class UserData
{
    public VisitHandler visitHandler => Handler<VisitHandler>()!;
}
