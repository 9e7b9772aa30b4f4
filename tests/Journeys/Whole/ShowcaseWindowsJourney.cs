using Furrowdale.LocalServer;
using Furrowdale.Trading;

namespace Furrowdale.Journeys.Whole;

/// <summary>
/// Every window the client has a view for is opened in the showcase village, the way a player comes to it. A window
/// type without a view would stand in as "coming soon" and leave an error line, which fails the journey unasked. It
/// plays in English and in German, and each window must hold its texts legibly in both.
/// </summary>
public partial class ShowcaseWindowsJourney : Journey
{
    /// <summary>The windows that the showcase village cannot bring up.</summary>
    static readonly IReadOnlyDictionary<string, string> Elsewhere = ShowcaseWindows.Unreachable;

    readonly HashSet<string> opened = [];
    readonly HashSet<string> shot = [];

    UserInterfaceModel ui => game.User.uiModel;

    string language = "en";

    // German texts run longer than the English: every window must hold them too.
    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void Every_window_opens_with_its_own_view(string device)
    {
        game.Device.Language = device;
        language = device[..2];
        // A day inside the Harvest Season, whose dates follow the content's build.
        Seasons.SeasonClock.InTheHarvestSeason(game, days: 1);
        game.Start(Village.Showcase, save => ShowcaseWindows.Arrange(game, save));
        NoteWhatOpens();

        ClickEveryKindOfObject();
        OpenTheSeason();
        OpenTheFairsEnd();
        OpenTheContests();
        FulfilTheWell();
        OpenTheHud();
        OpenTheSettings();
        BuildAndUpgrade();
        Shop();
        HireAndKeepPets();
        TendTheBees();
        BuyAnIngredient();
        Study();
        KeepTheJourneymanOn();
        GrantAWish();
        OpenTheBirchWood();
        LetTheDoughRise();
        SellTheOldWell();
        TradeAndExplore();
        OpenTheClubs();
        LevelUp();

        // Last, as they end the session: a restart of the server announced, then the link cut under it.
        game.Controls.Push(game.Account, "restart", new { delay = 300 });
        game.Window<RestartWindow>();
        CutTheLink();
        Assert.Empty(game.All<ComingSoonWindow>());

        var missing = WindowCreator.views.Keys.Except(opened).Except(Elsewhere.Keys).Order();
        Assert.True(!missing.Any(), $"Not opened: {string.Join(", ", missing)}.");
    }

    // One of each kind of object; a click that only collects is followed by a second one. Fields, stocks and
    // generators answer with a hint on the map instead of a window.
    void ClickEveryKindOfObject()
    {
        var kinds = game.OneOfEachKindWithAWindow();
        foreach (var model in kinds)
        {
            if (!model.isActive)
                continue;
            game.Click(game.Entity(model));
            game.Wait(seconds: 1);
            if (game.All<BaseWindow>() is [] && model.isActive)
            {
                game.Click(game.Entity(model));
                game.Wait(seconds: 1);
            }
            if (game.All<InfoWindowV2>() is not [])
                Shot("whole/fountain");
            if (game.All<ComingSoonWindow>() is not [])
                Assert.Equal(ObjectType.TYPE_COMING_SOON, model.type);
            CloseAll();
        }
    }

    // A caravan's slot is filled from the storage picker, an exploring party's finds come in a box, and the mine shows
    // its digs left.
    void TradeAndExplore()
    {
        game.Click(game.Entity(game.Placed("caravan_yard")));
        var caravan = game.Window<CaravanWindow>();
        var empty = game.All<CaravanSlotItem>(caravan)
            .First(slot => slot.slotModel is { isFill: false, isLocked: false });
        game.Click(game.Find<ActionButton>(within: empty));
        game.Window<ResourceSelectorWindow>();
        // It slides in from the side.
        game.Wait(seconds: 1);
        CloseAll();
        var wood = game.Id("resources", "wood");
        game.Change(save => save.ObjectsNamed("explorers_camp").Single().State<Expedition>().Finds = [new(wood, 6)]);
        game.WaitUntil(() => game.Placed("explorers_camp").isFull);
        game.Click(game.Entity(game.Placed("explorers_camp")));
        game.Window<FramelessInteractiveRewardWindow>();
        CloseAll();
        // The old mine, one dig short of caving in.
        game.Click(game.Entity(game.Placed("old_mine")));
        game.Window<IteratedExploringWindow>();
        CloseAll();
        // The winter booth opens the exchange's festive window; the curio dealer, its plain one, is a kind of its own.
        game.Click(game.Entity(game.Placed("winter_exchange")));
        game.Window<ArtifactExchangeWindow>();
        Shot("trading/exchange-winter");
        CloseAll();
        VisitTheTradingPost();
    }

