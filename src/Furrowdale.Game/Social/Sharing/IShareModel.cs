namespace Furrowdale.Social;

/// <summary>Something that the player can share.</summary>
// TODO(quests): its texts, pictures and layout.
public interface IShareModel
{
    /// <param name="rewards">Those of the reward window that it is shared from, if any.</param>
    void ShareAction(List<LootModel>? rewards);
}

/// <summary>A shared reward that the player first unwraps with a tap.</summary>
public interface IAnimatedRewardShareModel : IShareModel
{
    string? GetCloseStateImageUrl();
    string? GetOpenStateImageUrl();
}
