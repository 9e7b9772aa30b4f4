/*
 * Shows the layout's closing title and text above a single button. The view does not close
 * anything itself: a click goes out through closeSignal, on which the window listens. The window
 * calls Init when it is initialised and DrawView when it draws a completed chain.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>What an event unlocker shows once its chain is done, and the button that closes the window.</summary>
public class EventQuestUnlockerCharacterCompleteView : UIComponent
{
    TextBox title = null!;
    TextBox description = null!;
    ActionButton button = null!;

    public Signal closeSignal { get; } = new();

    /// <summary>
    /// The label and the click are set up here and not in DrawView, so drawing again changes only
    /// the texts and does not wire the click twice.
    /// </summary>
    public override void Init()
    {
        base.Init();
        button.SetLabel(Translator.Translate("ui_btn_understand"));
        ListenForLife(button.onClick, closeSignal.Invoke);
    }

    public void DrawView(CharacterUnlockerEventLayout layout)
    {
        title.text = layout.completedViewTitle;
        description.text = layout.completedViewDescription;
    }

    public static UiNode Build(out EventQuestUnlockerCharacterCompleteView view)
    {
        view = new();
        return Kit.Column(
                24,
                Ui.Spacer(),
                Kit.Panel(
                    Kit.Column(
                        16,
                        Kit.Heading(out view.title),
                        Kit.Text(out view.description).Sized(900, 0),
                        Kit.Button(out view.button, ButtonStyle.Green, size: ButtonSize.Large).Named("Understood")
                    )
                ),
                Ui.Spacer()
            )
            .With(view);
    }
}
