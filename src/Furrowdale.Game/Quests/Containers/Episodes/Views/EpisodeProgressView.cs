namespace Furrowdale.Quests.Containers;

/// <summary>How far an episode has got, on the active or the failed background.</summary>
public class EpisodeProgressView : BaseProgressBar
{
    public override void Init()
    {
        base.Init();
        maximum = 100;
    }

    public void SetActiveState(bool active) =>
        barFill.fillMask.Style = barFill.fillMask.Style with { Fill = active ? Palette.Confirm : Palette.Alert };

    protected override void DrawText(int? originalValue) => barFill.SetText($"{value}%");
}
