namespace Furrowdale.Social.Groups;

/// <summary>A request that a member answers with a unit of his own; it shows how many he holds.</summary>
public class ResourceRequestPaidMessageModel(
    RawGroupMessage data,
    UserData userData,
    UserModel? userModel,
    int myUserId
) : ResourceRequestMessageModel(data, userData, userModel, myUserId)
{
    public override string GetItemPrefab(string itemType) => PAID_PREFAB;

    public override bool isEnoughResource => (resource?.fakeAmount ?? 0) > 0;
}
