namespace Furrowdale.Objects.Production;

/// <summary>A countdown on a sand-coloured pill.</summary>
public class ExtractionTimerView : SimpleTimerView
{
    public override void InitBackground() => background.Color = Color.FromRgb(0xb69b73);
}
