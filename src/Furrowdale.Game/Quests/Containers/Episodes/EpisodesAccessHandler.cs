namespace Furrowdale.Quests.Containers;

// TODO(containers): build this; so far it holds only what its callers need, and is inert.
public class EpisodesAccessHandler
{
    public void InitCategories() { }

    public EpisodesAccessHandler(UserData userData, List<UserLocationModel> locations) { }

    public void ShowMapWindow(int locationId, bool afterUnlock) { }
}
