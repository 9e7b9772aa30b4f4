namespace Furrowdale.Social;

/// <summary>A shared reward that the player first unwraps with a tap.</summary>
public interface IAnimatedRewardShareModel : IShareModel
{
    string? GetCloseStateImageUrl();
    string? GetOpenStateImageUrl();
}
