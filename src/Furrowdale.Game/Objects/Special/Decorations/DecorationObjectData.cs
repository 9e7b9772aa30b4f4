namespace Furrowdale.Objects.Special;

/// <summary>A type that is only to be looked at, though a tap may tell its story.</summary>
[LibraryType(TYPE)]
public class DecorationObjectData : AbstractObjectData<DecorationAttributes>
{
    public const string TYPE = "decoration";

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new DecorationModel(record, this, userData);

    public override GraphicStateData GetDefaultConstructedState() => attributes.state;
}

public class DecorationAttributes : SingleStateAttributes
{
    public const string INTERACTION_SHOW_WINDOW = "show_info_window";

    public DecorationInteractionConfig? interactionConfig { get; private set; }

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        if (attributes is RawDecorationAttributes { interaction.type: INTERACTION_SHOW_WINDOW } data)
            interactionConfig = new(new InfoWindowDataBase(data.interaction));
    }
}

/// <summary>The story that a tap on a decoration tells.</summary>
public record DecorationInteractionConfig(IInfoWindowData infoWindowData)
{
    public IEntityAction CreateAction(ObjectModel decoration, IUserData userData) =>
        new ShowInfoWindowAction(decoration, userData, infoWindowData);
}
