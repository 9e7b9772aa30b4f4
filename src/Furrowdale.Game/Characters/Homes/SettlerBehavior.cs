/*
 * Keeps the id of a character's home, with 0 for none, and turns its changes into signals. Settle,
 * Resettle and Evict only execute actions; the id itself changes when Update reads home_id from
 * location data.
 */
namespace Furrowdale.Characters;

/// <summary>Knows the dwelling in which the server has a character live, and announces each change.</summary>
public class SettlerBehavior(CharacterModel target)
{
    CharacterEvictAction? evictAction;

    public Signal<CharacterModel, int> settleSignal { get; } = new();
    public Signal<CharacterModel, int> evictSignal { get; } = new();
    public int dwellingId { get; private set; }
    public bool settled => dwellingId > 0;
    public virtual bool isSettler => true;
    public virtual bool canResettle => false;

    public bool IsSettledInDwelling(int id) => id == dwellingId;

    public void Settle(int id) => new CharacterSettleAction(id, target).Execute();

    public void Resettle(int id)
    {
        // Without the right to resettle, the call does nothing and reports nothing.
        if (canResettle)
            new CharacterResettleAction(id, target).Execute();
    }

    public void Evict() => (evictAction ??= new(target)).Execute();

    public void Update(RawCharacterLocationData data) => SetDwellingId(data.home_id ?? 0);

    /// <summary>
    /// Drops the listeners but keeps dwellingId, so settled still answers as before.
    /// </summary>
    public void Clear()
    {
        settleSignal.RemoveAll();
        evictSignal.RemoveAll();
    }

    void SetDwellingId(int value)
    {
        var old = dwellingId;
        if (value == old)
            return;
        // Stored before either signal, so a listener to evictSignal already reads the new home and
        // gets the old id as its argument. A move from 4 to 7 fires evictSignal with 4, then
        // settleSignal with 7; from 4 to 0 fires only the first.
        dwellingId = value;
        if (old > 0)
            evictSignal.Invoke(target, old);
        if (settled)
            settleSignal.Invoke(target, dwellingId);
    }
}

/// <summary>For characters who may move straight from one dwelling to another.</summary>
public class ResettleBehavior(CharacterModel target) : SettlerBehavior(target)
{
    public override bool canResettle => true;
}
