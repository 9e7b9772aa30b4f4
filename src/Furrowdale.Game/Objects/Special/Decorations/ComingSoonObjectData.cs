/*
 * Turns the raw attributes of a coming_soon library entry into a text alias and a picture URL, and
 * creates the map model that shows them. Apply has to run before either is read, since both are
 * null until then.
 */
namespace Furrowdale.Objects.Special;

/// <summary>An object that announces something not yet in the game.</summary>
[LibraryType("coming_soon")]
public class ComingSoonObjectData : AbstractObjectData<ComingSoonAttributes>
{
    public string? descriptionAlias => attributes.descriptionAlias;
    public string? imageUrl => attributes.imageUrl;

    public override GraphicStateData GetDefaultConstructedState() => attributes.state;

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new ComingSoonModel(record, this, userData);
}

/// <summary>The text and picture of the announcement.</summary>
public class ComingSoonAttributes : SingleStateAttributes
{
    public string? descriptionAlias { get; private set; }
    public string? imageUrl { get; private set; }

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawComingSoonAttributes)attributes;
        descriptionAlias = data.description_alias;
        // The file id is resolved to a URL once here; the model later just passes the stored
        // string on.
        imageUrl = Library.Instance.GetFileUrl(data.image_file_id);
    }
}
