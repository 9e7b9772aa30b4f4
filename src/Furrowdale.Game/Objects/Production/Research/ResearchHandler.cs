namespace Furrowdale.Objects.Production;

// TODO(production): build this; so far it holds only what its callers need, and is inert.
public class ResearchHandler : IResearchHandler
{
    public ResearchHandler(IUserData userData) { }

    public void Init(Dictionary<int, RawResearchResponse>? researches) { }

    public void Update(Dictionary<int, RawResearchResponse>? researches) { }

    public ResearchModel? GetResearchModel(int id) => null;
}
