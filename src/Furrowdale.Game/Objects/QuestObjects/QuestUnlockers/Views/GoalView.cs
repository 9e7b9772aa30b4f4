/*
 * Shows the goal of a basic unlocker from its layout. SetUnlockerConfig must come before Render,
 * which does nothing while there is no layout.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>The goal of a basic unlocker: a picture, a title and a text.</summary>
public class GoalView : UIComponent
{
    ImageLoader goalImage = null!;
    TextBox title = null!;
    TextBox description = null!;
    CharacterUnlockerBasicLayout? layout;

    public void SetUnlockerConfig(CharacterUnlockerBasicLayout value)
    {
        // The old picture is cleared only when a different layout replaces an earlier one. Setting
        // the same layout again keeps the picture, and the first layout has nothing to clear.
        if (layout != null && layout != value)
            goalImage.ClearImage();
        layout = value;
    }

    public void Render()
    {
        if (layout == null)
            return;
        // The picture comes from a URL, while both texts are aliases that the library translates
        // at each Render.
        goalImage.LoadImage(layout.goalImageUrl);
        title.text = Library.Translate(layout.goalTitleAlias);
        description.text = Library.Translate(layout.goalDescriptionAlias);
    }

    public static UiNode Build(out GoalView view)
    {
        view = new();
        return Kit.Panel(
                Kit.Picture(out view.goalImage, 200),
                Kit.Column(
                    8,
                    Kit.Heading(out view.title),
                    Kit.Text(out view.description, TextStyles.Small).Sized(1000, 0)
                )
            )
            .Sized(1260, 230)
            .With(view);
    }
}
