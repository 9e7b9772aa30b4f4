/*
 * Builds a fixed-height, tappable label and passes taps on through onClickSignal, leaving the
 * owner to decide where they lead. Build creates the view, and the text appears only after
 * DrawDescription.
 */
namespace Furrowdale.Objects.Production;

/// <summary>Says that a research must be completed first; a tap leads to it.</summary>
public class LockedResearchView : UIComponent
{
    public readonly Signal onClickSignal = new();

    TextBox labelTF = null!;
    ButtonExt button = null!;

    public static UiNode Build(out LockedResearchView view, float width)
    {
        view = new();
        return Ui.Box(Kit.Text(out view.labelTF, TextStyles.Caption with { textSize = 22 }).Sized(width, 64))
            .Sized(width, 64)
            .Hittable()
            .With(out view.button)
            .With(view);
    }

    public void DrawDescription() => labelTF.text = Translator.Translate("ui_research_complete_to_unlock");

    /// <summary>
    /// Bound through ListenForLife, not in Build, where the view is still being put together.
    /// </summary>
    protected override void OnCreated() => ListenForLife(button.onClick, onClickSignal.Invoke);
}
