namespace Furrowdale.Characters;

/// <summary>An animal that wanders round an object or a spot of the location. The server does not know it.</summary>
public class SatelliteCharacterModel(
    SatelliteCharacterParams data,
    AbstractCharacterData staticModel,
    PlayerPreferences? playerPreferences
) : CharacterModelBase(data.id, staticModel, playerPreferences)
{
    public int targetId { get; set; }
    public int eventId { get; set; }
    public int moveDistance { get; } = data.moveDistance;

    public void SetMoveAreaId(int value) => ((SatelliteCharacterMoveBehavior)moveBehavior).moveAreaId = value;

    public override void OnViewInit()
    {
        moveBehavior.Clear();
        PlayEffect(AbstractCharacterData.EFFECT_PLACE_ID);
    }

    protected override MoveBehavior CreateMoveBehavior(float speed) => new SatelliteCharacterMoveBehavior(speed);
}
