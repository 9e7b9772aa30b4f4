namespace Furrowdale.Quests.Objects;

/// <summary>The quests of a running cycle. The phase quest set's active view adds its own timer and finish button.</summary>
public class QuestSetActiveView : UIComponent
{
    protected QuestsSetListItemLoader loader = null!;
    BaseQuestSetObjectModel? _model;

    public Signal questGetRewardSignal { get; } = new();
    public QuestsSetListItemLoader listLoader => loader;

    /// <summary>Redraws the list once the cycle's quests have been gathered.</summary>
    public BaseQuestSetObjectModel? model
    {
        get => _model;
        set
        {
            _model?.questInitializedSignal.Remove(DrawQuestList);
            _model = value;
            _model?.questInitializedSignal.Add(DrawQuestList);
        }
    }

    public virtual Signal<UiNode, Vector2>? animateRewardSignal => null;

    public override void Init()
    {
        base.Init();
        loader.Init(itemType);
        loader.refreshSignal.Add(OnQuestGetReward);
    }

    protected virtual string itemType => "quest-set-item";

    public virtual void DrawView()
    {
        loader.Clear();
        if (model is { isQuestsReady: true })
            DrawQuestList();
    }

    protected virtual void AfterDrawList() { }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        loader.completeDrawSignal.Add(AfterDrawList);
    }

    protected override void AfterRemovedFromStage()
    {
        loader.completeDrawSignal.Remove(AfterDrawList);
        model = null;
        base.AfterRemovedFromStage();
    }

    void DrawQuestList()
    {
        if (model?.quests is { } quests)
            loader.Show([.. quests]);
    }

    void OnQuestGetReward() => questGetRewardSignal.Invoke();
}
