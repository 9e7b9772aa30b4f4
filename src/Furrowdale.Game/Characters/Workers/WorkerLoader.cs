/*
 * Lists workers and lets one be picked, either by a tap or by SelectWorker on the player's behalf.
 * Both ways test the candidate against workCycleTime, which is 0 until SetWorkCycleTime is called.
 * The ids passed to the two Show methods are remembered as the favourites of SelectWorker.
 */
namespace Furrowdale.Characters;

/// <summary>The list of a location's workers. It refuses one whose hire would end before the work does.</summary>
public class WorkerLoader : CharacterGroupLoader
{
    const float HELPER_PAUSE = 0.1f;

    List<int> highlightedLibCharacters = [];
    List<int> highlightedCharacters = [];
    int workCycleTime;
    bool recruitButtonVisibility;
    Tween? helperDeBounceTimeout;

    protected override bool hireWorkerButtonVisible => recruitButtonVisibility;

    /// <summary>
    /// The itemType argument is ignored: the items are of the worker type whatever the caller
    /// passes.
    /// </summary>
    public override void Init(List<CharacterGroup>? groups, string? itemType) =>
        base.Init(groups ?? CharacterGroup.GetWorkerGroups(), WorkerCharacterItem.TYPE);

    public void SetWorkCycleTime(int value) => workCycleTime = value;

    public void SetRecruitButtonVisibility(bool value) => recruitButtonVisibility = value;

    public void LockSelectedCharacter(List<CharacterModel> selected) => selected.ForEach(LockConcreteItem);

    public override void ShowLibCharacters(List<int>? characterIds)
    {
        base.ShowLibCharacters(characterIds);
        highlightedLibCharacters = characterIds ?? [];
    }

    public override void ShowConcreteCharacters(List<int>? characterIds)
    {
        base.ShowConcreteCharacters(characterIds);
        highlightedCharacters = characterIds ?? [];
    }

    /// <summary>Picks the best free worker, a quest's favourite first, or else asks for a new one.</summary>
    public virtual void SelectWorker()
    {
        // False sorts before true and the sort is stable, so highlighted workers come first and
        // each group keeps its order: A, B*, C* is tried as B, C, A. The time test is silent here.
        var best = items
            .OrderBy(item => !IsHighlighted(item.character))
            .FirstOrDefault(item =>
                item is { isLocked: false, character.canWork: true }
                && item.character.CanStartWork(workCycleTime, false)
            );
        if (best != null)
        {
            best.OnActionButtonClick();
            return;
        }
        // Read before the old pause is killed. Each failed attempt renews the pause, so with 0.1,
        // attempts at 0, 0.05 and 0.12 call the helper once.
        var slotHelperExecuted = helperDeBounceTimeout is { IsAlive: true };
        helperDeBounceTimeout?.Kill();
        helperDeBounceTimeout = Tween.After(HELPER_PAUSE, () => { });
        if (!slotHelperExecuted)
            executeSlotWorkerHelperSignal.Invoke();
    }

    protected override void HandleCharacterSelect(CharacterModel target, BaseCharacterItem item)
    {
        // Here the player chose the worker, so a refusal asks for a notice. The base handler is
        // then skipped, and the item has to be unlocked by hand.
        if (target.CanStartWork(workCycleTime, withNotify: true))
            base.HandleCharacterSelect(target, item);
        else
            item.Unlock();
    }

    protected override bool IsEnabledForAnimation(BaseCharacterItem item) => item.character.canWork;

    bool IsHighlighted(CharacterModel character) =>
        highlightedLibCharacters.Contains(character.libraryId) || highlightedCharacters.Contains(character.instanceId);
}
