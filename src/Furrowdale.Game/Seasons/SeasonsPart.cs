namespace Furrowdale.Seasons;

/// <summary>
/// Makes the seasons, fills them from the login's answer and each answer's "seasons", and readies them for the village.
/// </summary>
[Handler(made = 3000, loaded = 2900, section = 1900, located = 2000)]
sealed class SeasonsPart : HandlerPart<SeasonsHandler>
{
    protected override SeasonsHandler? Make(UserData user) => new(user);

    public override void Load(UserData user, AuthResponse answer) =>
        Attempt.OrThrow("Init seasons error. ", () => user.seasonsHandler.Init(answer.seasons));

    public override void Apply(UserData user, ServerResponse data, AppliedCostData costs) =>
        user.seasonsHandler.UpdateSeasons(data.seasons, checkInbox: false);

    public override void OnLocationReady(UserData user) => user.seasonsHandler.OnLocationInitialized();
}
