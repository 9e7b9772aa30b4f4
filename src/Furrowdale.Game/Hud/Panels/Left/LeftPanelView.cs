namespace Furrowdale.Hud;

/// <summary>The buttons at the bottom left: neighbours, the episodes map and the chat, each once its feature is there.</summary>
public class LeftPanelView : BasePanel
{
    public NeighboursAccessButton neighbourButton = null!;

    const float MAP_RIBBON_ROOM = 100;

    private EpisodeAccessButton episodesAccessButton = null!;
    private ChatAccessButton chatButton = null!;
    private UserGroupEmblemView chatEmblem = null!;
    private LeftPanelModel model = null!;

    public void Init(LeftPanelModel model)
    {
        this.model = model;
        neighbourButton.Init();
        neighbourButton.visible = model.showNeighbourPanelSignal.hasListeners;
        ListenForLife(neighbourButton.onClick, model.HandleNeighbourButtonClick);
        episodesAccessButton.visible = model.showEpisodeAccessWindowSignal.hasListeners;
        episodesAccessButton.Init(model.episodesHandler);
        ListenForLife(episodesAccessButton.onClick, model.HandleEpisodeAccessButtonClick);
        ListenForLife(model.showUserGroupQuickAccessSignal, AddChatButton);
        chatButton.AttachEmblem(chatEmblem);
        // The player's group may have been read before the HUD was built.
        chatButton.SetEmblem(model.userGroup?.emblem);
        model.changeUserGroupSignal.Add(group => chatButton.SetEmblem(group?.emblem));
    }

    private void AddChatButton()
    {
        if (chatButton.visible)
            return;
        chatButton.visible = true;
        chatButton.Init();
        ListenForLife(chatButton.onClick, model.HandleChatButtonClick);
        ListenForLife(model.newMessageCountSignal, chatButton.SetNotificationNumber);
    }

    [Template("Prefabs/Panels/LeftPanelView")]
    private Node Build() =>
        Sliding(
            Place.Bottom,
            220,
            Kit.Row(
                    // Room for the map's countdown, which is wider than its button: its widest text, "23 h 59 min" in
                    // German, keeps clear of the neighbours' caption and of the club emblem on the chat button.
                    MAP_RIBBON_ROOM,
                    Kit.HudButton(out neighbourButton, "ui_icon_friends", alias: "ui_hud_neighbours"),
                    Kit.HudButton(out episodesAccessButton, "ui_icon_map", alias: "ui_hud_map")
                        .Do(node =>
                        {
                            episodesAccessButton.caption = node
                                .Children.OfType<UiNode>()
                                .FirstOrDefault(child => child.Name == Kit.CAPTION);
                            node.Holding(Kit.Lifetime(out episodesAccessButton.timerRibbon).Pin(Place.Bottom, 0, -26));
                        }),
                    Kit.HudButton(out chatButton, "ui_icon_inbox", alias: "ui_hud_chat")
                        .Do(node =>
                            node.Holding(
                                Kit.Nested(out chatEmblem).Pin(Place.BottomLeft, -6, 10).NoHits().Named("Emblem")
                            )
                        )
                        .Hidden()
                )
                // Beside the column of quests, whose daily task stands at its foot.
                .Pin(Place.BottomLeft, Kit.MARGIN + 176, 36)
        );
}

/// <summary>A lone quick-access button for the bottom left corner.</summary>
public class BottomLeftPanelView : UIComponent
{
    public QuickAccessButton quickAccessButton = null!;

    protected override void OnCreated() => quickAccessButton.Init("");

    [Template("Prefabs/Panels/BottomLeftPanelView")]
    private Node Build() =>
        Ui.Box(Kit.HudButton(out quickAccessButton, "ui_icon_orders").Pin(Place.BottomLeft, Kit.MARGIN, 36)).Stretch();
}
