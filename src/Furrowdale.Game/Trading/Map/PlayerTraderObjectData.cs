namespace Furrowdale.Trading;

/// <summary>The player's own trader, who leaves the trading map on each trip and comes back with it.</summary>
[LibraryType(ObjectType.TYPE_PLAYER_TRADER)]
public class PlayerTraderObjectData : AbstractObjectData
{
    public PlayerTraderObjectAttributes traderAttributes => (PlayerTraderObjectAttributes)attributes;

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new PlayerTraderObjectModel(record, this, userData);

    public override GraphicStateData GetDefaultConstructedState() => traderAttributes.stateIdle;

    protected override AbstractObjectAttributes CreateObjectAttributes() => new PlayerTraderObjectAttributes();
}
