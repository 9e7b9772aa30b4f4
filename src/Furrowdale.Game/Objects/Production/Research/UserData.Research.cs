/*
 * Gives the player's data its research handler, typed for its own use and as an interface for
 * IUserData.
 */
namespace Furrowdale.Data;

// The research.
public partial class UserData
{
    public ResearchHandler researchHandler => Handler<ResearchHandler>()!;
    IResearchHandler IUserData.researchHandler => researchHandler;

    public void UpdateResearches(Dictionary<int, RawResearchResponse>? researches) =>
        researchHandler.Update(researches);
}
