namespace Furrowdale.Social;

/// <summary>The heart of a favourite: shown while it is one.</summary>
public class FavouriteButton : BaseButton;
