namespace Furrowdale.Quests.Containers;

/// <summary>One link between a parent episode and its child, for drawing the path between them.</summary>
public record EpisodeChainData(bool isParentStatusReached, int rootEpisodeId, int parentEpisodeId);
