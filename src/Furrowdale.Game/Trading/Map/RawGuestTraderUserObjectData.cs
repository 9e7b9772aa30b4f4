namespace Furrowdale.Trading;

/// <summary>A visiting trader's record, which the trading map makes itself.</summary>
[UserObjectRecord(ObjectType.TYPE_GUEST_TRADER)]
public class RawGuestTraderUserObjectData : RawUserObjectData
{
    public RawGuestTraderData? guest_trader;
}
