namespace Furrowdale.Quests;

/// <summary>A quest that something waits for: the player's own, or the library's while it has not begun.</summary>
public interface IQuestLocker : IRenderableItem
{
    string name { get; }
}
