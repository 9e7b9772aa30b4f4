namespace Furrowdale.Data;

// The local ratings of the contests.
public partial class UserData
{
    public LocalRatingsHandler localRatingsHandler => Handler<LocalRatingsHandler>()!;
}
