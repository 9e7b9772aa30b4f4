namespace Furrowdale.Objects.Special;

/// <summary>The options of one decoration type that the player has bought.</summary>
public class RawDecoratorStates
{
    public int id;
    public List<int>? unlocked_states;
    public List<int>? unlocked_layers;
}

[UserObjectRecord(ObjectType.TYPE_CUSTOM_DECORATION)]
public class RawCustomDecorationData : RawFakeWorkUserObjectData
{
    public CustomDecorationResponse? custom_decoration;
}

/// <summary>The options that a placed decoration shows.</summary>
public class CustomDecorationResponse
{
    public int? state_index;
    public int? layer_index;
}
