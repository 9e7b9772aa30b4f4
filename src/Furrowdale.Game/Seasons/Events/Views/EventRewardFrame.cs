namespace Furrowdale.Seasons;

/// <summary>A titled panel of the end window, sized by the window that holds it.</summary>
public class EventRewardFrame : UIComponent
{
    protected TextBox title = null!;

    public void Init(float frameWidth, float frameHeight)
    {
        Init();
        SetSize(frameWidth, frameHeight);
    }

    public void SetTitle(string? text) => title.text = text;

    protected static UiNode Frame<T>(out T frame, UiNode body)
        where T : EventRewardFrame, new()
    {
        frame = new();
        return Ui.Shape(Shapes.Panel, Kit.Column(8, Kit.Text(out frame.title, TextStyles.Caption), body).Padded(12))
            .AsColumn()
            .With(frame);
    }
}
