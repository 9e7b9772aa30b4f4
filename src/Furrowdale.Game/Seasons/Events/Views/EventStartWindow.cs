/*
 * Draws one EventModel and lets a single button both start the event and acknowledge it.
 * DrawContent fills the picture, countdown and texts and picks which of three blocks to show, then
 * leaves the button to DrawStartButton. That method also runs on the model's stateChangeSignal and
 * after each click, so the button's look is derived from the model's state and no copy of it is
 * kept here.
 */
namespace Furrowdale.Seasons;

/// <summary>
/// The event's announcement: its picture and time left, and either the level it needs, or what its start costs, or,
/// for a free event, what it is about; the button starts it, and once it has started acknowledges it.
/// </summary>
[Window("event_start")]
public class EventStartWindow : BaseWindow<EventStartWindowModel>
{
    const float FRAME_WIDTH = 940;

    ContextImagePreview backgroundImage = null!;
    ImageLoader eventIcon = null!;
    RibbonBigTimerView countdown = null!;
    TextBox levelText = null!;
    TextBox descriptionText = null!;
    CostItemLoader costLoader = null!;
    ActionButtonBig startButton = null!;

    EventModel eventModel => windowModel.eventModel;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        startButton.SetLabel(Translator.Translate("ui_button_start_event"));
        ListenForLife(startButton.onClick, OnStartClick);
    }

    protected override void InitHeader() => header = Templates.Create<RewardHeader>();

    // A start under way, such as a free event's own, may end while the window opens or stands.
    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(eventModel.stateChangeSignal, DrawStartButton, now: true);
    }

    protected override void DrawContent()
    {
        var data = eventModel.staticModel;
        backgroundImage.SetContextImage(data.ui.eventBackgroundFileUrl);
        eventIcon.LoadImage(data.ui.panelImageUrl);
        countdown.Init(eventModel);
        // Exactly one block shows: below the level only the level text, even for a free event; at
        // the level, the description if the event is free, otherwise the costs.
        var levelReached = eventModel.IsLevelReachedToStart();
        levelText.Node.Active = !levelReached;
        levelText.text = Translator.Translate("ui_level_required", new() { ["level"] = $"{data.minLevel}" });
        var free = eventModel.IsFree();
        costLoader.Node.Active = levelReached && !free;
        descriptionText.Node.Active = levelReached && free;
        // The costs are loaded only when their block shows, whereas the two texts are set on every
        // draw, hidden or not.
        if (levelReached && !free)
        {
            costLoader.SetTitleText(
                Translator.Translate("ui_event_recommended_level", new() { ["level"] = $"{data.recommendedLevel}" })
            );
            costLoader.Show(eventModel.startCostModels);
        }
        descriptionText.text = Translator.Translate(data.ui.descriptionAlias);
        DrawStartButton();
    }

    void DrawStartButton()
    {
        // Processing is tested first, so a start under way shows the waiting state whatever the
        // other flags say.
        if (eventModel.isProcessing)
        {
            startButton.SetStateWait();
            return;
        }
        startButton.SetLabel(Translator.Translate(eventModel.started ? "ui_button_got_it" : "ui_button_start_event"));
        // A started event keeps the button enabled regardless of canStart, since the click then
        // only acknowledges and closes.
        startButton.enable = eventModel.started || eventModel.canStart;
    }

    void OnStartClick()
    {
        if (eventModel.started)
        {
            eventModel.SetEventAsViewed();
            CloseButtonClickHandler();
        }
        else
            eventModel.HandleStartEvent();
        // Redrawn at once, so a start that has already set isProcessing shows as waiting without
        // relying on the signal.
        DrawStartButton();
    }

    [Template("Prefabs/Windows/EventStartWindow")]
    Node Build() =>
        Kit.Window(
            FRAME_WIDTH,
            0,
            Kit.Scenery(out backgroundImage, 820, 240).Holding(Kit.Picture(out eventIcon, 150, 150)),
            Kit.Lifetime(out countdown),
            Kit.Text(out levelText),
            Kit.Costs(out costLoader),
            Kit.Text(out descriptionText),
            Kit.Button(out startButton)
        );
}
