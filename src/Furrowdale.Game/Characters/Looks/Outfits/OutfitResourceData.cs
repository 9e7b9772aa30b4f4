namespace Furrowdale.Characters.Looks;

/// <summary>Static data of a resource that unlocks an outfit for a character.</summary>
public sealed class OutfitResourceData : AbstractResourceData
{
    public override string type => "outfit";
    public int characterId { get; private set; }
    public int outfitId { get; private set; }

    public override void Init(RawBaseResourceData data)
    {
        base.Init(data);
        characterId = data.character_id;
        outfitId = data.outfit_id;
    }

    public override GameResource CreateUserModel(RawResourceParam record, ResourcesHandler handler) =>
        new OutfitResource(record, this, handler);
}
