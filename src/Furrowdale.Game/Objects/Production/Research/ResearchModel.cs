namespace Furrowdale.Objects.Production;

// TODO(production): build this; so far it holds only what its callers need, and is inert.
public class ResearchModel
{
    public bool isCompleted => false;
    public int stageIndex => 0;

    public void ShowResearchWindow() { }

    public bool isResearchStarted => stageIndex > 0;
}
