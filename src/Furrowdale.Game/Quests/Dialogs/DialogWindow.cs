/*
 * Plays a dialog by passing its slides to a DialogLoader. At each draw the window asks its model
 * for a layout, swaps it in if it isn't the one already held, and has it draw the model's slides.
 * Signals run the other way: the loader's closeSignal closes the window, and its reviewSignal
 * makes the model log a review. On closing, the window logs a view or a skip.
 */
namespace Furrowdale.Quests;

/// <summary>Plays a story dialog on the dimmed map. It has no frame or header; its close button skips the rest.</summary>
[Window(DialogWindowModel.TYPE)]
public class DialogWindow : BaseWindow<DialogWindowModel>, ISlideWindow
{
    UiNode content = null!;
    DialogWindowLayout? layout;

    public void ShowNextSlide() => layout?.dialogLoader.NextSlide();

    public override void DrawWindow()
    {
        if (windowModel.GetLayout() is var next && next != layout)
        {
            // The old node must go first: ListenTo overwrites the field, and then nothing here
            // would refer to it.
            layout?.Node.Destroy();
            ListenTo(ref layout, next, shown => ListenForLife(shown.closeSignal, Close));
            next.Node.SetParent(content);
        }
        next.DrawLayout();
    }

    public override void BeforeClose()
    {
        // Only the last slide counts as viewed. If the window closes before its first draw, layout
        // is null, the pattern fails and a skip is logged.
        if (layout is { dialogLoader.isLastSlide: true })
            windowModel.LogView();
        else
            windowModel.LogSkip();
    }

    protected override void InitHeader() { }

    [Template("Prefabs/Windows/DialogWindow")]
    Node Build() => Kit.WindowOf(Ui.Box(Ui.Box("Content").Ref(out content)).Sized(1760, 920));
}

/// <summary>Joins one showing's model to the loader that draws its slides.</summary>
public class DialogWindowLayout : UIComponent
{
    public DialogLoader dialogLoader = null!;

    DialogWindowModel model = null!;

    public Signal closeSignal => dialogLoader.closeSignal;

    public void Init(DialogWindowModel windowModel)
    {
        model = windowModel;
        dialogLoader.Init();
        ListenForLife(dialogLoader.reviewSignal, model.LogReviewed);
    }

    public void DrawLayout()
    {
        // Missing dialog data throws inside the try as well, so both failures leave with the same
        // prefix and keep the inner exception.
        try
        {
            dialogLoader.DrawSlides(
                (
                    model.dialogData
                    ?? throw new InvalidDataException("DialogWindow. Can't draw dialog with null data.")
                ).GetSlides()
            );
        }
        catch (Exception e)
        {
            throw new InvalidDataException($"DialogWindow. Error on drawing slides in loader: {e.Message}", e);
        }
    }

    [Template("Prefabs/Windows/Dialog/DialogWindowLayout")]
    Node Build() => DialogLoader.Build(dialogLoader = new DialogLoader());
}

public class OptionDialogWindowLayout : DialogWindowLayout
{
    public void Init(DialogWindowModel windowModel, ConditionQuestChooseOptionModel condition)
    {
        // The cast holds because this class's Build fills the field with an OptionDialogLoader.
        // The loader's own Init runs before it gets the condition.
        Init(windowModel);
        ((OptionDialogLoader)dialogLoader).condition = condition;
    }

    [Template("Prefabs/Windows/Dialog/OptionDialogWindowLayout")]
    Node Build() => DialogLoader.Build(dialogLoader = new OptionDialogLoader());
}
