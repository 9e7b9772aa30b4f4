namespace Furrowdale.Seasons;

/// <summary>The notification of a qualification step of a track; its button opens the track.</summary>
public class EventMilestoneQuestNotificationModel : GameNotificationModel
{
    public EventMilestoneQuestNotificationModel(EventMilestoneModel? milestone, string? iconUrl, string text) =>
        (this.milestone, this.iconUrl, notificationText) = (milestone, iconUrl, text);

    public EventMilestoneModel? milestone { get; }

    public override void ExecuteButtonAction() => milestone?.ShowWindow();
}
