namespace Furrowdale.Trading;

/// <summary>A type of merge game: a stall on the location whose board of chips is played in its window.</summary>
[LibraryType(ObjectType.TYPE_MERGE_MINI_GAME)]
public class MergeMiniGameObjectData : AbstractObjectData<MergeMiniGameAttributes>
{
    public List<RawChipSet> chipSets => attributes.chipSets;
    public CostData? mainReward => attributes.reward;
    public string? openDeckImageUrl => attributes.layoutConfig.open_deck_image_file_url;
    public string? closeDeckImageUrl => attributes.layoutConfig.close_deck_image_file_url;
    public string? mainRewardImageUrl => attributes.layoutConfig.main_reward_image_file_url;
    public string? bubbleViewImageUrl => attributes.layoutConfig.bubble_view_image_file_url;

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new MergeMiniGameModel(record, this, userData);

    public override RawUserObjectData GetDefaultUserObjectData(bool? flipped) =>
        SetCommonRawUserObjectParams(new RawMergeMiniGameUserObjectData { merge_game_object = new() }, flipped);

    public override GraphicStateData GetDefaultConstructedState() => attributes.state;
}

/// <summary>What the library says of a merge game: its chip sets, its main reward and its pictures.</summary>
public class MergeMiniGameAttributes : SingleStateAttributes
{
    public List<RawChipSet> chipSets { get; private set; } = [];
    public CostData? reward { get; private set; }
    public MergeMiniGameLayoutConfig layoutConfig { get; private set; } = new(null);

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawMergeMiniGameAttributes)attributes;
        reward = data.rewards is [var first, ..] ? CostData.Create(first) : null;
        chipSets = data.chip_sets ?? [];
        layoutConfig = new(data.layout_config);
    }
}

/// <summary>The pictures of the window and the bubble, as paths.</summary>
public class MergeMiniGameLayoutConfig(RawMergeMiniGameLayoutConfig? data)
{
#pragma warning disable IDE1006 // as the game's design names them
    public string? open_deck_image_file_url { get; } = Url(data?.open_deck_image_file_id);
    public string? close_deck_image_file_url { get; } = Url(data?.close_deck_image_file_id);
    public string? main_reward_image_file_url { get; } = Url(data?.main_reward_image_file_id);
    public string? bubble_view_image_file_url { get; } = Url(data?.bubble_view_image_file_id);
#pragma warning restore IDE1006

    static string? Url(int? fileId) => fileId is { } id ? Library.Instance.GetFileUrl(id) : null;
}
