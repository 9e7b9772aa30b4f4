/*
 * Draws one day as a round disc with either its number or a tick on it, by switching nodes that
 * Build has stacked in one box.
 */
namespace Furrowdale.Quests.Containers;

public class DailyTaskSegmentProgressCircle : UIComponent
{
    UiNode tick = null!;
    UiNode activeSegment = null!;
    UiNode segment = null!;
    TextBox levelTF = null!;

    public void Draw(bool current, bool ticked, int number)
    {
        tick.Active = ticked;
        // A tick wins over the light, so a day passed as both current and ticked is not lit.
        activeSegment.Active = current && !ticked;
        // Taken from the line above, so that exactly one disc shows, also beneath a tick.
        segment.Active = !activeSegment.Active;
        levelTF.visible = !ticked;
        levelTF.text = $"{number}";
        RefreshUI();
    }

    public static UiNode Build(out DailyTaskSegmentProgressCircle view)
    {
        view = new();
        return Ui.Box(
                Ui.Shape(new(Palette.Sand, ShapeStyle.Round) { Stroke = Palette.Wood, StrokeWidth = 4 })
                    .Ref(out view.segment)
                    .Stretch(),
                Ui.Shape(new(Palette.Gold, ShapeStyle.Round) { Stroke = Palette.Wood, StrokeWidth = 6 })
                    .Ref(out view.activeSegment)
                    .Stretch()
                    .Hidden(),
                Kit.Line(out view.levelTF, TextStyles.Number).Pin(Place.Center),
                Kit.Icon(UITextureNames.ui_ico_tick, 64).Ref(out view.tick).Pin(Place.Center).Hidden()
            )
            .Sized(96)
            .With(view);
    }
}
