/*
 * Gives read access to what the attributes of a stall type hold, and builds the model and the
 * default record of a stall from it.
 */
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

    /// <summary>
    /// The model's constructor reads the chip sets from this object at once, so the attributes must
    /// be filled in before.
    /// </summary>
    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new MergeMiniGameModel(record, this, userData);

    /// <summary>
    /// The empty merge_game_object matters: given null there, the model logs a warning and updates
    /// neither orders nor board.
    /// </summary>
    public override RawUserObjectData GetDefaultUserObjectData(bool? flipped) =>
        SetCommonRawUserObjectParams(new RawMergeMiniGameUserObjectData { merge_game_object = new() }, flipped);

    public override GraphicStateData GetDefaultConstructedState() => attributes.state;
}
