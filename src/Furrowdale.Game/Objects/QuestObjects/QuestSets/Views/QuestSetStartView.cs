/*
 * Shows a set's description with a start button and reports the click through startSignal, leaving
 * the start itself to the listener. Build creates the controls, so it comes before Init, which
 * stores the model that decides whether the button responds. The button's state is read again
 * after each click.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>A quest set waiting for a cycle: what the set is about, and the button that starts it.</summary>
public class QuestSetStartView : UIComponent
{
    ActionButtonBig startButton = null!;
    TextBox label = null!;
    BaseQuestSetObjectModel? baseQuestSetObjectModel;

    public Signal startSignal { get; } = new();

    public void Init(BaseQuestSetObjectModel model)
    {
        baseQuestSetObjectModel = model;
        startButton.SetLabel(Translator.Translate("ui_button_start"));
        UpdateButtonsProcessingState();
    }

    /// <summary>
    /// The pattern also fails on a null model, so the button stays off until Init has supplied one.
    /// </summary>
    public void UpdateButtonsProcessingState() =>
        startButton.interactable = baseQuestSetObjectModel is { isProcessing: false };

    public void SetDescription(string text) => label.text = text;

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(startButton.onClick, OnStartClick);
    }

    void OnStartClick()
    {
        // Listeners go first, so the next line sees any processing state they have set.
        startSignal.Invoke();
        UpdateButtonsProcessingState();
    }

    public static UiNode Build(out QuestSetStartView view, float width)
    {
        view = new();
        return Kit.Column(
                28,
                Kit.Text(out view.label, TextStyles.Body).Sized(width - 80, 0),
                Kit.Button(out view.startButton, ButtonStyle.Green).Sized(320, 96).Named("Start")
            )
            .With(view);
    }
}
