namespace Furrowdale.Data;

// The request to rate the game.
public partial class UserData
{
    private RateAppHandler rateAppHandler => Handler<RateAppHandler>()!;
}
