/*
 * Keeps the file id of a box's splash picture and resolves it to a URL through the library.
 */
namespace Furrowdale.Resources;

/// <summary>Static data of a box that opens into rewards.</summary>
public sealed class LootBoxResourceData : AbstractResourceData
{
    public override string type => "loot_box";
    public int splashImageFileId { get; private set; }
    /// <summary>
    /// Asked of the library on each read, so only the id is stored here.
    /// </summary>
    public string? splashImageUrl => Library.Instance.GetFileUrl(splashImageFileId);

    public override void Init(RawBaseResourceData data)
    {
        base.Init(data);
        splashImageFileId = data.splash_image_id;
    }

    public override GameResource CreateUserModel(RawResourceParam record, ResourcesHandler handler) =>
        new LootBoxResource(record, this, handler);
}
