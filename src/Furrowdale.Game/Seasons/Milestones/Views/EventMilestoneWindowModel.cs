namespace Furrowdale.Seasons;

/// <summary>The window of a milestone track; one for each track, kept with it.</summary>
public class EventMilestoneWindowModel : WindowBaseModel
{
    public const string WINDOW_TYPE = "event_milestone";

    public EventMilestoneWindowModel(EventMilestoneModel milestone)
        : base(WINDOW_TYPE)
    {
        this.milestone = milestone;
        headerText = Translator.Translate(milestone.ui.name);
    }

    public EventMilestoneModel milestone { get; }

    public override bool IsSameWindow(WindowBaseModel other) =>
        other is EventMilestoneWindowModel track && track.milestone == milestone;
}
