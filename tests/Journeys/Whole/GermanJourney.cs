using System.Text.RegularExpressions;
using Furrowdale.LocalServer;
using QuestState = Furrowdale.LocalServer.QuestState;

namespace Furrowdale.Journeys.Whole;

/// <summary>
/// A new village on a German device: from the first launch through the greeting, the first quests, the HUD's windows,
/// the settings and the story up to the mill's first flour, no English text may be left on screen.
/// </summary>
public partial class GermanJourney : Journey
{
    /// <summary>English texts that read otherwise in German, whole or, when long, as part of a longer text.</summary>
    static readonly Lazy<(HashSet<string> Whole, string[] Parts)> English = new(() =>
    {
        var (english, german) = (GameDriver.TextsIn("en"), GameDriver.TextsIn("de"));
        var germanTexts = german.Values.ToHashSet();
        var englishOnly = english
            // A text of no letters, such as a decimal point, belongs to no language.
            .Where(text => german[text.Key] != text.Value && !germanTexts.Contains(text.Value))
            .Where(text => text.Value.Any(char.IsLetter))
            .Select(text => text.Value)
            .ToHashSet();
        return (englishOnly, [.. englishOnly.Where(text => text.Length >= 16)]);
    });

    [Fact]
    public void A_German_device_plays_the_village_in_German()
    {
        game.Device.Language = "de-DE";
        game.StartServer(Village.New, save => save.User.TermsConfirmed = false);
        game.Launch();
        game.Label("Willkommen!");
        AllGerman("german/terms");
        game.Click(game.Button(Translator.Translate("ui_button_confirm")));
        game.WaitUntilLoaded();
        game.Label("Willkommen zu Hause, Liebes!");
        AllGerman("german/greeting");
        game.ReadDialog();
        game.Wait(seconds: 2);
        AllGerman("german/hud");

        game.OpenQuest("weeding");
        AllGerman("german/quest");
        CloseAll();

        game.Click(game.Find<TopPanelPlayerItem>());
        game.Window<AvatarIconWindow>();
        AllGerman("german/portrait");
        CloseAll();

        game.Click(game.Button(Translator.Translate("ui_hud_storage")));
        game.Window<StorageWindow>();
        AllGerman("german/storage");
        CloseAll();

        game.Click(game.Button(Translator.Translate("ui_hud_build")));
        var wares = game.Find<WarePanelView>();
        foreach (var category in new[] { "plants", "buildings", "decorations" })
        {
            game.Click(game.Named(category, wares));
            game.Wait(seconds: 1);
            AllGerman($"german/wares-{category}");
        }
        game.Back();
        game.Gone<WarePanelView>();

        game.Click(
            game.Find<ResourceProgressBar>(bar => bar.icon.imageURL == game.Resource("gems").iconUrl).resourceBuyButton!
        );
        game.Window<ShopWindow>();
        AllGerman("german/shop");
        CloseAll();

        game.Click(game.Find<TopPanelView>().buyEnergyButton);
        game.Window<BoosterWindow>();
        AllGerman("german/boosters");
        CloseAll();

        game.Click(game.Named("Settings"));
        AllGerman("german/settings");
        game.Click(game.Named("ui_settings_language", within: game.Window<SettingsWindow>()));
        game.Window<SettingsLanguageWindow>();
        AllGerman("german/languages");
        CloseAll();

        // The first quest, played: the weeds pulled up by the hint that its Show button opens.
        for (var pulled = 0; game.Save.QuestNamed("weeding").State == QuestState.Active; pulled++)
        {
            game.OpenQuest("weeding");
            game.Click(game.Button(Translator.Translate("ui_button_show"), within: game.ConditionRow("weeding", 1)));
            game.Gone<QuestWindow>();
            var hint = game.Find<StockHint>();
            if (pulled == 0)
                AllGerman("german/weeds");
            var before = game.QuestProgress("weeding");
            game.Click(game.All<Furrowdale.UI.ActionButton>(within: hint).Last());
            game.WaitUntil(() => game.QuestProgress("weeding") > before, seconds: 60, "a weed to be pulled up");
        }
        AllGerman("german/weeded");

        // Its reward, and whatever the village says after it, up to the next quest.
        game.WaitUntil(() => game.QuestIconSaysDone("weeding"), seconds: 60, "the weeding to be done");
        game.Click(game.QuestIcon("weeding"));
        AllGerman("german/reward");
        game.Click(game.Button(Translator.Translate("ui_button_get_reward")));
        game.WaitUntil(() => game.Save.QuestNamed("weeding").State == QuestState.Archived, seconds: 10);
        for (var page = 0; page < 6 && (game.All<BaseWindow>() is [_, ..] || game.Talks() is [_, ..]); page++)
        {
            AllGerman($"german/after-weeding-{page}");
            if (game.Talks() is [_, ..])
                game.ReadDialog();
            else
                CloseAll();
        }
        game.OpenQuest("sowing_again");
        AllGerman("german/sowing");
        PlayOnToTheFirstFlour();
    }

    [Fact]
    public void Every_kind_of_object_of_the_showcase_answers_in_German()
    {
        game.Device.Language = "de-DE";
        game.Start(Village.Showcase);
        AllGerman("german/showcase");
        var kinds = game.OneOfEachKindWithAWindow();
        var shot = new HashSet<string>();
        foreach (var model in kinds)
        {
            if (!model.isActive)
                continue;
            game.Click(game.Entity(model));
            game.Wait(seconds: 1);
            var windows = game.All<BaseWindow>().Select(window => window.model.type).ToList();
            AllGerman(windows.FirstOrDefault(shot.Add) is { } type ? $"german/{type}" : null);
            CloseAll();
        }

        // A lifted building's panel: what a German player would call each of its buttons.
        game.Lift(game.Placed("bakery"));
        AllGerman("german/lifted");
        Assert.True(game.Sees("Röntgen"));
        game.ClickMode(Translator.Translate("ui_button_cancel"));
    }

