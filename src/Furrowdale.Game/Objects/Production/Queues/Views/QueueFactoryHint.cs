/*
 * Draws a hint with two captioned groups of products, one waiting and one ready, and a line of
 * text about free slots. Init gives both groups their captions, after which the owner switches the
 * groups on or off and adds products one call at a time. Products pile up in a group until it is
 * cleared or switched off, so a redraw has to clear first.
 */
namespace Furrowdale.Objects.Production;

/// <summary>A hint with what waits in a queue and what is ready. No building shows it at present.</summary>
public class QueueFactoryHint : WorkerHint
{
    QueueFactoryResultHintDecorator inQueueField = null!;
    QueueFactoryResultHintDecorator resultField = null!;
    TextHintDecorator freeSlotField = null!;

    public override void Init(string? name)
    {
        base.Init(name);
        inQueueField.resultRenderer.Init("queue_factory_hint_in_queue");
        resultField.resultRenderer.Init("queue_factory_hint_result");
    }

    public void SetInQueueVisibility(bool visible) => SetVisibility(inQueueField, visible);

    public void SetResultVisibility(bool visible) => SetVisibility(resultField, visible);

    /// <summary>
    /// Adds one product and leaves the earlier ones: calls with 3 and then 5 show two items, not
    /// one that changed.
    /// </summary>
    public void SetInQueueProperties(int value, string? iconUrl) =>
        inQueueField.resultRenderer.DrawResults($"{value}", iconUrl);

    public void SetResultProperties(int value, string? iconUrl) =>
        resultField.resultRenderer.DrawResults($"{value}", iconUrl);

    /// <summary>
    /// Also shows the line, which Build leaves hidden. ShowEmpty hides it again, while Clear does
    /// not touch it.
    /// </summary>
    public void SetFreeSlotAmount(string text) => (freeSlotField.visible, freeSlotField.text) = (true, text);

    public void ShowEmpty()
    {
        // The groups keep their products while hidden, so these come back with the group unless
        // Clear is called too.
        inQueueField.visible = resultField.visible = freeSlotField.visible = false;
        ShowTimer(false);
        ShowCharacters(false);
    }

    public void Clear()
    {
        inQueueField.resultRenderer.Clear();
        resultField.resultRenderer.Clear();
    }

    void SetVisibility(QueueFactoryResultHintDecorator part, bool visible)
    {
        part.visible = CheckShowAccess(visible);
        // Goes by what the caller asked for, not by the answer of CheckShowAccess: a part that is
        // asked for but withheld keeps its products.
        if (!visible)
            part.resultRenderer.Clear();
    }

    [Template("Prefabs/Hints/QueueFactoryHint")]
    Node Build() =>
        WorkersFrame(
            QueueFactoryResultLoader.Build(out inQueueField),
            QueueFactoryResultLoader.Build(out resultField),
            Kit.HintLine(out freeSlotField).Hidden()
        );
}

public class QueueFactoryResultHintDecorator : HintDecoratorBase
{
    public readonly QueueFactoryResultLoader resultRenderer = new();
}

/// <summary>A caption over products with their amounts.</summary>
public class QueueFactoryResultLoader : HintItem
{
    const int COLUMN_COUNT = 6;

    TextBox labelTB = null!;
    UiNode itemContainer = null!;

    public static UiNode Build(out QueueFactoryResultHintDecorator part)
    {
        part = new();
        var list = part.resultRenderer;
        list.itemContainer = Ui.Grid(COLUMN_COUNT, new(72, 40), 4);
        return Kit.Column(4, Kit.HintText(out list.labelTB, TextStyles.Caption), list.itemContainer)
            .With(list)
            .With(part);
    }

    /// <summary>
    /// The caption stays hidden until DrawResults, so that an empty group shows no heading.
    /// </summary>
    public void Init(string alias) => (labelTB.text, labelTB.visible) = (Translator.Translate(alias), false);

    public void DrawResults(string value, string? iconUrl)
    {
        labelTB.visible = true;
        Templates.Create<QueueFactoryResultHintItem>(itemContainer).SetResultProperties(value, iconUrl);
    }

    public void Clear()
    {
        labelTB.visible = false;
        itemContainer.DestroyChildren();
    }
}

/// <summary>One product and its amount.</summary>
public class QueueFactoryResultHintItem : HintItem
{
    const float ICON_SIZE = 40;

    TextBox amountTB = null!;
    ImageLoader icon = null!;

    public void SetResultProperties(string value, string? iconUrl)
    {
        amountTB.SetIfChanged(value);
        icon.LoadImage(iconUrl);
    }

    [Template("Prefabs/Hints/QueueFactoryResultHintItem")]
    Node Build() => Kit.Row(2, Kit.Picture(out icon, ICON_SIZE), Kit.Line(out amountTB, TextStyles.Small));
}
