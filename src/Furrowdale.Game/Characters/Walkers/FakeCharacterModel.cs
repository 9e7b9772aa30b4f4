/*
 * A walker that reports its arrival through moveCompleteSignal, on which its scene removes it and
 * goes on to the next walk.
 */
namespace Furrowdale.Characters;

/// <summary>A passer-by who makes one walk to or from an object and then vanishes.</summary>
public class FakeCharacterModel(AbstractCharacterData staticModel, PlayerPreferences? playerPreferences)
    : CharacterModelBase(MathUtils.GenerateFakeId(), staticModel, playerPreferences)
{
    public Signal moveCompleteSignal { get; } = new();

    /// <summary>
    /// Passes force as true whatever the caller asks, so each move is a forced one.
    /// </summary>
    public override void MoveToPosition(float x, float y, bool force = false) => base.MoveToPosition(x, y, force: true);

    protected override MoveBehavior CreateMoveBehavior(float speed) => new SatelliteCharacterMoveBehavior(speed);

    protected override void OnMoveComplete() => moveCompleteSignal.Invoke();

    protected override void ClearSpecifiedSignals()
    {
        base.ClearSpecifiedSignals();
        moveCompleteSignal.RemoveAll();
    }
}
