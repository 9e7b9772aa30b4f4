namespace Furrowdale.Quests.Containers;

/// <summary>The episodes map has been looked at: the server completes the quests that asked for it.</summary>
public class EpisodesWindowShowCommand() : BaseCommand(CommonCommandTypes.EPISODE_SHOW);
