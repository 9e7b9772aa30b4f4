namespace Furrowdale.Characters;

/// <summary>Stands in for a character that is being placed, for the move panel knows only objects.</summary>
public class PlaceableCharacterObjectModel(RawUserObjectData data, AbstractObjectData staticModel, IUserData userData)
    : ObjectModel(data, staticModel, userData)
{
    public override bool isConstructed => true;

    protected override void UpdateUpgrade() { }

    protected override void SetBlockedConstructionQuests() { }
}
