namespace Furrowdale.Objects.Special;

/// <summary>A type that is only to be looked at, though a tap may tell its story.</summary>
[LibraryType(TYPE)]
public class DecorationObjectData : AbstractObjectData<DecorationAttributes>
{
    public const string TYPE = "decoration";

    // TODO(special): the model, and the DecorationInteractionConfig made of the interaction record.

    public override GraphicStateData GetDefaultConstructedState() => attributes.state;
}

public class DecorationAttributes : SingleStateAttributes
{
    public const string INTERACTION_SHOW_WINDOW = "show_info_window";

    public RawInteractionConfigData? interaction { get; private set; }

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        if (attributes is RawDecorationAttributes { interaction.type: INTERACTION_SHOW_WINDOW } data)
            interaction = data.interaction;
    }
}
