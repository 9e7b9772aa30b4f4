namespace Furrowdale.Quests;

/// <summary>A condition's row: its icon, text and progress, and the buttons of its kind.</summary>
[ItemView<QuestConditionModel>(QuestConditionLoader.ITEM_TYPE)]
public class QuestConditionItemBase : BaseRenderableItem<QuestConditionModel>
{
    public const float WIDTH = 1200;
    public const float HEIGHT = 130;

    protected const string FOLDER = "Prefabs/Windows/QuestWindow/Conditions/";

    protected QuestButtonContainer questConditionButtonContainer = null!;

    public override void Init(QuestConditionModel condition)
    {
        base.Init(condition);
        InitButtonContainer();
        Listen(condition.changeStateSignal, OnUpdateConditionData);
    }

    /// <summary>The row's buttons, bound to the condition.</summary>
    protected virtual void InitButtonContainer() => questConditionButtonContainer.Init(model);

    public override void DrawItem()
    {
        base.DrawItem();
        OnUpdateConditionData();
    }

    public override void Clear()
    {
        questConditionButtonContainer.Clear();
    }

    protected override string GetTitle() => model.GetProgressText();

    protected override string? GetDescription() => model.GetDescription();

    protected override string? GetIconUrl() => model.iconUrl;

    protected virtual void OnUpdateConditionData()
    {
        questConditionButtonContainer.UpdateState();
        if (model.completed)
            DrawCompleteState();
    }

    protected virtual void DrawCompleteState() { }

    /// <param name="badge">Sits on the icon's corner.</param>
    /// <param name="progress">Stands in place of the progress text.</param>
    /// <param name="width">Smaller in the windows of quest objects, where the rows stand beside other parts.</param>
    /// <param name="descriptionStyle">Smaller there too, so that a long description keeps to its row.</param>
    protected UiNode Frame(
        QuestButtonContainer buttons,
        UiNode? badge = null,
        UiNode? progress = null,
        float width = WIDTH,
        float height = HEIGHT,
        TextFormat? descriptionStyle = null
    )
    {
        var inner = Math.Min(92, height - 16);
        return Kit.Panel(
                Ui.Box(Kit.Picture(out imageLoader, inner), badge?.At(38, -28)).Sized(inner + 8, inner),
                // The description takes the room that the rest leaves, so that a long one wraps rather than
                // squeezing the timer and the buttons.
                Kit.Text(out description, descriptionStyle, align: Place.Left)
                    .Sized(0, inner)
                    .Flexible(1, 0)
                    .Do(node => node.Get<LayoutSize>()!.PreferredWidth = 0),
                progress ?? Kit.Heading(out title),
                (questConditionButtonContainer = buttons).Build()
            )
            .Sized(width, height);
    }

    [Template(FOLDER + nameof(QuestConditionItemBase))]
    Node Build() => Frame(new QuestButtonContainer());
}
