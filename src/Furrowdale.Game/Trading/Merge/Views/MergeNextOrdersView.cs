/*
 * Fills three fixed views with the game's orders and writes the time left until the next round.
 * Init stores the game and its timer, and once on the stage the view follows that timer's ticks
 * and trigger.
 */
namespace Furrowdale.Trading;

/// <summary>The coming orders and the countdown to them, while the next round is awaited.</summary>
public class MergeNextOrdersView : UIComponent
{
    public readonly MergeMiniGameNextOrdersLoader nextOrdersLoader = new();
    public TextBox timerView = null!;

    public MergeMiniGameModel? objectModel { get; private set; }
    public BaseTimer? timer { get; private set; }

    public void Init(MergeMiniGameModel game)
    {
        objectModel = game;
        timer = game.GetOrdersTimer();
        DrawCountdown();
    }

    /// <summary>
    /// Without orders the loader gets an empty list, which clears and hides its three views.
    /// </summary>
    public void DrawItem() => nextOrdersLoader.data = objectModel?.orders ?? [];

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        // These listeners belong to the timer known at this moment; a later Init replaces the
        // field but does not move them.
        Listen(timer?.tickSignal, DrawCountdown, now: true);
        Listen(timer?.triggerSignal, DrawItem);
    }

    void DrawCountdown()
    {
        // With no timer, or a stopped one, the text is left as it was.
        if (timer is { running: true } running)
            timerView.text =
                $"{Translator.Translate("ui_merge_mini_game_next_order_in")} {running.GetTimeActiveFormat()}";
    }

    public static UiNode Build(out MergeNextOrdersView view)
    {
        view = new();
        // Must match the length of the loader's items array, whose places are all filled here and
        // used without a null check.
        var items = new UiNode[3];
        for (var i = 0; i < items.Length; i++)
            items[i] = MergeNextOrderItem.Build(out view.nextOrdersLoader.items[i]);
        return Kit.Column(
                14,
                Kit.Column(14, items).ExpandChildren(width: true),
                Kit.Panel(Kit.Text(out view.timerView, TextStyles.Heading))
            )
            .ExpandChildren(width: true)
            .With(view);
    }
}
