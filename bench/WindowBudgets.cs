using System.Diagnostics;
using Furrowdale.App;
using Furrowdale.Data;
using Furrowdale.Engine;
using Furrowdale.Objects;
using Furrowdale.Quests;
using Furrowdale.Resources;
using Furrowdale.Shop;
using Furrowdale.UI;
using Furrowdale.World;
using SkiaSharp;

namespace Furrowdale.Bench;

/// <summary>
/// How long the windows that the showcase village's objects and people open take to come up. Each figure is taken in
/// a process of its own: after other budgets, the code of a window would have run already, and their garbage would
/// be collected in the middle of an opening.
/// </summary>
static class WindowBudgets
{
    const int FramesBeforeFirstTap = 10;

    /// <summary>The milliseconds of the slowest window, the first time it opens.</summary>
    [Budget("window-open", 100)]
    static double First() => Alone.Run("windows", "first");

    /// <summary>The same, when it opens again.</summary>
    [Budget("window-open-again", 16)]
    static double Again() => Alone.Run("windows", "again");

    public static double SlowestHere(string pass)
    {
        var (first, again) = Slowest();
        return pass == "first" ? first : again;
    }

    static (double First, double Again) Slowest()
    {
        using var game = new PlayedGame("showcase");
        game.Launch();
        // Drawn in memory as the window's cpu drawing does, so that laying out the pixels of a first paint counts too.
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height, SKColorType.Bgra8888));
        var canvas = surface.Canvas;
        // A window draws every frame while the game loads: by the first tap, the village and its HUD have been drawn.
        for (var frame = 0; frame < FramesBeforeFirstTap; frame++)
            Frame(game, canvas);
        var windows = Windows(game);
        if (windows.Count < 10)
            throw new InvalidOperationException($"Only {windows.Count} kinds of window were found.");
        var first = windows.ToDictionary(window => window.Key, window => Open(game, canvas, window.Value));
        var again = windows.ToDictionary(window => window.Key, window => Open(game, canvas, window.Value));
        foreach (var (type, time) in first.OrderByDescending(pair => pair.Value).Take(3))
            Console.Error.WriteLine(FormattableString.Invariant($"  {type}: {time:0.#} ms, then {again[type]:0.#} ms"));
        return (first.Values.Max(), again.Values.Max());
    }

    /// <summary>
    /// For each kind of window that a tap on something in the village or on the HUD opens, a way to ask for it.
    /// </summary>
    static Dictionary<string, Func<WindowBaseModel>> Windows(PlayedGame game)
    {
        var location = LocationViewController.locationModel!;
        var asks = location
            .GetLocationObjects()
            .SelectMany(target => new Func<IEntityAction?>[] { target.GetMainAction, target.GetShowBuildWindowAction })
            .Concat(location.GetLocationCharacters().Select(person => (Func<IEntityAction?>)person.GetMainAction));
        var windows = new Dictionary<string, Func<WindowBaseModel>>();
        foreach (var ask in asks)
            if (game.Host.Run(ask) is ShowWindowAction { windowParameters: { } model })
                windows.TryAdd(model.type, () => ((ShowWindowAction)ask()!).windowParameters!);
        // And the big ones of the HUD: a quest, the storage, the shop and the boosters.
        var user = ApplicationBase.userData;
        var quests = user.questsHandler.questPanelModel;
        windows.TryAdd("quest", () => new QuestWindowModel(quests.quests[0], quests));
        windows.TryAdd("storage", () => new StorageWindowModel(user, user.resourcesHandler.storageCategories));
        windows.TryAdd("shop", () => user.productsController.GetShopWindowModel(ProductType.CATEGORY_CURRENCY));
        windows.TryAdd("booster", () =>
            new BoosterWindowModel(null, Library.Instance.boosterCategories, null, needResetTab: true)
        );
        return windows;
    }

    /// <summary>From the request to the end of the frame that first shows the window, drawn into pixels.</summary>
    static double Open(PlayedGame game, SKCanvas canvas, Func<WindowBaseModel> ask)
    {
        var ui = ApplicationBase.userData.uiModel;
        var model = game.Host.Run(ask);
        var start = Stopwatch.GetTimestamp();
        game.Host.Run(() => ui.ShowWindow(model));
        while (!ui.IsCurrentWindow(model))
            Frame(game, canvas);
        Frame(game, canvas);
        var time = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        game.Host.Run(() => ui.CloseAllWindows());
        for (var frame = 0; frame < 60 && ui.windowObjectService.HasAnyWindow(); frame++)
            Frame(game, canvas);
        game.Host.Settle();
        game.ThrowOnError();
        return time;
    }

    static void Frame(PlayedGame game, SKCanvas canvas)
    {
        game.Time.Advance(TimeSpan.FromSeconds(1.0 / 60));
        FrameLoop.Step(canvas);
    }
}
