namespace Furrowdale.Trading;

/// <summary>A merchant that a town sends to the village for a while. Only the trading map makes one.</summary>
[LibraryType(ObjectType.TYPE_GUEST_TRADER)]
public class GuestTraderObjectData : AbstractObjectData
{
    public GuestTraderObjectAttributes guestAttributes => (GuestTraderObjectAttributes)attributes;

    public override GraphicStateData GetDefaultConstructedState() => guestAttributes.stateIdle;

    public override RawUserObjectData GetDefaultUserObjectData(bool? flipped) =>
        SetCommonRawUserObjectParams(new RawGuestTraderUserObjectData(), flipped);

    protected override AbstractObjectAttributes CreateObjectAttributes() => new GuestTraderObjectAttributes();
}
