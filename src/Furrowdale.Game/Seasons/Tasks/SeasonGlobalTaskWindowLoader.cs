namespace Furrowdale.Seasons;

/// <summary>The stages whose tasks are all done, in the completed tasks window.</summary>
public class SeasonGlobalTaskWindowLoader : RenderableScrollerDelegate<SeasonGlobalTaskStageModel>
{
    const float GAP = 8;

    /// <summary>What the ornament has beyond its own room, when the list keeps to its stages.</summary>
    const float ORNAMENT_AIR = 24;

    readonly float defaultDecorationHeight = 100;
    float? fullHeight;
    UiNode decorationOrnamentContainer = null!;
    UiNode container = null!;

    public static UiNode Build(out SeasonGlobalTaskWindowLoader loader, float width, float height)
    {
        var list = Kit.Cells(out loader, width, height, Axis.Vertical);
        var made = loader;
        return Ui.Box(
                list.Stretch(),
                Ui.Box(Kit.Ornament(out _, 320))
                    .Ref(out made.decorationOrnamentContainer)
                    .IgnoreLayout()
                    .Pin(Place.Top)
                    .NoHits()
                    .Hidden()
            )
            .Sized(width, height)
            .Do(node => made.container = node);
    }

    public override void Init()
    {
        base.Init();
        itemType = SeasonGlobalTaskStageModel.COMPLETED_ITEM;
    }

    /// <summary>
    /// The stages done; where they leave room under them, an ornament fills it and the list stands still.
    /// </summary>
    public void SetStages(List<SeasonGlobalTaskStageModel> stages)
    {
        data = stages;
        var content = scroll.ContentLength;
        // The list keeps to what it holds and the ornament's room under it, up to its full height: a stage or two
        // do not stand on an empty parchment.
        fullHeight ??= container.Height;
        container.Height = Math.Min(fullHeight.Value, content + GAP + defaultDecorationHeight + ORNAMENT_AIR);
        var (width, height) = (container.SizeDelta.X, container.SizeDelta.Y);
        var room = height > content + GAP + defaultDecorationHeight;
        decorationOrnamentContainer.Active = room;
        if (room)
        {
            decorationOrnamentContainer.SizeDelta = new(width, height - content);
            decorationOrnamentContainer.At(0, -content);
        }
        scroll.isScrolled = !room;
        scroll.containerPosition = 0;
    }

    public override float GetCellViewSize(RecyclingList list, int dataIndex) =>
        SeasonStageBaseItem.HeightFor(data[dataIndex].GetCompletedQuests().Count);
}
