namespace Furrowdale.Quests.Containers;

/// <summary>The episode that must be got through first; its hint text is kept, not shown.</summary>
public class EpisodeLockerView : LockedQuestWareView
{
    public string hintText { get; private set; } = "";

    public void Init(string description, string hintText)
    {
        Init(description);
        this.hintText = hintText;
    }
}
