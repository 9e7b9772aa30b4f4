namespace Furrowdale.Hud;

/// <summary>The hub through which neighbours, episodes, looks and the group chat reach their buttons.</summary>
public class LeftPanelModel(UIResourcePoint animationPoints)
{
    public readonly Signal<int> customizationCountChangeSignal = new();
    public readonly Signal<string?> showArrowOnOrderButtonSignal = new();
    public readonly Signal showCustomizationWindowSignal = new();
    public readonly Signal showEpisodeAccessWindowSignal = new();
    public readonly Signal showNeighbourPanelSignal = new();
    public readonly Signal<string?, bool> chatButtonClickSignal = new();
    public readonly Signal<GroupModel?> changeUserGroupSignal = new();
    public readonly Signal showQuickAccessButtonSignal = new();
    public readonly Signal<int> storageNotificationCountChangeSignal = new();
    public readonly Signal<int> newMessageCountSignal = new();
    public readonly Signal showUserGroupQuickAccessSignal = new();

    public PlayerModel? player { get; private set; }

    /// <summary>The player's group as last told, or none: a button built after the telling shows it too.</summary>
    public GroupModel? userGroup { get; private set; }
    public EpisodesHandler? episodesHandler { get; set; }

    public void SetPlayer(PlayerModel value) => player = value;

    public void HandleNeighbourButtonClick() => showNeighbourPanelSignal.Invoke();

    public void HandleChatButtonClick() => chatButtonClickSignal.Invoke(null, false);

    public void HandleEpisodeAccessButtonClick() => showEpisodeAccessWindowSignal.Invoke();

    public void HandCustomizationButtonClick() => showCustomizationWindowSignal.Invoke();

    public void CheckQuickAccessButtonVisibility() => showQuickAccessButtonSignal.Invoke();

    public void SetNewMessageCount(int count) => newMessageCountSignal.Invoke(count);

    /// <summary>Tells the buttons of the player's group, or of none after leaving it.</summary>
    public void SetUserGroup(GroupModel? group)
    {
        userGroup = group;
        changeUserGroupSignal.Invoke(group);
    }

    public void UpdateStorageNotificationCount(int count) => storageNotificationCountChangeSignal.Invoke(count);

    public void UpdateStorageAnimationPoint(UiNode rect) => animationPoints.storageTransform = rect;
}
