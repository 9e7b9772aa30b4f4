namespace Furrowdale.Seasons;

/// <summary>
/// A milestone track: while it is locked, the steps of its qualification; then its picture, its last prize, what it is
/// about, and the bar of the step under way with the step's prize. It closes when the track's time runs out.
/// </summary>
[Window(EventMilestoneWindowModel.WINDOW_TYPE)]
public class EventMilestoneWindow : QualificationEntityWindow<EventMilestoneWindowModel>
{
    EventMilestoneActiveView activeStateView = null!;

    public override IQualificationEntity Instance => windowModel.milestone;

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(windowModel.milestone.updateStateSignal, DrawContent);
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        activeStateView.visible = false;
    }

    protected override void DrawLockedState(bool redraw)
    {
        activeStateView.visible = false;
        base.DrawLockedState(redraw);
    }

    protected override void DrawActiveState()
    {
        base.DrawActiveState();
        activeStateView.visible = true;
        activeStateView.DrawView(windowModel.milestone);
    }

    [Template("Prefabs/Windows/EventMilestone/EventMilestoneWindow")]
    Node Build() => Frame(EventMilestoneActiveView.Build(out activeStateView).Hidden());
}
