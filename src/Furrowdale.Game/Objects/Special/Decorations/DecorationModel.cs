namespace Furrowdale.Objects.Special;

/// <summary>An object without work of its own; a tap may tell its story, or open what is to come of it.</summary>
public class DecorationModel(RawUserObjectData data, DecorationObjectData decoration, IUserData userData)
    : FakeWorkTargetModel(data, decoration, userData)
{
    /// <summary>
    /// What its interaction opens; failing that, while an improvement is still to come, its upgrade window, which a
    /// player could otherwise never reach.
    /// </summary>
    public override IEntityAction? GetMainAction() =>
        decoration.attributes.interactionConfig?.CreateAction(this, userData)
        ?? (isConstructed && HasUpgrade() ? GetShowUpgradeWindowAction() : null);

    protected override GraphicStateData GetConstructedState() => ((DecorationAttributes)objectAttributes).state;
}
