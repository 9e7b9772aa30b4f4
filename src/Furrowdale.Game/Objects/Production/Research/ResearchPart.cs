namespace Furrowdale.Objects.Production;

/// <summary>Makes the research, and fills it from the login's answer and each answer's "researches".</summary>
[Handler(made = 2700, loaded = 1800, section = 1600)]
sealed class ResearchPart : HandlerPart<ResearchHandler>
{
    protected override ResearchHandler? Make(UserData user) => new(user);

    public override void Load(UserData user, AuthResponse answer) =>
        Attempt.OrThrow("Init research error: ", () => user.researchHandler.Init(answer.researches));

    public override void Apply(UserData user, ServerResponse data, AppliedCostData costs) =>
        user.UpdateResearches(data.researches);
}
