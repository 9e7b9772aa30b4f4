namespace Furrowdale.Quests;

public class QuestWindowModel(QuestModel questModel, QuestPanelModel questPanelModel) : WindowBaseModel("quest")
{
    public QuestModel questModel { get; } = questModel;
    public QuestPanelModel questPanelModel { get; } = questPanelModel;
}

/// <summary>The active quests, one on each page.</summary>
[Window("quest")]
public class QuestWindow : BaseWindow<QuestWindowModel>
{
    QuestLoader questsLoader = null!;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        questsLoader.Init("quest-window-item");
        // The quests are drawn anew at each opening: their pages are built once and then refilled.
        questsLoader.keepsViews = true;
        ListenForLife(questsLoader.closeSignal, Close);
        ListenForLife(questsLoader.changeTargetItemSignal, UpdateHeader);
    }

    protected override void DrawHeader() => SetHeaderText(windowModel.questModel.name);

    protected override void DrawContent()
    {
        try
        {
            questsLoader.Show(
                windowModel.questPanelModel.quests.FindAll(quest => quest.isActive),
                windowModel.questModel
            );
        }
        catch (Exception e)
        {
            throw new InvalidOperationException($"QuestWindow. Can't draw quests. {e.Message}", e);
        }
    }

    protected override void AfterAddedToStage()
    {
        // The quest may have ended while the window waited for its turn.
        if (windowModel.questModel is { isActive: true, isExpired: false } quest)
            quest.ShowViewDialog();
        else
            Close();
    }

    void UpdateHeader()
    {
        if (questsLoader.shownQuest is not { } quest)
            return;
        quest.OnDisplayQuest();
        SetHeaderText(quest.name);
    }

    [Template("Prefabs/Windows/QuestWindow/QuestWindow")]
    Node Build() => Kit.Window(1560, 0, Kit.Pages(out questsLoader, 1424, QuestWindowItem.HEIGHT + 72, columns: 1));
}

/// <summary>
/// The pages of the quest window. It opens with only the pages in sight filled; the others fill as the player turns
/// or drags towards them, so that an opening does not fill pages that may never be looked at.
/// </summary>
public class QuestLoader : BaseItemLoader
{
    bool isDrawingPages;

    /// <summary>While the window opens: the pages, counted from 0, that are seen on the way to the first.</summary>
    (int from, int to)? inSight;

    public QuestModel? shownQuest =>
        isDrawingPages ? null : dataList.ElementAtOrDefault(currentPageNumber - 1) as QuestModel;

    /// <summary>Opens at one quest; the page that drawing starts on does not count as shown.</summary>
    public void Show(List<QuestModel> quests, QuestModel first)
    {
        var target = Math.Max(quests.IndexOf(first), 0);
        // The pages slide from where they stood to the first, and show those between on the way.
        var seen = scrollRect is { } view && pageWidth > 0 ? -view.Content.X / pageWidth : target;
        (isDrawingPages, inSight) = (
            true,
            (Math.Min((int)MathF.Floor(seen), target), Math.Max((int)MathF.Ceiling(seen), target))
        );
        try
        {
            Show(quests);
        }
        finally
        {
            (isDrawingPages, inSight) = (false, null);
        }
        base.ShowPageHandler(target + 1, render: false);
    }

    /// <summary>Fills the pages that the opening left empty.</summary>
    public void FillWaitingPages()
    {
        foreach (var page in itemArray)
            if (page is QuestWindowItem { isWaiting: true } waiting)
                waiting.Fill();
    }

    protected override BaseRenderableItem? RenderItem(IRenderableItem model)
    {
        var page = base.RenderItem(model);
        if (page is QuestWindowItem quest)
            quest.isWaiting = inSight is var (from, to) && IndexOf(model) is var index && (index < from || index > to);
        return page;
    }

    protected override void ShowPageHandler(int pageNumber, bool render, bool isHolding = false)
    {
        if (!isDrawingPages)
            FillWaitingPages();
        base.ShowPageHandler(pageNumber, render, isHolding);
    }

    // The opening turns to its first page once the pages are drawn: the page that drawing starts on is neither shown
    // nor slid to.
    protected override void AfterShowPage(int pageNumber)
    {
        if (!isDrawingPages)
            base.AfterShowPage(pageNumber);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ListenForLife(scrollRect?.onBeginDragSignal, FillWaitingPages);
    }
}
