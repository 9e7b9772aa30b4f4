/*
 * Holds the group being reported together with its handler, so that the window supplies only the
 * reason and the message, and SendReport adds the group's id.
 */
namespace Furrowdale.Social.Groups;

/// <summary>The window that reports a group for a reason of the configuration.</summary>
public class ReportWindowModel : WindowBaseModel
{
    public const string TYPE = "report";

    public ReportWindowModel(GroupHandler groupHandler, GroupModel group)
        : base(TYPE)
    {
        (this.groupHandler, this.group) = (groupHandler, group);
        headerText = Translator.Translate("ui_report_window_header");
    }

    public GroupHandler groupHandler { get; }
    public GroupModel group { get; }

    public Task<RawApiResponseData<object>> SendReport(string reason, string message) =>
        groupHandler.SendReport(group.id, reason, message);
}
