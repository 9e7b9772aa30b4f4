namespace Furrowdale.Seasons;

/// <summary>
/// The stages of the tasks tab; with none, a line that says so. Stages lower than the list stand in its middle
/// between two ornaments; taller ones scroll.
/// </summary>
public class SeasonGlobalTaskStageLoader : RenderableScrollerDelegate<SeasonGlobalTaskStageModel>
{
    const float SCROLL_FROM = 384;

    public readonly Signal<ImageLoader, Vector2, int> animateRewardSignal = new();

    DecorationOrnamentView topDecor = null!;
    DecorationOrnamentView bottomDecor = null!;
    TextBox emptyLoaderLabel = null!;

    public UiNode rectTransform { get; private set; } = null!;

    public static UiNode Build(out SeasonGlobalTaskStageLoader loader, float width, float height)
    {
        var list = Kit.Cells(out loader, width, height, Axis.Vertical);
        var made = loader;
        return Ui.Box(
                list.Stretch(),
                Kit.Ornament(out made.topDecor, 240).Pin(Place.Top).IgnoreLayout().NoHits(),
                Kit.Ornament(out made.bottomDecor, 240).Pin(Place.Bottom).IgnoreLayout().NoHits(),
                Kit.Text(out made.emptyLoaderLabel, TextStyles.Small).Sized(900, 80).Hidden()
            )
            .Sized(width, height)
            .Do(node => made.rectTransform = node);
    }

    public override void Init()
    {
        base.Init();
        itemType = SeasonQuestModel.ITEM_TYPE;
        emptyLoaderLabel.text = Translator.Translate("ui_season_empty_global_task_loader");
    }

    /// <summary>An empty list keeps what it showed and says that nothing is there.</summary>
    public void SetStages(List<SeasonGlobalTaskStageModel> stages)
    {
        emptyLoaderLabel.visible = stages.Count == 0;
        if (stages.Count > 0)
            data = stages;
        var fits = scroll.ContentLength < SCROLL_FROM;
        // The ornaments take the room that the stages leave above and below them, where there is such room.
        var room = (scroll.ViewLength - scroll.ContentLength) / 2;
        topDecor.visible = bottomDecor.visible = fits && room >= topDecor.UiNode.Height;
        topDecor.UiNode.At(0, -(room - topDecor.UiNode.Height) / 2);
        bottomDecor.UiNode.At(0, (room - bottomDecor.UiNode.Height) / 2);
        scroll.Movement = fits ? ScrollMovement.Free : ScrollMovement.Elastic;
        scroll.isScrolled = !fits;
        scroll.containerPosition = fits ? scroll.ContentLength / 2 - scroll.ViewLength / 2 : 0;
    }

    public override float GetCellViewSize(RecyclingList list, int dataIndex) =>
        SeasonStageBaseItem.HeightFor(data[dataIndex].GetQuests().Count);

    protected override void AddListeners(ListCell cellView)
    {
        if (cellView is SeasonStageBaseItem stage)
            stage.animateRewardSignal.Add(animateRewardSignal.Invoke);
    }

    protected override void RemoveListeners(ListCell cellView)
    {
        if (cellView is SeasonStageBaseItem stage)
            stage.animateRewardSignal.Remove(animateRewardSignal.Invoke);
    }
}
