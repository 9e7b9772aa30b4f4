namespace Furrowdale.Seasons;

/// <summary>A season task's condition offers nothing to press: the card's hint helps, and a tick marks it done.</summary>
public class SeasonTaskButtonContainer : QuestButtonContainer
{
    protected override void InitButtons() { }

    public override void UpdateButtons() { }

    protected override bool showsCompleteIcon => false;
}
