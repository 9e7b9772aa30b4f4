namespace Furrowdale.Seasons;

/// <summary>An open stage's tasks; it passes on their wish to fly their points.</summary>
public class SeasonStageItemLoader : SimpleItemLoader
{
    public readonly Signal<ImageLoader, Vector2, int> animateRewardSignal = new();

    protected override void AddListeners(BaseRenderableItem item)
    {
        if (item is SeasonTaskQuestItem quest)
            Listen(quest.animateRewardSignal, animateRewardSignal.Invoke);
    }
}
