/*
 * Shows a guest trader's offers with a countdown, and closes when his timer triggers.
 * AfterSetTarget narrows the target, InitParameters takes its timer and listens to its signals,
 * and DrawContent fills in the offers and the time. A target of another type leaves targetModel
 * null, and the last two then return early.
 */
namespace Furrowdale.Trading;

/// <summary>A guest trader's deals, and how long he stays.</summary>
[Window("guest_trader")]
public class GuestTraderWindow : ObjectWindow
{
    SimpleTimerView timerView = null!;
    TextBox timerLabel = null!;
    SimpleItemLoader offerLoader = null!;
    TextBox description = null!;
    GuestTraderObjectModel? targetModel;
    BaseTimer? timer;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        description.text = Translator.Translate("ui_guest_trader_window_description");
        timerView.Init();
        offerLoader.Init(GuestTraderOfferModel.ITEM_TYPE);
    }

    protected override void AfterSetTarget() => targetModel = target as GuestTraderObjectModel;

    protected override void InitParameters()
    {
        if (targetModel is null)
            return;
        timer = targetModel.GetTimer();
        Listen(timer.tickSignal, OnTick);
        // The timer that feeds the countdown also ends the window, so the offers go when his time
        // runs out.
        Listen(timer.triggerSignal, Close);
        Listen(targetModel.messageSignal, ShowActionComment);
    }

    protected override void LetGoOfTarget() => (targetModel, timer) = (null, null);

    protected override void DrawContent()
    {
        if (targetModel is null)
            return;
        offerLoader.Show(targetModel.GetOffers());
        timerLabel.text = Translator.Translate("ui_time_left");
        // Draws the time at once, so the label does not wait for the first tick.
        OnTick();
    }

    /// <summary>
    /// Without a timer, as after LetGoOfTarget, the time is formatted from 0 seconds.
    /// </summary>
    void OnTick() => timerView.SetTimerText(StringUtils.TimeInActiveFormat(timer?.secondsLeft ?? 0));

    /// <summary>The window has no commentators.</summary>
    void ShowActionComment(string _) { }

    [Template("Prefabs/Windows/TradingMap/GuestTraderWindow")]
    Node Build() =>
        Kit.Window(
            1200,
            0,
            Kit.Text(out description),
            Kit.Row(12, Kit.Line(out timerLabel, TextStyles.Caption), Kit.Timer(out timerView)),
            Kit.ItemRow(out offerLoader, 20)
        );
}
