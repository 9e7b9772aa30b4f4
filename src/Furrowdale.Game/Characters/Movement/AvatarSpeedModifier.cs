/*
 * Gives the avatar a walking-speed bonus: the data class reads the speed from the modifier's
 * attributes and creates the user's model, the model accepts only an AvatarModel as its target,
 * and the strategy hands the speed out as the bonus value.
 */
namespace Furrowdale.Characters;

/// <summary>Makes the avatar walk faster.</summary>
[LibraryType(ModifierType.AVATAR_SPEED)]
public class AvatarSpeedModifierData(RawModifierData data) : AbstractModifierData(data)
{
    public int speedMode { get; } = data.attributes.speed_mode;

    public override ModifierModel CreateModifierModel(RawUserModifierData record, UserData userData) =>
        new AvatarSpeedModifierModel(record, userData, this);
}

public class AvatarSpeedModifierModel(RawUserModifierData data, UserData userData, AvatarSpeedModifierData kind)
    : ModifierModel<AvatarSpeedModifierData>(data, userData, kind)
{
    public override bool AllowEntityModify(IModifiableEntity model) => model is AvatarModel;
}

[LibraryType(StrategyModifierType.AVATAR_SPEED)]
public class AvatarSpeedModifierStrategy : BaseModifierStrategy
{
    public override string type => ModifierType.AVATAR_SPEED;

    /// <summary>
    /// The cast throws for a modifier whose static data is of another kind.
    /// </summary>
    public override float GetBonusValue(ModifierModel modifier) =>
        ((AvatarSpeedModifierData)modifier.staticData).speedMode;
}
