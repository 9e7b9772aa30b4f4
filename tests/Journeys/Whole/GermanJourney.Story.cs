using Furrowdale.LocalServer;
using QuestState = Furrowdale.LocalServer.QuestState;

namespace Furrowdale.Journeys.Whole;

// The story on from the sowing, up to the mill's first flour: the windows that each chapter brings, in German.
public partial class GermanJourney
{
    void PlayOnToTheFirstFlour()
    {
        CloseAll();
        Show("sowing_again", 1);
        AllGerman("german/sowing-wares");
        game.DragOver(game.Ware("crop_wheat"), [.. Bare(), Bare()[0]]);
        Claim("sowing_again");

        game.Wait(minutes: 1);
        game.OpenQuest("first_sheaf");
        AllGerman("german/first_sheaf");
        game.Click(game.Button(De("Show"), within: game.ConditionRow("first_sheaf", 1)));
        game.Gone<QuestWindow>();
        game.Wait(seconds: 1);
        game.HarvestWherePointed("german/first_sheaf-basket");
        Claim("first_sheaf");

        foreach (var quest in new[] { "timber", "stone" })
        {
            while (game.Save.QuestNamed(quest).State == QuestState.Active)
                TakeShownStock(quest);
            Claim(quest);
        }

        Show("a_roof", 1);
        AllGerman("german/a_roof-wares");
        Build("cottage", 110, 103);
        game.TapWherePointed(game.Placed("cottage"), "german/a_roof-site");
        AllGerman("german/a_roof-build");
        game.Click(game.Button(De("Build"), game.Window<BuildWindow>()));
        game.Wait(seconds: 20);
        Claim("a_roof");

        Show("new_neighbour", 1);
        game.DragWareOut("gardener", game.Cell(106, 104));
        game.ClickMode(De("Apply"));
        Show("new_neighbour", 2);
        AllGerman("german/new_neighbour-cottage");
        game.Click(game.Label("Daisy"));
        Claim("new_neighbour");

        Show("the_mill", 1);
        Build("mill", 100, 86);
        Show("the_mill", 1);
        AllGerman("german/the_mill-build");
        while (game.ShortCards() is [var card, ..])
        {
            Fetch(card);
            // With as much as the card asked for, the game leads back to the mill's window.
            if (card.cost.isEnough)
                game.Window<BuildWindow>();
            else
                Show("the_mill", 1);
        }
        game.Click(game.Button(De("Build"), game.Window<BuildWindow>()));
        game.Wait(seconds: 20);
        Claim("the_mill");

        Show("first_flour", 1);
        AllGerman("german/first_flour-mill");
        // Anheuern, the longest label of the card, keeps clear of its rounded edges.
        var hire = game.Find<RecruitButton>();
        var (label, face) = (hire.labelTB!.textField.UiNode.WorldRect, hire.UiNode.WorldRect);
        var air = 6 * face.Height / hire.UiNode.Height;
        Assert.True(label.X >= face.X + air && label.XMax <= face.XMax - air, $"{label} on the edges of {face}");
        game.Click(game.Label("Daisy"));
        var grind = game.Button(De("Grind")).Get<Furrowdale.UI.BaseButton>()!;
        game.WaitUntil(() => grind.interactable, what: "the grind button to light up");
        game.Click(grind);
        game.Gone<FactoryWindow>();
        game.Wait(seconds: 30);
        // The countdown runs in whole seconds of the clock, so the sack may come a moment after the thirty.
        game.WaitUntil(() => game.Placed("mill").isFull, what: "the first flour");
        game.Collect(game.Placed("mill"));
        Claim("first_flour");
        game.OpenQuest("carrots");
        AllGerman("german/carrots");

        // Four seeds now: the arrow at the carrot, with a card on either side, points down at it from above.
        CloseAll();
        Show("carrots", 1);
        game.Screenshot("german/carrots-seeds");
        var arrow = game.Find<ArrowPointer>(arrow => arrow.UiNode.GetInParents<BaseWareItem>() != null).UiNode;
        var carrot = game.Ware("crop_carrot");
        Assert.Same(carrot, arrow.GetInParents<BaseWareItem>());
        Assert.All(game.All<BaseWareItem>().Where(card => card != carrot && card.visible), card =>
            Assert.False(arrow.WorldRect.Overlaps(card.UiNode.WorldRect), $"the arrow covers {card}")
        );
    }

