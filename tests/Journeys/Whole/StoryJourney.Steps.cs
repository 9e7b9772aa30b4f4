using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Whole;

// The steps that the story takes throughout: paying for what is short, taking all that a hint offers, closing the
// windows, taking a milestone, following a goal and setting out a ware.
public partial class StoryJourney
{
    /// <summary>Taps a placed building and starts its construction, gathering first what is short.</summary>
    void Construct(string building)
    {
        TakeWhatIsShort(
            () =>
            {
                game.Click(game.Object(building));
                game.Screenshot($"whole/{building}-build");
            },
            () => game.Click(game.Button("Build", game.Window<BuildWindow>())),
            building
        );
    }

    /// <summary>
    /// Opens a window and presses its button that pays; while the game says that something is short, fetches it and
    /// presses again, in the window that the game has led back to or else in the window opened anew.
    /// </summary>
    void TakeWhatIsShort(Action open, Action pay, string what)
    {
        open();
        pay();
        while (game.Sees("You need a little more"))
        {
            game.Screenshot($"whole/{what}-short");
            if (!Fetch(ShortCard()))
                open();
            pay();
        }
    }

    /// <summary>The first card of the open window whose amount is short.</summary>
    CostItem ShortCard() => game.ShortCards().First();

    /// <summary>
    /// Follows a short card's question mark and makes some of its resource where it leads: a tree or a rock, whose
    /// hint takes all it has; a workshop, which grinds it once its own ingredients are there; or a bare plot, where
    /// its seed is sown and the crop brought in. With as much as the card asked for, the game leads back to the
    /// building whose window it was: true when it has.
    /// </summary>
    bool Fetch(CostItem card)
    {
        var (cost, resource) = (card.cost, card.cost.resource);
        var before = resource.amount;
        var from = OpenBuildingWindow();
        game.Click(game.Label(resource.name, within: card));
        game.Wait(seconds: 1);
        game.Screenshot($"whole/fetch-{resource.name.ToLowerInvariant()}-led");
        // The way may first lead the camera across the farm.
        game.Wait(seconds: 2);
        game.Screenshot($"whole/fetch-{resource.name.ToLowerInvariant()}");
        // Where the card only points at the workshop on the map, the workshop is tapped: it may hand over what it has
        // made.
        if (TapWhatIsPointedAt(resource.name) && resource.amount > before) { }
        else if (game.All<StockHint>() is [var hint])
        {
            TakeEverything(hint);
            game.WaitUntil(() => resource.amount > before, seconds: 60, $"the {resource.name} to come in");
        }
        else if (game.All<BaseWareItem>().Find(item => item.visible && item.wareModel is ResourceWareModel) is { } pack)
        {
            // A tool is sold in the shop, for coins.
            game.Click(pack);
            game.Click(game.Button("Buy"));
            game.WaitUntil(() => resource.amount > before, seconds: 20, $"the {resource.name} bought");
            CloseWindows();
            return false;
        }
        else if (
            game.All<BaseWareItem>()
                .Find(item => item.visible && item.wareModel is ObjectWareModel and not CropWareModel) is
            { } sapling
        )
        {
            PlantAndPick(sapling, resource.name);
        }
        else if (game.All<FactoryWindow>().Find(window => window.visible) is { } workshop)
        {
            while (
                game.All<CostItem>(within: workshop).Find(each => each.visible && !each.cost.isEnough) is { } missing
            )
            {
                if (!Fetch(missing))
                    return false;
                workshop = game.All<FactoryWindow>().Single(window => window.visible);
            }
            var building = ((ObjectWindowModel)workshop.model).target;
            game.ChooseWorkers(1);
            var plan = game.All<PlanRewardItem>(within: workshop).Single(item => item.isActive);
            game.Click(game.All<Furrowdale.UI.ActionButton>(within: plan).First(button => button.visible));
            game.Gone<FactoryWindow>();
            game.Wait(minutes: 1);
            game.Collect(building);
        }
        else if (game.All<QueueFarmWindow>().Find(window => window.visible) is { } kitchen)
        {
            // A workshop with a queue, such as the bakery: its own hands take the plan as soon as it is queued.
            while (game.All<CostItem>(within: kitchen).Find(each => each.visible && !each.cost.isEnough) is { } missing)
            {
                if (!Fetch(missing))
                    return false;
                kitchen = game.All<QueueFarmWindow>().Single(window => window.visible);
            }
            var building = ((ObjectWindowModel)kitchen.model).target;
            // The sawmill's plans are worked by the villagers chosen in its window: one saws the least.
            if (kitchen is QueueFactoryWindow)
                game.ChooseWorkers(1);
            var plan = game.All<PlanRewardItem>(within: kitchen).Single(item => item.isActive);
            game.Click(game.All<Furrowdale.UI.ActionButton>(within: plan).First(button => button.visible));
            CloseWindows();
            game.Wait(minutes: 3);
            game.Click(game.Entity(building));
            game.WaitForLoot();
        }
        else
        {
            var seed = game.All<BaseWareItem>()
                .First(item => item.wareModel is CropWareModel crop && crop.GetResourceId() == resource.instanceId);
            game.DragOver(seed, [.. Bare(), Bare()[0]]);
            game.Wait(minutes: 3);
            game.Collect(game.Plots);
        }
        Assert.True(resource.amount > before, $"{resource.name} was fetched");
        if (from == null || !cost.isEnough)
            return false;
        // A milestone that the work reached comes first.
        game.Wait(seconds: 1);
        TakeMilestone();
        game.WaitUntil(
            () => OpenBuildingWindow() is { } back && back.target == from.target && back.GetType() == from.GetType(),
            what: $"the way back to the {from.target.GetName()}"
        );
        game.Wait(seconds: 1);
        game.Screenshot($"whole/fetch-{resource.name.ToLowerInvariant()}-back");
        return true;
    }

