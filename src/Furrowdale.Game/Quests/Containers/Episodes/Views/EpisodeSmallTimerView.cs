namespace Furrowdale.Quests.Containers;

/// <summary>The ribbon of the HUD's episode button.</summary>
public class EpisodeSmallTimerView : EpisodeTimerView
{
    public bool initialized { get; private set; }

    public override void Init(EpisodeModel episode)
    {
        initialized = true;
        base.Init(episode);
    }
}
