using System.Numerics;
using Furrowdale.App;
using Furrowdale.Engine;
using Furrowdale.Engine.Scene;
using Furrowdale.Engine.UI;
using Furrowdale.Objects;
using Furrowdale.Trading;
using Furrowdale.UI;
using Furrowdale.World;
using SkiaSharp;

namespace Furrowdale.Bench;

/// <summary>What a frame costs with the trading map or the merge board open over the large village.</summary>
static class TradingBudgets
{
    /// <summary>The median milliseconds of a frame with the trading post's map open, whose drawing calls do nothing.</summary>
    [Budget("trading-frame", 3)]
    static double TradingMap()
    {
        using var village = new LargeVillage();
        Open<TradingMapObjectModel, TradingMapWindow>(village);
        return Median(WorldBudgets.FrameTimes(village));
    }

    /// <summary>
    /// The same with the sorting stall's merge board open and a chip held and dragged about over the board, never let
    /// go, a little further each frame.
    /// </summary>
    [Budget("merge-frame", 3)]
    static double MergeBoard()
    {
        using var village = new LargeVillage();
        var board = Open<MergeMiniGameModel, MergeMiniGameWindow>(village);
        var host = village.Game.Host;
        var cells = board.cells;
        var held = cells.First(cell => cell.model?.resourceId is not null);
        var from = UiSystem.ScreenCenter((UiNode)held.Node);
        var across = UiSystem.ScreenCenter((UiNode)cells[^1].Node) - from;
        host.Press(from);
        host.Step();
        var step = 0;
        var times = WorldBudgets.FrameTimes(village, () =>
        {
            // Over to the far corner of the board and back, in two seconds.
            var along = Math.Abs((step++ % 120) - 60) / 60f;
            host.MoveTo(from + across * along + new Vector2(0, 20 * MathF.Sin(step / 7f)));
        });
        if (Vector2.Distance(held.itemPosition, ((UiNode)held.Node).WorldRect.Center) < 5)
            throw new InvalidOperationException("The chip was not dragged.");
        host.Release();
        return Median(times);
    }

    static double Median(double[] times) => times[times.Length / 2];

    /// <summary>Opens the window of the village's first object of a kind, as a tap on it does, and lets it settle.</summary>
    static TWindow Open<TObject, TWindow>(LargeVillage village)
        where TObject : ObjectModel
        where TWindow : Component
    {
        var host = village.Game.Host;
        var ui = ApplicationBase.userData.uiModel;
        var placed = LocationViewController.locationModel!.GetLocationObjects().OfType<TObject>().FirstOrDefault()
            ?? throw new InvalidOperationException($"The village has no {typeof(TObject).Name}.");
        if (host.Run(placed.GetMainAction) is not ShowWindowAction { windowParameters: { } model })
            throw new InvalidOperationException($"A tap on the {typeof(TObject).Name} opens no window.");
        host.Run(() => ui.ShowWindow(model));
        using var canvas = new SKNoDrawCanvas(Screen.Width, Screen.Height);
        for (var frame = 0; frame < 600 && !ui.IsCurrentWindow(model); frame++)
            village.Frame(canvas);
        // Grown in and its pictures come.
        for (var frame = 0; frame < 120; frame++)
            village.Frame(canvas);
        host.Settle();
        return Stage.Root.GetInChildren<TWindow>()
            ?? throw new InvalidOperationException($"No {typeof(TWindow).Name} is shown.");
    }
}