    /// <summary>
    /// Presses the hint's button that takes all it offers, and waits while the avatar works. Where the energy runs out
    /// on the way, the game offers its boosters: one from store is drunk, and the hint, where it still stands, is
    /// pressed again.
    /// </summary>
    void TakeEverything(StockHint hint)
    {
        for (var drunk = 0; ; drunk++)
        {
            game.Click(game.All<Furrowdale.UI.ActionButton>(within: hint).Last());
            BoosterWindow? boosters = null;
            game.WaitUntil(
                () =>
                    (boosters = game.All<BoosterWindow>().Find(window => window.visible)) != null
                    || !game.Avatar.HasGoal(),
                seconds: 60,
                "the avatar's work"
            );
            if (boosters == null)
                return;
            Assert.True(drunk < 6, "A few boosters should give the energy that the hint asks for.");
            game.Screenshot("whole/boosters");
            var energy = game.Save.Amount("energy");
            var use = game.All<EnergeticBoosterItem>(within: boosters)
                .Select(card => game.Button("Use", within: card))
                .First(button => button.Get<Furrowdale.UI.BaseButton>() is { interactable: true });
            game.Click(use);
            game.WaitUntil(() => game.Save.Amount("energy") > energy, what: "the energy from the booster");
            game.Wait(seconds: 1);
            game.Screenshot("whole/boosters-used");
            if (boosters.visible)
            {
                game.Click(boosters.closeButton!);
                game.WaitUntil(() => !boosters.visible, what: "the boosters to close");
            }
            if (!hint.Node.IsActiveInScene)
                return;
        }
    }

    /// <summary>Sets out something that bears a resource, such as a fruit tree, from the catalogue, and picks it once it has.</summary>
    void PlantAndPick(BaseWareItem sapling, string what)
    {
        var kind = ((ObjectWareModel)sapling.wareModel).objectId;
        game.Press(sapling);
        game.MoveTo(Pointer.Position + new Vector2(0, 300));
        game.Release();
        SetDownNearTheMiddle($"fetch-{what.ToLowerInvariant()}");
        var planted = (ObjectModel)game.Find<ObjectView>(view => view.baseModel.libraryId == kind).baseModel;
        game.WaitUntil(() => planted.isFull, seconds: 300, $"the {what} to grow");
        game.Collect(planted);
        game.WaitForLoot();
    }

