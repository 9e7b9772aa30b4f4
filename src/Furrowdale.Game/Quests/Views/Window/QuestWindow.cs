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
        questsLoader.closeSignal.Add(Close);
        questsLoader.changeTargetItemSignal.Add(UpdateHeader);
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

/// <summary>The pages of the quest window.</summary>
public class QuestLoader : BaseItemLoader
{
    bool isDrawingPages;

    public QuestModel? shownQuest =>
        isDrawingPages ? null : dataList.ElementAtOrDefault(currentPageNumber - 1) as QuestModel;

    /// <summary>Opens at one quest; the page that drawing starts on does not count as shown.</summary>
    public void Show(List<QuestModel> quests, QuestModel first)
    {
        isDrawingPages = true;
        Show(quests);
        isDrawingPages = false;
        ShowPageHandler(Math.Max(IndexOf(first), 0) + 1, render: false);
    }
}
