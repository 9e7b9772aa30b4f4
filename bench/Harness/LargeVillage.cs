using System.Numerics;
using Furrowdale.Characters;
using Furrowdale.Core;
using Furrowdale.Engine;
using Furrowdale.Engine.Scene;
using Furrowdale.UI;
using Furrowdale.World;
using SkiaSharp;

namespace Furrowdale.Bench;

/// <summary>The whole client playing the large village, with its HUD shown and its people kept walking.</summary>
sealed class LargeVillage : IDisposable
{
    public const int ObjectCount = 5000;
    const int WalkerCount = 100;

    readonly PlayedGame game = new("large");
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
    }
}
