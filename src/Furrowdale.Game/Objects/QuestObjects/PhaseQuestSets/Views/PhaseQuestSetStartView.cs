/*
 * Adds a start button to the closing view's text layout and swaps in the start description.
 * DrawView is inherited and stores the set before asking for the text; a click calls Start on that
 * set.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>A set waiting for its next cycle.</summary>
public class PhaseQuestSetStartView : PhaseQuestSetFinishView
{
    ActionButtonBig startButton = null!;

    public override void Init()
    {
        base.Init();
        startButton.SetLabel(Translator.Translate("ui_button_start"));
    }

    /// <summary>
    /// The inherited DrawView calls this, so overriding it is enough to change the text shown.
    /// </summary>
    protected override string GetDescription() => model?.GetLayout().startDescription ?? "";

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(startButton.onClick, OnStartClick);
    }

    void OnStartClick() => model?.Start();

    public static UiNode Build(out PhaseQuestSetStartView view)
    {
        view = new();
        // Must fill the inherited description as well, since DrawView writes to it and the
        // parent's Build does not run for this view.
        return Kit.Column(
                28,
                Kit.Text(out view.description, TextStyles.Body).Sized(1000, 0),
                Kit.Button(out view.startButton, ButtonStyle.Green).Sized(320, 96).Named("Start")
            )
            .With(view);
    }
}