    // A locked area is no object of its own: it is tapped on the ground, and lists what waits there.
    [Fact]
    public void A_locked_area_tells_what_waits_there_in_German_at_full_size()
    {
        game.Device.Language = "de-DE";
        game.Start(Village.Showcase);
        game.LookAt(96, 60);
        game.Click(game.Cell(96, 55));
        game.Label(Translator.Translate("ui_area_unlock_new_items"), game.Window<AreaBuildWindow>());
        AllGerman("german/area_build");
        // A German number stands apart from its unit, on one line with it.
        game.Label("1\u00a0min", game.Window<AreaBuildWindow>());
        // Two cards a row, both whole: the list clips what reaches past its sides.
        var list = game.Find<AreaUnlockNewItemLoader>().UiNode.WorldRect;
        var cards = game.All<AreaUnlockNewItem>().Select(card => card.UiNode.WorldRect).ToList();
        Assert.True(cards.Count >= 2, $"{cards.Count} cards of what waits there");
        Assert.All(cards, card => Assert.True(card.X >= list.X && card.XMax <= list.XMax, $"{card} cut by {list}"));
    }

    // "[area_name] gehört jetzt dir!" and "Neu geöffnet: [area_name]!" want a name that is whole in the nominative,
    // article and all, as "Die Lichtung" is: "Birkenwald gehört jetzt dir!" reads as a German would not say it.
    [Fact]
    public void Every_German_area_name_comes_with_its_article()
    {
        var names = GameDriver
            .TextsIn("de")
            .Where(text => Regex.IsMatch(text.Key, "^areas_[a-z_]+$") && !text.Key.EndsWith("_description"))
            .ToList();
        Assert.NotEmpty(names);
        Assert.All(names, name => Assert.Matches("^(Der|Die|Das) ", name.Value));
    }

    /// <summary>Takes a screenshot, and fails on a text that is still English or that shrinks far.</summary>
    void AllGerman(string? screenshot)
    {
        game.Wait(seconds: 1);
        if (screenshot is not null)
            game.Screenshot(screenshot);
        NoTextShrinksFar(screenshot ?? "a window");
        var (whole, parts) = English.Value;
        var english = game.Texts()
            .Where(text => whole.Contains(text.Trim()) || parts.Any(text.Contains) || EnglishWord().IsMatch(text))
            .ToList();
        Assert.True(english.Count == 0, $"English on screen ({screenshot ?? "a hint"}): {string.Join(" | ", english)}");
        OneIsNoPlural(screenshot ?? "a hint");
    }

    /// <summary>German plural names of goods, by the form that follows an amount of one.</summary>
    static readonly Dictionary<string, string> Plurals = new()
    {
        ["Münzen"] = "Münze",
        ["Edelsteine"] = "Edelstein",
        ["Beeren"] = "Beere",
        ["Bretter"] = "Brett",
    };

    /// <summary>Fails on "1 Edelsteine" or "-1 Münzen", in a floating text or under a reward's amount of one.</summary>
    void OneIsNoPlural(string where)
    {
        var plural = string.Join("|", Plurals.Keys);
        var texts = game.Texts().Where(text => Regex.IsMatch(text, $@"(^|\s)[+-]?1\s+({plural})\b"));
        var captions = game.All<ResourceRewardBig>()
            .Where(reward => reward.visible && Math.Abs(reward.delta) == 1)
            .SelectMany(reward => game.Texts(reward))
            .Where(Plurals.ContainsKey);
        var wrong = texts.Concat(captions).ToList();
        Assert.True(wrong.Count == 0, $"{where}: a plural after one: {string.Join(" | ", wrong)}");
    }

    // German words run longer than English ones: a text may shrink a little for them, but no more than an English one
    // may. A button, in a window or on the HUD, is as wide as its label.
    void NoTextShrinksFar(string where)
    {
        var shrunk = game.All<BaseWindow>()
            .SelectMany(window => game.All<UiLabel>(window))
            .Where(label => label.Layout.Options.Shrink < ShowcaseWindowsJourney.FarShrink)
            .Concat(
                game.All<UiLabel>()
                    .Where(label =>
                        label.Node.GetInParents<LabelButton>() is not null
                        && label.Layout.Options.Shrink < ShowcaseWindowsJourney.FarShrink
                    )
            )
            .Where(label => label.Node.IsActiveInScene && label.Text.Length > 0)
            .Distinct()
            .Select(label => $"\"{label.Text}\" at {label.Layout.Options.Shrink:F2}");
        Assert.True(!shrunk.Any(), $"{where}: {string.Join(", ", shrunk)}");
    }

    void CloseAll()
    {
        for (var tries = 0; tries < 8 && game.All<BaseWindow>() is not []; tries++)
        {
            game.Back();
            game.Wait(seconds: 0.5);
        }
        Assert.Empty(game.All<BaseWindow>());
    }

    /// <summary>Small English words that no German text has, to catch a text that the game writes itself.</summary>
    [GeneratedRegex(@"\b(the|you|your|and|with|is|are|of|to|for|this|not|here|now)\b", RegexOptions.IgnoreCase)]
    private static partial Regex EnglishWord();
}
