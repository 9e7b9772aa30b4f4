namespace Furrowdale.Seasons;

/// <summary>A cell of the tasks tab that asks its list to fly the points its task brought.</summary>
public abstract class SeasonTaskItem<T> : BaseRenderableItem<T>
    where T : class, IRenderableItem
{
    public readonly Signal<ImageLoader, Vector2, int> animateRewardSignal = new();
}
