/*
 * Draws one condition and keeps it current. Init subscribes to the condition's signal, DrawItem
 * paints the first state, and later signals pass through the same OnUpdateConditionData until
 * Clear releases the listeners. A tap shows a hint that carries the full description.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>A condition of an achievement's level: what it asks for, and a tick once done. A tap tells the whole of it.</summary>
[ItemView<QuestConditionModel>("achievement-condition-item")]
public class AchievementConditionItem : BaseRenderableItem<QuestConditionModel>
{
    protected UiNode tick = null!;

    public override void Init(QuestConditionModel model)
    {
        base.Init(model);
        Listen(model.changeStateSignal, OnUpdateConditionData);
    }

    public override void DrawItem()
    {
        base.DrawItem();
        OnUpdateConditionData();
    }

    public override void Clear() => ReleaseListeners();

    protected override string GetTitle() => model.GetProgressTextAbbreviated();

    /// <summary>
    /// Empty on the item itself, since InitHint gives the description to the hint.
    /// </summary>
    protected override string? GetDescription() => "";

    protected override string? GetIconUrl() => model.iconUrl;

    protected virtual void OnUpdateConditionData()
    {
        tick.Active = model.completed;
        // Once the condition is done this method leaves the title as it stands; a subclass can
        // change the look in DrawCompleteState.
        if (model.completed)
            DrawCompleteState();
        else
            title?.SetIfChanged(GetTitle());
    }

    protected virtual void DrawCompleteState() { }

    protected override IHintView CreateHint() => Templates.Create<HintBaseView>(HintBaseView.TEMPLATE);

    protected override void InitHint() => (hint as HintBaseView)?.Init(null, model.GetDescription());

    protected override void OnMouseClickHandler()
    {
        base.OnMouseClickHandler();
        ShowHint();
    }

    /// <summary>
    /// Assigns imageLoader, tick and title while it builds the nodes, so a template that doesn't
    /// use Frame must fill them itself.
    /// </summary>
    protected UiNode Frame() =>
        Ui.Column(
                2,
                Ui.Box(
                        Kit.Picture(out imageLoader, 64),
                        Kit.Icon(UITextureNames.ui_ico_tick, 40).Ref(out tick).At(22, -20).NoHits().Hidden()
                    )
                    .Sized(70, 64),
                Kit.Line(out title, TextStyles.Small).Sized(120, 40)
            )
            .Sized(120, 110);

    [Template("Prefabs/Windows/QuestWindow/Conditions/AchievementConditionItem")]
    Node Build() => Frame();
}
