/*
 * Ties the wheel's library entry to its model: it builds the model from a player's record, gives a
 * default record an empty fortune_wheel part instead of null, and starts in the idle graphic
 * state.
 */
namespace Furrowdale.Seasons;

/// <summary>The library's fortune wheel: a location object whose window spins the wheel.</summary>
[LibraryType(ObjectType.TYPE_FORTUNE_WHEEL)]
public class FortuneWheelObjectData : AbstractObjectData<FortuneWheelAttributes>
{
    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new FortuneWheelModel(record, this, userData);

    public override RawUserObjectData GetDefaultUserObjectData(bool? flipped) =>
        SetCommonRawUserObjectParams(new RawFortuneWheelData { fortune_wheel = new() }, flipped);

    public override GraphicStateData GetDefaultConstructedState() => attributes.stateIdle;
}
