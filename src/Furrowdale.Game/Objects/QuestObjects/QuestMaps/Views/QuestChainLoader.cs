namespace Furrowdale.Objects.QuestObjects;

/// <summary>The chains that a phase offers, side by side.</summary>
public class QuestChainLoader : ScrollableItemLoader;
