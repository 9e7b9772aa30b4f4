namespace Furrowdale.Social;

/// <summary>Something that the player can share.</summary>
public interface IShareModel
{
    string shareMessage { get; }
    string? backgroundImageUrl { get; }
    string headerText { get; }
    string? iconUrl { get; }

    /// <param name="rewards">Those of the reward window that it is shared from, if any.</param>
    void ShareAction(List<LootModel>? rewards);

    /// <summary>What the share window shows. What always comes with rewards needs none.</summary>
    BaseShareLayout? RenderShareLayout() => null;
}
