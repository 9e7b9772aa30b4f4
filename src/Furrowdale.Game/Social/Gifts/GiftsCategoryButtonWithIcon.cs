namespace Furrowdale.Social;

/// <summary>A gifts window's tab with its icon and a count of what waits in it.</summary>
public class GiftsCategoryButtonWithIcon : CategoryButtonWithIcon;