    // The trading post's merchant; a delivery that brings a town its next level; the trader's wages when they fall due.
    void VisitTheTradingPost()
    {
        var post = (TradingMapObjectModel)game.Placed("trading_post");
        var merchant = post.guestTrader!;
        game.WaitUntil(() => merchant.selectable);
        game.Click(game.Entity(merchant));
        game.Window<GuestTraderWindow>();
        CloseAll();
        var oakhollow = game.Id("trading_points", "oakhollow");
        game.Change(save => save.ObjectsNamed("trading_post").Single().State<TradingPost>().Destination = oakhollow);
        game.WaitUntil(() => post.isFull && post.playerTrader!.selectable);
        game.Click(game.Entity(post));
        // The order's rewards come first, and the town's new level once they are collected.
        game.Click(
            game.Button(language == "en" ? "Collect" : "Einsammeln", within: game.Window<FramelessRewardWindow>())
        );
        game.Window<TownLevelUpWindow>();
        CloseAll();
        game.Change(save => save.ObjectsNamed("trading_post").Single().State<TradingPost>().ExpeditionCount = 5);
        game.WaitUntil(() => post.isBlocked);
        game.Click(game.Entity(post));
        game.Window<TradingMapRechargeWindow>();
        CloseAll();
    }

    void OpenTheHud()
    {
        game.Click(game.Find<QuestPanelItem>());
        game.Window<QuestWindow>();
        CloseAll();

        game.Click(game.Find<TopPanelPlayerItem>());
        game.Window<AvatarIconWindow>();
        CloseAll();

        // The news are unread, which unrolls their corner.
        game.Click(game.Named("News"));
        game.Window<NewsWindow>();
        CloseAll();

        game.OpenStorage();
        CloseAll();

        game.Click(game.Find<EpisodeAccessButton>());
        game.Window<EpisodeAccessWindow>();
        CloseAll();

        // The menu under the experience bar stays unrolled after a window that it opened.
        game.Click(game.Named("Unroll right"));
        game.Click(game.Named("developer"));
        game.Window<DeveloperWindow>();
        CloseAll();
        game.Click(game.Named("appearance"));
        game.Window<CharacterCustomizationWindow>();
        CloseAll();
        game.Click(game.Named("achievements"));
        game.Window<AchievementWindow>();
        CloseAll();
        game.Click(game.Named("ratings"));
        game.Window<RatingWindow>();
        CloseAll();
        game.Click(game.Named("collections"));
        game.Window<CollectionWindow>();
        CloseAll();
        // The showcase took today's present: the calendar counts down to the next, and closing it claims nothing.
        game.Click(game.Named("daily bonus"));
        game.Window<DailyBonusWindow>();
        CloseAll();
        OpenTheGifts();
        game.Click(game.Named("Daily task"));
        game.Window<DailyTaskWindow>();
        CloseAll();

        // The neighbour book opens from the strip of neighbours, which the book closes as it opens.
        game.Click(game.Find<LeftPanelView>().neighbourButton);
        game.Click(game.Button("Neighbours", within: game.Find<NeighbourPanelView>()));
        game.Window<NeighbourWindow>();
        CloseAll();

        game.Click(
            game.Find<ResourceProgressBar>(bar => bar.icon.imageURL == game.Resource("gems").iconUrl).resourceBuyButton!
        );
        game.Window<ShopWindow>();
        CloseAll();

        game.Click(game.Find<TopPanelView>().buyEnergyButton);
        game.Window<BoosterWindow>();
        Shot("whole/energy-boosters");
        CloseAll();
    }

