namespace Furrowdale.Objects.Special;

// TODO(special): build this; so far it holds only what its callers need, and is inert.
public class TownHallModel(RawUserObjectData data, AbstractObjectData staticModel, IUserData userData)
    : FakeWorkTargetModel(data, staticModel, userData)
{
    public int characterExtraBonus => ((TownHallAttributes)objectAttributes).characterExtraBonus;

    public void UpdateNotification() { }
}
