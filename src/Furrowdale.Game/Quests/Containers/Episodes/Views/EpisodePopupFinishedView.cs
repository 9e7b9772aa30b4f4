/*
 * Builds a text box of the given width and fills it with the translated finished note.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>The note that an episode is over.</summary>
public class EpisodePopupFinishedView : UIComponent
{
    public TextBox textBox = null!;

    public override void Init()
    {
        base.Init();
        // Needs the textBox that Build assigns, so Init comes after Build.
        textBox.text = Translator.Translate("ui_episode_finished_text");
    }

    public static UiNode Build(out EpisodePopupFinishedView view, float width)
    {
        view = new();
        return Kit.Text(out view.textBox, TextStyles.Small).Sized(width, 60).With(view);
    }
}