    void OpenTheSettings()
    {
        void Settings() => game.Click(game.Named("Settings"));
        Settings();
        game.Click(game.Button("Graphics", within: game.Window<SettingsWindow>()));
        game.Window<SettingsAdditionalWindow>();
        CloseAll();

        Settings();
        game.Click(game.Button("Notifications", within: game.Window<SettingsWindow>()));
        game.Click(
            game.Label(
                "Ask before a villager with a wish goes to work",
                within: game.Window<SettingsNotificationsWindow>()
            )
        );
        Assert.True(game.User.userPreferences.disabledConfirmLossOfWish);
        CloseAll();

        Settings();
        game.Click(game.Named("ui_settings_language", within: game.Window<SettingsWindow>()));
        game.Window<SettingsLanguageWindow>();
        CloseAll();

        // The showcase's player keeps a second village on their social account: linking it asks which one to play.
        Settings();
        game.Click(game.Button("Link a simulated social account", within: game.Window<SettingsWindow>()));
        game.Click(game.Button("OK", within: game.Window<ConfirmWindow>()));
        game.Window<AccountSwitchWindow>();
        Shot("showcase/account_switch");
        game.KeepTheVillageOnThisDevice();
        Assert.True(game.User.loginHandler.isFacebookLinked);
        CloseAll();

        // A few goods come in a one-line inbox window, many in the large one; a box is opened at once.
        foreach (var code in new[] { "harvestgift", "fairbasket", "springbox" })
        {
            Settings();
            game.Click(game.Button("Redeem", within: game.Window<SettingsWindow>()));
            var codes = game.Window<GiftCodeWindow>();
            game.Click(game.Named("Text input", within: codes));
            game.Type(code);
            game.Click(game.Button("Redeem", within: codes));
            game.Gone<GiftCodeWindow>();
            var accept = game.Button(code == "springbox" ? "Open" : "Accept");
            // Each gift comes under its own caption, which its window makes room for on the ribbon.
            Shot($"showcase/gift-{code}");
            game.All<BaseWindow>().ForEach(AssertNoTextShrinksFar);
            game.All<BaseWindow>().ForEach(AssertPlatesHugEvenLines);
            game.Click(accept);
            game.Wait(seconds: 1);
            CloseAll();
        }

        Settings();
        game.Click(game.Button("About the game", within: game.Window<SettingsWindow>()));
        game.Click(game.Named("Delete account", within: game.Window<SettingsAboutWindow>()));
        game.Click(game.Button("Confirm", within: game.Window<AccountDeleteConfirmWindow>()));
        game.Window<ConfirmWithInputWindow>();
        CloseAll();
    }

    // The link lost offers Refresh, over whatever was open; the journey ends on it.
    void CutTheLink()
    {
        game.ExpectErrors("[network] disconnected");
        game.Controls.Drop();
        var cut = game.Window<DisconnectedWindow>();
        Shot("showcase/disconnect");
        AssertNoTextShrinksFar(cut);
        AssertContentInsideFrame(cut);
        game.Button(Translator.Translate("ui_button_refresh"), within: cut);
    }

    void NoteWhatOpens() =>
        game.Do(() =>
        {
            foreach (
                var queue in (DialogService[])
                    [ui.windowObjectService.windowService, ui.windowObjectService.dialogService]
            )
                queue.openWindowSignal.Add(model => opened.Add(model.type));
        });

    // A text may shrink a little to fit its place, but not so far that it reads as smaller print than its neighbours:
    // 6% is about a point of the smaller texts. A button, in a window or on the HUD, is as wide as its label. The
    // developer's menu, with its long switch names, is no window of the game.
    void AssertNoTextShrinksFar(BaseWindow window)
    {
        if (window.model.type != "developer")
            AssertNoTextShrinksFar(window.model.type, game.All<UiLabel>(window), buttonsOnly: false);
    }

    internal const float FarShrink = 0.94f;

    void AssertNoTextShrinksFar(string where, IEnumerable<UiLabel> labels, bool buttonsOnly)
    {
        var shrunk = labels
            .Where(label => label.Node.IsActiveInScene && label.Text.Length > 0)
            .Where(label => !buttonsOnly || label.Node.GetInParents<LabelButton>() is not null)
            .Where(label => label.Layout.Options.Shrink < FarShrink)
            .Select(label => $"\"{label.Text}\" at {label.Layout.Options.Shrink:F2}");
        Assert.True(!shrunk.Any(), $"{where}: {string.Join(", ", shrunk)}");
    }

    // What a frame lays out stays inside it: a frame that fits its content grows with what it shows after it opens,
    // such as a row of costs.
    static void AssertContentInsideFrame(BaseWindow window)
    {
        if (window.Node.GetInChildren<LayoutComponentsWindow>(true)?.UiNode is not { } frame)
            return;
        var room = frame.WorldRect.Inflate(2);
        var outside = frame
            .Children.OfType<UiNode>()
            .Where(part => part.IsActiveInScene && part.Get<LayoutSize>() is not { IgnoresLayout: true })
            .Where(part => part.WorldRect is { Width: > 0 } rect && (rect.X < room.X || rect.XMax > room.XMax))
            .Select(part => $"{part.Name} at {part.WorldRect}");
        Assert.True(!outside.Any(), $"{window.model.type}: {string.Join(", ", outside)} beyond {frame.WorldRect}");
    }

