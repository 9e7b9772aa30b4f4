namespace Furrowdale.Social;

/// <summary>Makes the visits to other players' villages.</summary>
[Handler(made = 2600)]
sealed class VisitPart : HandlerPart<VisitHandler>
{
    protected override VisitHandler? Make(UserData user) => OrLog("visit", () => new VisitHandler(user));
}
