/*
 * Creates a generator's hint and fills it from the current state. CreateHint picks the plain or
 * the rechargeable kind and keeps it in hint. UpdateHint then rewrites the fields from the stored
 * amounts and the timer, and returns at once when there is no hint. The price has a method of its
 * own because the timer refreshes it alone on each tick.
 */
namespace Furrowdale.Objects.Production;

// The hint follows every record, every tick and every change of the player's resources.
public partial class GeneratorBehavior
{
    protected GeneratorHint? hint
    {
        // A destroyed hint reads as null, so a tick or a change of resources that comes after it
        // has closed touches nothing.
        get => field is { IsDestroyed: false } ? field : null;
        private set;
    }

    public virtual ObjectHintBase CreateHint()
    {
        if (!isRechargable)
            return hint = Templates.Create<GeneratorHint>();

        var rechargable = Templates.Create<RechargableGeneratorHint>();
        // Gives the bar its maximum before UpdateTitleHint writes a value to it.
        rechargable.Init(totalCycleCount);
        return hint = rechargable;
    }

    public void UpdateHint()
    {
        if (hint is not { } shown)
            return;

        shown.SetStorageResourceAmount(resultResource.amount);
        shown.SetUseRandoms(staticModel.useRandomChoices);
        shown.SetResourceAmount(delta);
        // One that waits to be started has no countdown, so the length of a whole cycle is shown
        // as fixed text instead.
        if (isReadyToStartCycle)
            shown.SetStaticTimerText(StringUtils.TimeInActiveFormat(staticModel.cycleTime));
        else
            shown.SetTimer(timerBehavior.timer);
        shown.SetGuaranteedResource(resultResource.iconUrl);
        UpdateTitleHint(shown);
        // The && binds first: a rechargeable generator shows the result in any case, an
        // accumulative one only until it is full, and the rest not at all.
        shown.SetResultVisibility(isAccumulative && !isFull || isRechargable);
        (shown as RechargableGeneratorHint)?.SetResultValues(
            delta,
            Translator.Translate("after_time"),
            resultResource.iconUrl,
            isFull
        );
        UpdatePriceHint();
        // One that waits to be started has no cycle to skip.
        shown.HideSkipButton(isBusy);
        if (isAccumulative)
            UpdateAccumulativeGeneratorHint(shown);
        shown.ShowTimer(isBusy || isReadyToStartCycle);
    }

    protected virtual void UpdateTitleHint(GeneratorHint shown)
    {
        // With 5 cycles in all and 2 left, done is 3 and the text reads "3/5". An accumulative
        // generator without a recharge bar gets no such count.
        var done = totalCycleCount - cyclesLeft;
        if (shown is RechargableGeneratorHint rechargable)
            rechargable.SetRechargeBarValues($"{done}/{totalCycleCount}", done);
        else if (!isAccumulative)
            shown.UpdateTitleText($"{GetName()} ({done}/{totalCycleCount})");
    }

    protected virtual void UpdateAccumulativeGeneratorHint(GeneratorHint shown) =>
        shown.ShowAccumulativeResult(
            amount,
            capacity,
            $"+{delta}",
            resultResource.iconUrl,
            Translator.Translate("ui_timer_preposition")
        );

    void UpdatePriceHint() => hint?.SetPrice(GetSkipPrice());
}
