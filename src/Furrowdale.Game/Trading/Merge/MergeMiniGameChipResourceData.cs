namespace Furrowdale.Trading;

/// <summary>Static data of a chip of the merge game, and the resource that it is converted into.</summary>
public sealed class MergeMiniGameChipResourceData : AbstractResourceData
{
    public override string type => "merge_game_chip";
    public int target_resource_id { get; private set; }

    public override void Init(RawBaseResourceData data)
    {
        base.Init(data);
        target_resource_id = data.target_resource_id;
    }

    public override GameResource CreateUserModel(RawResourceParam record, ResourcesHandler handler) =>
        new MergeMiniGameChipResource(record, this, handler);
}