    // The button that opens an object's upgrade stands inside the frame's parchment, not on its rim, and clear of the
    // content beside or over it.
    void AssertUpgradeButtonInsideFrame(BaseWindow window)
    {
        if (
            game.All<UpgradeButton>(window) is not [var button]
            || window.Node.GetInChildren<LayoutComponentsWindow>(true)?.UiNode is not { } frame
            || frame.GetInChildren<WindowBackground>()?.UiNode is not { } parchment
        )
            return;
        var rect = button.UiNode.WorldRect;
        var inside = parchment.WorldRect.Inflate(1);
        Assert.True(
            rect.X >= inside.X && rect.Y >= inside.Y && rect.XMax <= inside.XMax && rect.YMax <= inside.YMax,
            $"{window.model.type}: the upgrade button at {rect} beyond the parchment at {parchment.WorldRect}"
        );
        var over = frame
            .Children.OfType<UiNode>()
            .Where(part => part.IsActiveInScene && part.Get<LayoutSize>() is not { IgnoresLayout: true })
            .Where(part => part != parchment && !button.Node.IsInside(part) && part.WorldRect.Overlaps(rect))
            .Select(part => $"{part.Name} at {part.WorldRect}");
        Assert.True(!over.Any(), $"{window.model.type}: the upgrade button at {rect} under {string.Join(", ", over)}");
        var ribbon = window.Node.GetInChildren<LayoutComponentsWindow>(true)!.header?.UiNode.WorldRect;
        Assert.False(ribbon?.Overlaps(rect), $"{window.model.type}: the upgrade button at {rect} under the ribbon");
    }

    // Beyond what every screenshot checks (texts over each other or cut, rows beyond their room): a villager's name
    // on a card of a strip, in one line or two (a German title and name), stands with air of its own between the
    // portrait's foot and the card's rim and lip under it; so does the name of what waits in an area. A shop card's
    // name of two lines stays clear of the rim over it.
    void AssertNamesClearOfTheirCards(BaseWindow window)
    {
        foreach (
            var item in game.All<BaseRenderableItem>(window)
                .Where(item => item is BaseCharacterItem or AreaUnlockNewItem or ProductItem)
        )
        foreach (var label in game.All<UiLabel>(item))
            if (label.Node.Parent is UiNode card && card.Get<UiShape>()?.Style is { Lip: > 0 } face)
            {
                var (text, scale) = (
                    label.TextBounds.Transform(label.UiNode.WorldMatrix),
                    card.WorldRect.Height / card.Height
                );
                Assert.True(
                    text.Y >= card.WorldRect.Y + (face.StrokeWidth + face.Lip + 3) * scale,
                    $"{window.model.type}: \"{label.PlainText}\" at {text.Y:F1} on the rim of its card at {card.WorldRect.Y:F1}"
                );
                Assert.True(
                    text.YMax <= card.WorldRect.YMax - (face.StrokeWidth + 2) * scale,
                    $"{window.model.type}: \"{label.PlainText}\" up to {text.YMax:F1} on the rim over its card at {card.WorldRect.YMax:F1}"
                );
                if (item is not ProductItem && item.icon?.UiNode.WorldRect is { } portrait)
                    Assert.True(
                        text.YMax <= portrait.Y - scale,
                        $"{window.model.type}: \"{label.PlainText}\" up to {text.YMax:F1} over its portrait's foot at {portrait.Y:F1}"
                    );
                // It keeps clear of the card's sides, and of a hired hand's time left over it.
                float air = (face.StrokeWidth + 3) * scale;
                Assert.True(
                    text.X >= card.WorldRect.X + air && text.XMax <= card.WorldRect.XMax - air,
                    $"{window.model.type}: \"{label.PlainText}\" from {text.X:F1} to {text.XMax:F1} on the sides of its card from {card.WorldRect.X:F1} to {card.WorldRect.XMax:F1}"
                );
                foreach (var plate in game.All<UiShape>(item).Where(shape => shape.Style == Shapes.Plate))
                    if (plate.UiNode.IsActiveInScene && plate.UiNode.WorldRect is var over)
                    {
                        Assert.True(
                            text.YMax <= over.Y - 2 * scale,
                            $"{window.model.type}: \"{label.PlainText}\" up to {text.YMax:F1} under a time plate from {over.Y:F1}"
                        );
                        AssertCentredOnItsPlate(window, plate, scale);
                    }
            }
    }

