/*
 * Draws the player's portrait in the top strip, with a count of notified avatar icons and a mark
 * for the avatar's modifier. Three signals of the AvatarIconHandler ask for a recount, and those
 * that come close together are merged into one on the next frame. Clicks leave through
 * OnPlayerItemClick, which TopPanelView connects to the model.
 */
namespace Furrowdale.Hud;

/// <summary>The player's portrait and name, with a badge for new profile icons and the avatar's modifier.</summary>
public class TopPanelPlayerItem : UserItemBase
{
    public const float SIZE = 132;

#pragma warning disable IDE1006 // as the game's design names it
    public readonly Signal OnPlayerItemClick = new();
#pragma warning restore IDE1006

    private NotificationCircle notificationView = null!;
    private ModifierIconView modifierView = null!;
    private AvatarIconHandler avatarIconHandler = null!;
    /// <summary>
    /// True while a recount waits for the next frame. Requests made meanwhile can be dropped, since
    /// that recount reads the count only when it runs: three signals in one frame cause one
    /// recount.
    /// </summary>
    private bool requireDrawNotificationOnNextFrame;

    public void Init(PlayerModel player, AvatarIconHandler handler)
    {
        Init(player);
        avatarIconHandler = handler;
        ListenForLife(handler.updateAvatarIconSignal, RedrawAvatarIconNotification);
        ListenForLife(handler.updateAvatarIconNotificationSignal, RedrawAvatarIconNotification);
        ListenForLife(handler.unlockAvatarIconSignal, RedrawAvatarIconNotification);
        ListenForLife(player.changeAvatarNameSignal, UpdateName);
    }

    public void UpdateName(string name) => SetTitleText(name);

    public void UpdateModifierView(ModifierModel? modifier)
    {
        // Cleared first, so that nothing of the previous modifier is carried into the next. Only
        // the presence of a modifier matters below: the hint's type is the same for each.
        modifierView.Clear();
        if (modifier == null)
            return;
        modifierView.visible = true;
        modifierView.Init();
        modifierView.SetHintModel(new() { modifierType = "avatar_speed" });
    }

    /// <summary>
    /// Left empty because the level stands in the star that ExperienceProgressBar builds and
    /// TopPanelView places.
    /// </summary>
    protected override void DrawLevelView() { }

    protected override void OnCreated()
    {
        base.OnCreated();
        // The name under the portrait is part of it, rather than a hole through to the map.
        title!.textField.TakesHits = true;
        ListenForLife(button.onClick, OnPlayerItemClick.Invoke);
    }

    private void RedrawAvatarIconNotification()
    {
        if (!requireDrawNotificationOnNextFrame)
            DrawNotification().Forget();
    }

    private async Task DrawNotification()
    {
        // An async method runs synchronously up to its first unfinished await, so the flag is up
        // before the signal's handler returns.
        requireDrawNotificationOnNextFrame = true;
        await Wait.NextFrame.AsTask(Lifetime);
        // Lowered before the count is taken, so a signal raised from here on books a new recount.
        requireDrawNotificationOnNextFrame = false;
        notificationView.SetNotificationNumber(avatarIconHandler.CountNotifiedAvatarIcons());
    }

    [Template("Prefabs/Panels/TopPanelPlayerItem")]
    private Node Build() =>
        Portrait(SIZE)
            .Holding(
                Kit.Counter(out notificationView).OnCorner(Place.TopRight, 18),
                Kit.ModifierIcon(out modifierView, 48).OnCorner(Place.TopLeft, 16).Hidden()
            )
            .With(button = new());
}