    /// <summary>Opens the quest and presses the Show button of a goal, counted from 1.</summary>
    void Show(string quest, int goal)
    {
        TakeWindows(quest);
        game.OpenQuest(quest);
        game.Click(game.Button(De("Show"), within: game.ConditionRow(quest, goal)));
        game.Gone<QuestWindow>();
        game.Wait(seconds: 1);
    }

    /// <summary>Follows the Show button of the first unfinished goal to a tree or rock, and takes all it offers.</summary>
    void TakeShownStock(string quest)
    {
        var goal = game.Save.QuestNamed(quest).Conditions.FindIndex(each => each.Progress < each.Capacity) + 1;
        var before = game.QuestProgress(quest);
        Show(quest, goal);
        var hint = game.Find<StockHint>();
        AllGerman(null);
        game.Click(game.All<Furrowdale.UI.ActionButton>(within: hint).Last());
        game.WaitUntil(() => game.QuestProgress(quest) > before, seconds: 60, $"the work on {quest} to count");
    }

    /// <summary>Waits for the quest's icon to say that it is done, and takes the reward and what follows it.</summary>
    void Claim(string quest)
    {
        TakeWindows(quest);
        game.WaitUntil(() => game.QuestIconSaysDone(quest), seconds: 60, $"{quest} to be done");
        TakeWindows(quest);
        game.Click(game.QuestIcon(quest));
        game.Wait(seconds: 2);
        AllGerman($"german/{quest}-reward");
        game.Click(game.Button(Translator.Translate("ui_button_get_reward")));
        game.WaitUntil(() => game.Save.QuestNamed(quest).State == QuestState.Archived, seconds: 10);
        TakeWindows(quest);
    }

    /// <summary>Reads the talks and takes the windows that come by themselves, such as a new level's, each in German.</summary>
    void TakeWindows(string after)
    {
        game.Wait(seconds: 2);
        for (var page = 0; page < 8; page++)
        {
            var window = game.All<BaseWindow>().FindLast(window => window.visible);
            if (game.Talks() is not [_, ..] && window is null)
                return;
            AllGerman($"german/after-{after}-{page}");
            if (game.Talks() is [_, ..])
                game.ReadDialog();
            else if (
                new[] { Translator.Translate("ui_button_get_reward"), De("Great!") }.FirstOrDefault(text =>
                    game.Sees(text)
                ) is
                { } take
            )
                game.Click(game.Button(take, within: window));
            else
                game.Back();
            game.Wait(seconds: 2);
        }
    }

    /// <summary>Drags a ware out of the open catalogue, up and then over the meadow, and sets it down on a cell.</summary>
    void Build(string ware, int x, int y)
    {
        game.DragWareOut(ware, game.Cell(x, y));
        game.Carry(x, y);
        AllGerman($"german/{ware}-placed");
        game.ClickMode(De("Apply"));
        Assert.Null(game.InHand);
    }

    /// <summary>Follows a short card's question mark to a tree or rock, and takes all that its hint offers.</summary>
    void Fetch(CostItem card)
    {
        var resource = card.cost.resource;
        var before = resource.amount;
        game.Click(game.Label(resource.name, within: card));
        game.Wait(seconds: 1);
        AllGerman($"german/fetch-{resource.instanceId}");
        game.Click(game.All<Furrowdale.UI.ActionButton>(within: game.Find<StockHint>()).Last());
        game.WaitUntil(() => resource.amount > before, seconds: 60, $"the {resource.name} to come in");
    }

    ObjectModel[] Bare() =>
        [.. game.Plots.Where(plot => game.Save.Objects[plot.instanceId].State<Growth>().CropId == 0)];

    /// <summary>The German of an English text of the game, which all its aliases must agree on.</summary>
    static string De(string english)
    {
        var (en, de) = (GameDriver.TextsIn("en"), GameDriver.TextsIn("de"));
        var germans = en.Where(text => text.Value == english).Select(text => de[text.Key]).Distinct().ToList();
        Assert.True(germans.Count == 1, $"\"{english}\" reads in German as: {string.Join(" | ", germans)}");
        return germans[0];
    }
}
