namespace Furrowdale.Quests.Containers;

/// <summary>Which sticker a category shows, from its episodes'.</summary>
public enum CategorySticker : byte
{
    None = 0,
    New = 1,
    Recommended = 2,
    BestChoice = 3,
}
