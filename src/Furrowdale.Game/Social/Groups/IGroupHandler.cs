namespace Furrowdale.Social.Groups;

/// <summary>What objects on the map and the visit mode need of the groups: the window, the changes and the group.</summary>
public interface IGroupHandler
{
    /// <summary>Opens the group window; none where there is no window to open, as on a visit.</summary>
    ShowGroupHallWindowAction? showGroupWindowAction { get; }

    /// <summary>Fires once a change of the player's group has been taken in; none where no group changes.</summary>
    Signal? changeGroupSignal { get; }

    /// <summary>Fires when a group hall's last build-up step is done.</summary>
    Signal groupHallConstructSignal { get; }

    /// <summary>The group whose emblem the halls show, or null without one.</summary>
    Task<GroupModel?> GetUserGroup();
}
