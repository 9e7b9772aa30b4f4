namespace Furrowdale.Social;

/// <summary>A post that asks friends on the social network for something.</summary>
public interface ISharePostModel
{
    string message { get; }
    string? iconUrl { get; }

    void SharePost();
}
