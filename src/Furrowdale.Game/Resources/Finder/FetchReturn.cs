namespace Furrowdale.Resources;

/// <summary>
/// Leads the player back to the building whose window sent them off with "?" for a missing resource: once as much of
/// it is in as that window asked for, and the player's hands are free, the building comes into view with its window
/// open again. A building reached on the way, as a mill is for a bakery's flour, leads back the same way, and then the
/// one before it.
/// </summary>
public class FetchReturn(IUserData userData)
{
    /// <summary>How often a return that is due looks whether the player is free for it.</summary>
    const float CHECK_PERIOD = 0.5f;

    /// <summary>How many buildings are remembered, the oldest forgotten first.</summary>
    const int DEPTH = 3;

    readonly List<(ObjectWindowModel window, CostModel cost)> trail = [];
    Tween? waiting;

    /// <summary>
    /// The player has pressed the "?" of a cost that is short: the building whose window is open, under the window that
    /// offers what is missing if there is one, is where they will be led back to.
    /// </summary>
    public void Note(CostModel cost)
    {
        var open = userData.uiModel.windowObjectService.windowService.openModels;
        if (cost.isEnough || open.LastOrDefault(model => model is ObjectWindowModel) is not ObjectWindowModel window)
            return;
        Forget(step => step.window.target == window.target || step.cost.resource == cost.resource);
        trail.Add((window, cost));
        cost.changeAmountSignal.Add(OnChangeAmount);
        if (trail.Count > DEPTH)
            Forget(step => step == trail[0]);
    }

    void Forget(Predicate<(ObjectWindowModel window, CostModel cost)> which)
    {
        foreach (var step in trail.FindAll(which))
        {
            step.cost.changeAmountSignal.Remove(OnChangeAmount);
            trail.Remove(step);
        }
    }

    void OnChangeAmount(int delta)
    {
        if (delta > 0 && trail is [.., (_, { isEnough: true })])
            waiting ??= Tween.After(CHECK_PERIOD, TryReturn);
    }

    void TryReturn()
    {
        waiting = null;
        Forget(step => step.window.target.isRemoved);
        if (trail is not [.., var last] || !last.cost.isEnough)
            return;
        if (!IsPlayerFree())
        {
            waiting = Tween.After(CHECK_PERIOD, TryReturn);
            return;
        }
        Forget(step => step == last);
        last.window.target.ShowWindowAgain(last.window);
    }

    /// <summary>No window or hint is up, nothing is being carried or pressed, and the loot has reached its counters.</summary>
    bool IsPlayerFree() =>
        !userData.uiModel.windowObjectService.isAnythingOnScreen
        && userData.cursorModesController is { isFallbackMode: true, inputStateHandler.state: DefaultState }
        && !Pointer.IsDown
        && LocationViewController.worldView?.lootRenderer is { isTelling: false, pickups.Count: 0 };
}
