namespace Furrowdale.Characters;

/// <summary>Stands in for a character that is being placed, for the move panel knows only objects.</summary>
public class PlaceableCharacterObjectModel(RawUserObjectData data, AbstractObjectData staticModel, IUserData userData)
    : ObjectModel(data, staticModel, userData)
{
    public override bool isConstructed => true;

    /// <summary>Moves the character to the middle of the screen, and makes its stand-in there.</summary>
    public static PlaceableCharacterObjectModel AtScreenCenter(LocationEntityModel character, IUserData userData)
    {
        var center = IsometricUtil.GetScreenCenterIso();
        var (x, y) = ((int)center.x, (int)center.y);
        character.Move(x, y);
        PlaceableCharacterObjectModel standIn = new(
            new()
            {
                id = character.instanceId,
                x = x,
                y = y,
            },
            new EmptyObjectData(),
            userData
        );
        character.removeEntitySignal.AddOnce(standIn.removeEntitySignal.Invoke);
        // The stand-in has no picture of its own: the character glows, and stands out, while it is being placed.
        standIn.rollOverSignal.Add(character.rollOverSignal.Invoke);
        standIn.rollOutSignal.Add(character.rollOutSignal.Invoke);
        return standIn;
    }

    protected override void UpdateUpgrade() { }

    protected override void SetBlockedConstructionQuests() { }

    sealed class EmptyObjectData : AbstractObjectData
    {
        public EmptyObjectData() => SetAttributes(new());
    }
}
