namespace Furrowdale.Quests.Containers;

/// <summary>
/// Makes the episodes, fills them from the login's answer and each answer's "episodes", and readies their categories.
/// </summary>
[Handler(made = 1700, loaded = 2600, section = 1100, located = 1700)]
sealed class EpisodesPart : HandlerPart<EpisodesHandler>
{
    protected override EpisodesHandler? Make(UserData user) => new(user);

    public override void Load(UserData user, AuthResponse answer) =>
        Attempt.OrThrow("Init episodes error. ", () => user.episodesHandler.Init(answer.episodes));

    public override void Apply(UserData user, ServerResponse data, AppliedCostData costs) =>
        user.episodesHandler.UpdateEpisodes(data.episodes);

    public override void OnLocationReady(UserData user)
    {
        user.episodesHandler.OnLocationInitialized();
        user.locationHandler.episodesAccessHandler.InitCategories();
    }
}
