namespace Furrowdale.Resources;

/// <summary>
/// Rewards that an answer granted and that a window is still to show, a moment later or after another window. A
/// reload ends the jobs that would show them, so the same player's next login holds them back from its amounts, as the
/// answer did, and shows them once the village is up. A new launch starts without them: its amounts count them.
/// </summary>
public sealed class UntoldReward
{
    static readonly List<UntoldReward> waiting = [];

    static UntoldReward() => Statics.OnReset(waiting.Clear);

    UntoldReward(int playerId, IReadOnlyList<Cost> costs)
    {
        (this.playerId, this.costs) = (playerId, costs);
        waiting.Add(this);
    }

    public int playerId { get; }
    public IReadOnlyList<Cost> costs { get; }

    /// <summary>The board whose bonus or prize this is, shown in the board's own window; else a plain reward window.</summary>
    public int? boardId { get; private init; }

    /// <summary>The passed milestones of a level whose window hands these out.</summary>
    public UpdatedMilestonesData? milestones { get; private init; }

    /// <summary>Null for no lines.</summary>
    public static UntoldReward? Hold(IUserData userData, IReadOnlyList<Cost>? costs, int? boardId = null) =>
        costs is { Count: > 0 } ? new(userData.player.id, costs) { boardId = boardId } : null;

    public static UntoldReward Hold(IUserData userData, IReadOnlyList<Cost> costs, UpdatedMilestonesData milestones) =>
        new(userData.player.id, costs) { milestones = milestones };

    /// <summary>The player's, oldest first.</summary>
    public static List<UntoldReward> Of(int playerId) => waiting.FindAll(reward => reward.playerId == playerId);

    /// <summary>Once its window is open, a reload shows it no more: the next login counts it as the server does.</summary>
    public void Told() => waiting.Remove(this);

    /// <summary>Tells it once the window opens.</summary>
    public void ToldBy(WindowBaseModel window) => window.openSignal.AddOnce(Told);
}
