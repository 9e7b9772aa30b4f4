namespace Furrowdale.Seasons;

/// <summary>What the end took back, in a row that scrolls once it is longer than the frame.</summary>
public class EventTakenResourcesView : EventRewardFrame
{
    /// <summary>Fewer taken resources than this stand in the middle of their row.</summary>
    public const int MOST_CENTERED = 5;

    TakenResourcesLoader resourceList = null!;

    public void Show(List<LootModel> taken)
    {
        resourceList.isCentered = taken.Count < MOST_CENTERED;
        resourceList.Show(taken);
    }

    public static UiNode Build(out EventTakenResourcesView frame, float width)
    {
        var list = Kit.Strip(out TakenResourcesLoader loader, width, 140);
        loader.Init(EventResourcesTakenItem.ITEM_TYPE);
        var node = Frame(out frame, list);
        frame.resourceList = loader;
        return node;
    }

    sealed class TakenResourcesLoader : ScrollableItemLoader<BaseRenderableItem, LootModel>
    {
        public override void DrawLoader()
        {
            base.DrawLoader();
            ResetScrollPosition();
        }
    }
}
