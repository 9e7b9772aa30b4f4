namespace Furrowdale.Seasons;

/// <summary>
/// The running event's button on the HUD: its picture, its countdown, how far its quests have gone and a tick once
/// its final quest is done. A tap goes to the event, or asks to start it.
/// </summary>
public class EventPanelView : BaseButton
{
    public const float SIZE = 130;

    /// <summary>How far the quests' progress, on the ring's top edge, rises over it.</summary>
    public const float RISE = 8;

    /// <summary>The room that the button takes in its column: the progress over the ring, the ring and the countdown under it.</summary>
    public const float HEIGHT = RISE + SIZE + QuickAccessButton.RIBBON_HANG;

    RibbonSmallEventTimerView timerView = null!;
    UiNode tick = null!;
    TextBox eventProgress = null!;
    EventModel? eventModel;
    EventModel? followed;

    public void Init(EventModel model)
    {
        Init();
        eventModel = model;
        // A panel of the HUD, it follows its event while the HUD is rolled away too.
        ListenTo(ref followed, model, Follow);
        ListenForLife(onClick, OnPanelClick);
    }

    void Follow(EventModel shown)
    {
        ListenForLife(shown.onFinalQuestComplete, DrawTick);
        ListenForLife(shown.QuestsUpdatedSignal, DrawProgress);
    }

    public void DrawView()
    {
        if (eventModel is not { } model)
            return;
        SetIconUrl(model.staticModel.ui.panelImageUrl);
        timerView.Init(model);
        DrawTick();
        DrawProgress();
    }

    public override float baseHeight => HEIGHT;

    void DrawTick() => tick.Active = eventModel?.finalQuestCompleted == true;

    void DrawProgress() => eventProgress.text = eventModel is { } model ? $"{model.GetProgress()}%" : "";

    void OnPanelClick() => eventModel?.HandlePanelClick();

    [Template("Prefabs/Panels/EventPanelView")]
    static Node Build()
    {
        var node = Kit.HudButton(out EventPanelView panel, null, SIZE);
        return node.Holding(
            Kit.Icon("ui_icon_tick_with_stroke", 50).OnCorner(Place.TopLeft, 6).NoHits().Hidden().Ref(out panel.tick),
            Kit.Line(out panel.eventProgress, TextStyles.Outlined(28, Palette.WoodDark))
                .OnCorner(Place.Top, 10)
                .NoHits(),
            Kit.Lifetime(out panel.timerView).OnCorner(Place.Bottom, -QuickAccessButton.RIBBON_DROP).NoHits()
        );
    }
}
