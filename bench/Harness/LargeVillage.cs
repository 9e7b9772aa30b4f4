using System.Numerics;
using Furrowdale.App;
using Furrowdale.Characters;
using Furrowdale.Core;
using Furrowdale.Engine;
using Furrowdale.Engine.Scene;
using Furrowdale.UI;
using Furrowdale.World;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Furrowdale.Bench;

/// <summary>
/// The whole client playing the large village, with its HUD shown and its people kept walking: its neighbours, its club
/// and the club's chat, the trading map's posts and a season under way, as the village's content brings them.
/// </summary>
sealed class LargeVillage : IDisposable
{
    public const int ObjectCount = 5000;
    public const int WalkerCount = 100;

    readonly PlayedGame game = new("large", time: new FakeTimeProvider(InTheSeason));
    readonly CharacterModel[] walkers;
    readonly Vector2[] lastSeenAt;
    Action? keepWalking;

    public LargeVillage()
    {
        game.Launch();
        walkers = [.. LocationViewController.locationModel!.GetLocationCharacters()];
        lastSeenAt = new Vector2[walkers.Length];
        game.Host.Advance(seconds: 2);
        game.Host.Settle();
        CheckSize();
    }

    /// <summary>
    /// Nine in the morning of the Tuesday of this week: the sample seasons and contests are dated from the week that
    /// the content was built in, and run through it.
    /// </summary>
    static DateTimeOffset InTheSeason
    {
        get
        {
            var today = DateTimeOffset.UtcNow.UtcDateTime.Date;
            var monday = today.AddDays(-(((int)today.DayOfWeek + 6) % 7));
            return new(monday.AddDays(1).AddHours(9), TimeSpan.Zero);
        }
    }

    public PlayedGame Game => game;

    public void Frame(SKCanvas canvas)
    {
        game.Host.Run(keepWalking ??= KeepWalking);
        game.Time.Advance(TimeSpan.FromSeconds(1.0 / 60));
        FrameLoop.Step(canvas);
        game.ThrowOnError();
    }

    public void Dispose() => game.Dispose();

    /// <summary>Left alone, most villagers stand about. One a frame is looked at, and sent off if it has not moved.</summary>
    void KeepWalking()
    {
        var turn = Clock.Frame % walkers.Length;
        var walker = walkers[turn];
        if (walker.worldPosition == lastSeenAt[turn])
            walker.MoveToPosition(MathUtils.Random.Next(66, 120), MathUtils.Random.Next(66, 120));
        lastSeenAt[turn] = walker.worldPosition;
    }

    void CheckSize()
    {
        var objects = LocationViewController.locationModel!.GetLocationObjects().Count;
        if (objects < ObjectCount || walkers.Length < WalkerCount)
            throw new InvalidOperationException($"The village has {objects} objects and {walkers.Length} walkers.");
        if (!Stage.FindAll<BasePanel>().Exists(panel => panel.isShow))
            throw new InvalidOperationException("The HUD is not shown.");
        var user = ApplicationBase.userData;
        if (user.uiModel.windowObjectService.isAnythingOnScreen)
            throw new InvalidOperationException("A window stands over the village.");
        if (user.seasonsHandler.activeSeason is not { } season || season.isNotStarted || season.level is null)
            throw new InvalidOperationException("No season is under way.");
        if (user.groupHandler.userGroupId <= 0)
            throw new InvalidOperationException("The player is in no club.");
    }
}
