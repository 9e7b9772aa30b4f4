/*
 * Draws a cycle's quests through a list loader and passes the loader's refresh signal on as
 * questGetRewardSignal. Set the model before calling DrawView: quests that are ready are drawn at
 * once, and otherwise the list stays empty until questInitializedSignal fires. Leaving the stage
 * drops the model, so it must be set again before the view is reused.
 */
namespace Furrowdale.Objects.QuestObjects;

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
        set => ListenTo(ref _model, value, shown => Listen(shown.questInitializedSignal, DrawQuestList));
    }

    public virtual Signal<UiNode, Vector2>? animateRewardSignal => null;

    public override void Init()
    {
        base.Init();
        // Reads the virtual itemType once, here, so an override must already give its final value.
        loader.Init(itemType);
    }

    protected virtual string itemType => "quest-set-item";

    public virtual void DrawView()
    {
        // Cleared even when no quests are ready, so that a former cycle's items don't linger.
        loader.Clear();
        if (model is { isQuestsReady: true })
            DrawQuestList();
    }

    protected virtual void AfterDrawList() { }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(loader.refreshSignal, OnQuestGetReward);
        Listen(loader.completeDrawSignal, AfterDrawList);
    }

    protected override void AfterRemovedFromStage()
    {
        model = null;
        base.AfterRemovedFromStage();
    }

    void DrawQuestList()
    {
        // The loader gets a copy, so later changes to the model's list don't reach it.
        if (model?.quests is { } quests)
            loader.Show([.. quests]);
    }

    void OnQuestGetReward() => questGetRewardSignal.Invoke();
}
