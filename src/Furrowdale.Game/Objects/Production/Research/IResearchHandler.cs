namespace Furrowdale.Objects.Production;

// TODO(production): declare its members.
public interface IResearchHandler
{
    ResearchModel? GetResearchModel(int id);
}
