/*
 * Sets the map's closing text between two short lines, on a panel 40 units above the bottom. Build
 * makes the view and fills its label, so SetText can be used only on a view that came from it.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>The closing text of a finished map, on a plate over the foot of its picture.</summary>
public class QuestMapFinishedView : UIComponent
{
    /// <summary>
    /// Of the 320 units taken off, the two lines use 2 × 60 = 120, which leaves 200 for gaps and
    /// margins.
    /// </summary>
    const float TEXT_WIDTH = QuestMapWindow.CONTENT_WIDTH - 320;

    DecorationTextLabel label = null!;

    public void SetText(string value) => label.SetText(value);

    public static UiNode Build(out QuestMapFinishedView view)
    {
        view = new();
        var plate = Ui.Box()
            .With(out view.label)
            .Holding(
                Kit.Divider().Sized(60, 4).With(out view.label.leftDecor),
                Kit.Text(out view.label.label, TextStyles.Heading).Sized(TEXT_WIDTH, 0),
                Kit.Divider().Sized(60, 4).With(out view.label.rightDecor)
            )
            .AsRow(Kit.GAP, new(Kit.GAP, 16))
            .With(new UiShape { Style = Shapes.Panel })
            .Pin(Place.Bottom, 0, 40);
        return Ui.Box("Finished", plate).With(view);
    }
}
