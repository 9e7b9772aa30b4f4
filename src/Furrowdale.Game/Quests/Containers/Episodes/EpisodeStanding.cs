namespace Furrowdale.Quests.Containers;

/// <summary>How an episode stands for the player (<see cref="EpisodeModel.standing"/>).</summary>
public enum EpisodeStanding
{
    Upcoming,
    Failed,
    Completed,
    Finished,
    Outdated,

    /// <summary>Below the level that it starts at.</summary>
    AwaitsLevel,

    /// <summary>A quest that it waits for is still running or not yet had.</summary>
    AwaitsQuest,

    /// <summary>The episode before it has not come far enough.</summary>
    AwaitsEpisode,
    Active,

    /// <summary>Free to start.</summary>
    Open,
}