    /// <summary>With nothing open but an arrow on the map, taps where it points.</summary>
    bool TapWhatIsPointedAt(string what)
    {
        if (
            game.All<StockHint>() is not []
            || game.All<BaseWindow>().Exists(window => window.visible)
            || game.All<BaseWareItem>().Exists(item => item.visible)
            || !game.All<ArrowPointer>().Exists(arrow => arrow.Node.IsActiveInScene)
        )
            return false;
        game.Click(game.PointedAt());
        game.Wait(seconds: 1);
        game.Screenshot($"whole/fetch-{what.ToLowerInvariant()}-tapped");
        return true;
    }

    /// <summary>The window about a building that is open, under any window that stands on it.</summary>
    ObjectWindowModel? OpenBuildingWindow() =>
        game.User.uiModel.windowObjectService.windowService.openModels.LastOrDefault(model =>
            model is ObjectWindowModel
        ) as ObjectWindowModel;

    /// <summary>Presses the close buttons of the open windows, the top one first, until none is left.</summary>
    void CloseWindows()
    {
        game.Wait(seconds: 1);
        while (
            game.All<BaseWindow>().FindLast(window => window.visible && window.closeButton is { visible: true })
                is { } window
        )
        {
            // The calendar that opened by itself over the work is looked at, and its present taken, as it closes.
            if (window is DailyBonusWindow && APresentIsDue())
            {
                TakeThePresent();
                continue;
            }
            game.Click(window.closeButton!);
            game.WaitUntil(() => !window.visible, what: "the window to close");
            game.Wait(seconds: 1);
        }
    }

    /// <summary>
    /// A milestone reached on the level bar plays its window, which then offers a chest: a tap opens it, and its
    /// rewards are collected. One reached during work may already be at its chest.
    /// </summary>
    void TakeMilestone()
    {
        var progress = game.All<MilestoneLevelUpWindow>().Find(window => window.visible);
        if (progress == null && !game.All<FramelessInteractiveRewardWindow>().Exists(window => window.visible))
            return;
        game.Screenshot("whole/milestone");
        FramelessInteractiveRewardWindow? chest = null;
        game.WaitUntil(
            () => (chest = game.All<FramelessInteractiveRewardWindow>().Find(window => window.visible)) != null,
            seconds: 30,
            "the milestone's chest"
        );
        game.Click(game.Find<InteractiveImageLoader>(within: chest));
        game.Wait(seconds: 2);
        game.Screenshot("whole/milestone-open");
        game.Click(game.Button("Collect", within: chest));
        game.WaitUntil(() => !chest!.visible, what: "the chest to close");
        game.WaitForLoot();
        game.Wait(seconds: 1);
        if ((progress ?? game.All<MilestoneLevelUpWindow>().Find(window => window.visible)) is { visible: true } shown)
        {
            game.Click(shown.closeButton!);
            game.WaitUntil(() => !shown.visible, what: "the progress to close");
            game.Wait(seconds: 1);
        }
    }

    /// <summary>
    /// Follows the Show button of a quest's goal, counted from 1, with pictures of the quest and of where it led.
    /// </summary>
    void ShowGoal(string quest, int goal)
    {
        TakeNewLevel(quest);
        game.OpenQuest(quest);
        game.Screenshot($"whole/{quest}-{goal}");
        game.Click(game.Button("Show", within: game.ConditionRow(quest, goal)));
        game.Gone<QuestWindow>();
        game.Wait(seconds: 1);
        game.Screenshot($"whole/{quest}-{goal}-shown");
    }

    /// <summary>
    /// Drags a ware out of the open build panel onto the map, carries it to a cell if it cannot stand where it was let
    /// go, and confirms the place.
    /// </summary>
    void PlaceWare(string ware, int x, int y)
    {
        game.DragWareOut(ware);
        if (!LocationViewController.worldView!.isoCursor.isActiveState)
            game.Carry(x, y);
        game.ClickMode("Apply");
    }
}
