namespace Furrowdale.Seasons;

/// <summary>Buys off a slot's rest for premium currency, asking first where the price is high.</summary>
public class SeasonSkipDailyTaskSlotTimerAction(SeasonModel season, SeasonDailyTaskSlotModel slot)
    : SpendPremiumAction(slot.GetSkipPrice())
{
    public SeasonModel season { get; } = season;
    public SeasonDailyTaskSlotModel slot { get; } = slot;

    public override int confirmAmount => slot.GetSkipPrice();
    public override BaseTimer skipTimer => slot.GetTimer();

    public override List<string?> iconUrls => [season.ui.iconUrl];

    public override string descriptionText =>
        $"{Translator.Translate("ui_window_confirm_season_daily_task_cooldown_skip")} {confirmAmount} {GetPremiumResourceName()}?";

    protected override AbstractCommand? command => new SeasonSkipDailyTaskSlotTimerCommand(season, slot);

    // Once the rest is bought off, or while that is under way, a second press or the yes of a second question buys
    // nothing: the server would refuse it, as the slot rests no more.
    public override void ConfirmAction()
    {
        if (!slot.IsOnCooldown() || slot.isSkipping)
            return;
        slot.isSkipping = true;
        base.ConfirmAction();
    }
}