    // A hired hand's time left stands in the middle of its plate, with its rim and shadow, not on an edge of it: the
    // rows it inks are whole pixels and the plate's edges fall between them, so the two gaps may differ by a pixel and
    // a half; and round figures rise over the height at which flat ones stop, so a time of flat figures alone, such as
    // "4m", may leave another pixel over its top.
    void AssertCentredOnItsPlate(BaseWindow window, UiShape plate, float scale)
    {
        if (!platesLookedAt.Add(window.model.type) || game.All<UiLabel>(plate).SingleOrDefault() is not { } time)
            return;
        var over = plate.UiNode.WorldRect;
        var (low, high) = game.InkRows(time, over);
        var (below, above) = (low - over.Y, over.YMax - high);
        Assert.True(
            Math.Abs(above - below) <= Math.Max(1.5f, scale) + scale,
            $"{window.model.type}: \"{time.PlainText}\" {below:F1} over its plate's foot and {above:F1} under its top"
        );
    }

    readonly HashSet<string> platesLookedAt = [];

    // A message of two lines or more on a plate wraps into lines of about one length, not leaving a word alone on the
    // last, and the plate is no wider than they are.
    void AssertPlatesHugEvenLines(BaseWindow window)
    {
        foreach (var plate in game.All<UiShape>(window).Where(shape => shape.Style == Shapes.Plate))
        foreach (var label in game.All<UiLabel>(plate).Where(label => label.Layout.LineCount > 1))
        {
            var (widest, lines) = (label.Layout.Size.X, label.Layout.LineCount);
            Assert.True(
                widest * lines <= 1.25f * label.PreferredWidth,
                $"{window.model.type}: \"{label.PlainText}\" wraps into {lines} lines up to {widest:F0} wide of {label.PreferredWidth:F0} in all"
            );
            Assert.True(
                plate.UiNode.Width <= widest + 2 * 36 + 4,
                $"{window.model.type}: \"{label.PlainText}\" {widest:F0} wide on a plate {plate.UiNode.Width:F0} wide"
            );
        }
    }

    // A badge that counts something new keeps off the window's ribbon and its tails, which a long German title
    // stretches towards the parts beside it.
    void AssertBadgesClearOfTheRibbon(BaseWindow window)
    {
        if (window.header is not { } header || !header.Node.IsActiveInScene)
            return;
        var ribbon = game.All<UiShape>(header).Select(shape => shape.UiNode.WorldRect).ToList();
        foreach (var badge in game.All<NotificationCircle>(window).Where(badge => badge.Node.IsActiveInScene))
            if (ribbon.Find(badge.UiNode.WorldRect.Overlaps) is { IsEmpty: false } touched)
                Assert.Fail(
                    $"{window.model.type}: a badge at {badge.UiNode.WorldRect.Min} touches the ribbon from {touched.Min} to {touched.Max}"
                );
    }

    // The gifts window's tabs, a sender's gift objects, and the send window that a gift's row opens.
    void OpenTheGifts()
    {
        game.Click(game.Named("gift"));
        var gifts = game.Window<GiftsWindow>();
        Shot("social/gifts-window");
        game.Click(game.Button("Left for you", within: gifts));
        game.Click(game.Button("Show", within: game.Find<GiftObjectItem>(within: gifts)));
        game.Window<GiftObjectsDetailedWindow>();
        CloseAll();
        game.Click(game.Named("gift"));
        gifts = game.Window<GiftsWindow>();
        game.Click(game.Named("gift_send", within: gifts));
        game.Click(game.Button("Send", within: game.Find<GiftableResourceItem>(within: gifts)));
        game.Window<GiftSendWindow>();
        CloseAll();
    }

    /// <summary>English screenshots under their own names, the others under their language's folder.</summary>
    void Shot(string name) => game.Screenshot(language == "en" ? name : $"{language}/{name}");

    /// <summary>Backs out of every window, as a player does with Escape, and lets the map settle.</summary>
    void CloseAll()
    {
        for (var tries = 0; tries < 8 && game.All<BaseWindow>() is not []; tries++)
        {
            foreach (var window in game.All<BaseWindow>())
                if (shot.Add(window.model.type))
                {
                    Shot($"showcase/{window.model.type}");
                    AssertNoTextShrinksFar(window);
                    AssertContentInsideFrame(window);
                    AssertUpgradeButtonInsideFrame(window);
                    AssertNamesClearOfTheirCards(window);
                    AssertBadgesClearOfTheRibbon(window);
                }
            game.Back();
            game.Wait(seconds: 0.5);
        }
        Assert.Empty(game.All<BaseWindow>());
        AssertNoTextShrinksFar("the HUD", game.All<UiLabel>(), buttonsOnly: true);
        // A hint goes with a tap on the road, where nothing stands.
        if (HintController.Instance.hintView != null)
            game.Click(game.Cell(95, 112));
        // Backing out leaves no mode behind, such as placing or moving, that the next tap would fall into.
        Assert.True(game.User.cursorModesController.isFallbackMode, $"Left in {game.User.cursorModesController.mode}");
    }
}
