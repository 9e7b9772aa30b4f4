namespace Furrowdale.Characters.Looks;

/// <summary>A set of clothes, with its price and conditions. Several skins may share one.</summary>
public class OutfitData(RawOutfitData data) : IResearchReward
{
    public int id { get; } = data.id;
    public List<CostData> costs { get; } = CostData.CreateCosts(data.costs);
    public List<int> requiredQuestIds { get; } = [.. data.required_quest_ids ?? []];
    public int level { get; } = data.level ?? 0;
    public int vipLevel { get; } = data.vip_level ?? 0;
    public int eventId { get; } = data.event_id ?? 0;
    public int episodeId { get; } = data.episode_id ?? 0;
    public int seasonId { get; } = data.season_id ?? 0;
    public int requiredResourceId { get; } = data.required_resource_id ?? 0;
    public int researchId { get; } = data.research_id ?? 0;
    public string? descriptionAlias { get; } = data.description;
    public string? shareImageFileUrl { get; } = Library.Instance.GetFileUrl(data.share_icon_file_id);
    public string? researchIconUrl { get; } = Library.Instance.GetFileUrl(data.research_icon_file_id);
    public string researchTitle => data.research_title is { Length: > 0 } alias ? Library.Translate(alias) : title;

    public string title => description;
    public string description => Library.Translate(descriptionAlias);
    public string? iconUrl => shareImageFileUrl;
    public bool hasUnlockingQuest => requiredQuestIds.Count > 0;

    /// <summary>Level, quests and VIP level do not count as a price.</summary>
    public bool isFree => costs.Count == 0 && requiredResourceId == 0 && researchId == 0;

    public string GetDescription() => description;

    /// <summary>Clears the screen for the wardrobe of someone who may wear it, pointing at this outfit.</summary>
    public void ExecuteResearchHelper(UserData userData)
    {
        var characterId = Library.Instance.GetCharacterIdsByOutfitId(id).FirstOrDefault();
        var character = userData.locationHandler.GetCharactersByLibraryId(characterId).FirstOrDefault();
        userData.uiModel.CloseAllWindows();
        userData.customizationHandler.ShowCharactersCustomization(character, null, [id]);
    }
}
