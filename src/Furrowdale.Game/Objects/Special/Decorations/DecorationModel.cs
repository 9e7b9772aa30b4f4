namespace Furrowdale.Objects.Special;

/// <summary>An object without work of its own; a tap may tell its story.</summary>
public class DecorationModel(RawUserObjectData data, DecorationObjectData decoration, IUserData userData)
    : FakeWorkTargetModel(data, decoration, userData)
{
    public override IEntityAction? GetMainAction() =>
        decoration.attributes.interactionConfig?.CreateAction(this, userData);

    protected override GraphicStateData GetConstructedState() => ((DecorationAttributes)objectAttributes).state;
}
