namespace Furrowdale.Social.Groups;

/// <summary>A member's role changed.</summary>
[Push(CommonCommandTypes.GROUP_MEMBER_EDITED)]
public class GroupMemberEditNotification() : BaseCommand(CommonCommandTypes.GROUP_MEMBER_EDITED);
