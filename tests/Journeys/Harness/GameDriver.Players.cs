namespace Furrowdale.Journeys;

// Other players on the journey's server, each in a process of its own, on the journey's clock: every frame that one
// client plays, the others play after it, of the same length.
public sealed partial class GameDriver
{
    readonly List<SecondPlayer> players = [];

    /// <summary>The second player whose frame is being played along: it has moved the clock, and the others follow.</summary>
    SecondPlayer? leading;

    /// <summary>In a second player's process: the journey that it plays in, which holds the server and the clock.</summary>
    SecondPlayer.Journey? far;

    /// <summary>
    /// In a second player's process, which has no server to hear its commands, brings <see cref="Commands"/> up to
    /// what the journey's server has received from this device; elsewhere the server's own count stands.
    /// </summary>
    internal void CatchUpCommands()
    {
        if (far == null)
            return;
        foreach (var name in far.ReceivedFrom(commands.Count))
            commands.Enqueue(name);
    }

    /// <summary>
    /// Opens the game of another player, on a device of its own, in a process of its own, on this journey's server and
    /// clock, and waits until its village can be played. Its account is founded as the first player's was, from the
    /// same village; a new one's greeting is read to its end.
    /// </summary>
    /// <remarks>It reads the links that this game's program leaves in its data folder, as a second copy does.</remarks>
    public SecondPlayer SecondPlayer()
    {
        Host.Run(() => LocalSetting.WriteLinks(DataFolder));
        var player = new SecondPlayer(this, $"{Device.Id}-{players.Count + 2}");
        players.Add(player);
        player.Open(village);
        return player;
    }

    /// <summary>
    /// As a second player's frame is about to take that long: this game plays one as long first, and the other second
    /// players follow.
    /// </summary>
    internal void PlayAlong(TimeSpan time, SecondPlayer leader)
    {
        if (host != null)
        {
            host.Skip(time);
            SettleHere();
        }
        else
            Time.Advance(time);
        var before = leading;
        leading = leader;
        try
        {
            FollowTheClock();
        }
        finally
        {
            leading = before;
        }
    }

    /// <summary>
    /// Once a second player's call has been played: this game takes in what it caused here, such as a push, with no
    /// frame of its own, as it does after each of its own steps.
    /// </summary>
    internal void TakeInWhatCame()
    {
        if (host != null)
            SettleHere();
    }

    /// <summary>Brings every second player but the leading one to the clock, in one frame each; whether any played.</summary>
    bool FollowTheClock()
    {
        var played = false;
        foreach (var player in players)
            if (player != leading && player.IsOpen)
                played |= player.Follow(Time.GetUtcNow());
        return played;
    }

    /// <summary>In a second player's process: plays one frame to the journey's clock, which has moved already.</summary>
    internal void Follow(DateTimeOffset now)
    {
        var time = now - Time.GetUtcNow();
        if (time <= TimeSpan.Zero)
            return;
        if (host != null)
        {
            host.Skip(time);
            Settle();
        }
        else
            Time.Advance(time);
    }

    /// <summary>Moves the clock of a game that is closed: in a second player's process, the journey's clock first.</summary>
    void MoveClock(TimeSpan time)
    {
        far?.ClockMoving(time);
        Time.Advance(time);
    }

    void FinishSecondPlayers()
    {
        foreach (var player in players)
            player.Finish();
    }

    void KeepSecondPlayersEvidence(string name)
    {
        foreach (var player in players)
            player.KeepEvidence($"{name}.{player.DeviceId}");
    }

    void CloseSecondPlayers()
    {
        foreach (var player in players)
            player.Dispose();
        players.Clear();
    }

    /// <summary>Makes the driver of a second player's own process, which asks the journey for what only it knows.</summary>
    internal static GameDriver InSecondPlayersProcess(SecondPlayer.Journey journey, SecondPlayer.Orders orders) =>
        new(CreateFolder(), new DateTimeOffset(orders.Now, TimeSpan.Zero), keepsFolder: false)
        {
            far = journey,
            Device = new() { Id = orders.Device },
            SettingsFolder = orders.Settings,
        };
}
