namespace Furrowdale.Objects.Special;

/// <summary>An object that keeps a place taken and tells a story when tapped.</summary>
[LibraryType("place_locker")]
public class PlaceLockerData : AbstractObjectData<PlaceLockerAttributes>
{
    public DialogData? dialogData => Library.Instance.GetObjectDialog(id);

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new PlaceLockerModel(record, this, userData);

    public override GraphicStateData GetDefaultConstructedState() => attributes.state;
}

/// <summary>The cursor and the action text of a place locker.</summary>
public class PlaceLockerAttributes : SingleStateAttributes
{
    public string? cursorIconTextureName { get; private set; }
    public string? actionAlias { get; private set; }

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawPlaceLockerAttributes)attributes;
        cursorIconTextureName = data.cursor_texture_name;
        actionAlias = data.action;
    }
}
