namespace Furrowdale.Seasons;

/// <summary>What a stage still to open will ask: the library's quests as plain cards.</summary>
public class SeasonBaseStageItemLoader : SimpleItemLoader;
