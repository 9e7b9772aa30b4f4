namespace Furrowdale.Seasons;

/// <summary>Makes the local ratings, fills them from the login's answer, and readies them for the village.</summary>
[Handler(made = 3100, loaded = 3000, located = 2100)]
sealed class LocalRatingsPart : HandlerPart<LocalRatingsHandler>
{
    protected override LocalRatingsHandler? Make(UserData user) => new(user);

    public override void Load(UserData user, AuthResponse answer) =>
        Attempt.OrThrow("Init localRatings error. ", () => user.localRatingsHandler.Init(answer.local_ratings));

    public override void OnLocationReady(UserData user) => user.localRatingsHandler.OnLocationInitialized();
}
