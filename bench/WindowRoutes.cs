using System.Diagnostics;
using System.Numerics;
using Furrowdale.App;
using Furrowdale.Characters;
using Furrowdale.Characters.Looks;
using Furrowdale.Engine;
using Furrowdale.Engine.Assets;
using Furrowdale.Engine.Input;
using Furrowdale.Engine.Scene;
using Furrowdale.Hud;
using Furrowdale.Journeys;
using Furrowdale.LocalServer;
using Furrowdale.Objects;
using Furrowdale.Objects.Production;
using Furrowdale.Objects.Special;
using Furrowdale.Quests;
using Furrowdale.Resources;
using Furrowdale.Shop;
using Furrowdale.Social;
using Furrowdale.UI;
using Furrowdale.World;
using SkiaSharp;

namespace Furrowdale.Bench;

/// <summary>
/// How long the windows take to come up that open from other windows, from the server's answers and from what
/// happens in the village: each is brought about the way a player comes to it in the showcase village. The clock runs
/// from the release of the mouse button, or the call, that asks for it; where the window waits for the server, from the
/// moment the server has sent its answer, since what the server itself takes is not the client's. Every window type of
/// the game is timed here or with the windows of the objects and the HUD, or has its reason in a list.
/// </summary>
static class WindowRoutes
{
    /// <summary>Windows that the showcase village cannot bring up, and why.</summary>
    static readonly Dictionary<string, string> untimed = new()
    {
        ["account_switch"] =
            "asked only when a sign-in finds the account already linked to another village, and a data folder holds "
            + "one village",
        ["frameless"] = "the base of the frameless windows, which show as their own kinds",
        [FramelessInteractiveRewardWindowModel.TYPE] =
            "shown when an exploring party, a target search or a trading post of the trading map is collected, which "
            + "the village has not yet",
        ["resource_selector"] = "asked by the caravans of the trading map, which the village has not yet",
        ["reward_one_line"] =
            "registered beside the inbox windows, but nothing opens one: rewards that are not in the inbox show in the "
            + "frameless reward window",
    };

    /// <param name="Window">The type of the window that must come up.</param>
    /// <param name="Ready">Brings the game to the moment before the player asks; untimed, and run before each opening.</param>
    /// <param name="Ask">
    /// What is timed: a call of the game's own, as a timer or the link would make it; without one, the mouse button
    /// comes up over what <see cref="Timing.Press"/> pressed in getting ready.
    /// </param>
    /// <param name="Answered">The window waits for the server, and the clock starts as the server sends something.</param>
    /// <param name="Request">
    /// The window waits for the server's answer to this request, which the server keeps until the client has sent it
    /// and stopped; then the clock starts as the server answers. Unkept, the answer would often come while a frame is
    /// played, and the time of the server and of the frames before could not be told from the client's.
    /// </param>
    /// <param name="Queued">
    /// The window waits while the one before it closes or plays out, and the clock starts with the frame that takes it
    /// out of its queue: the frames before it play the other window's ending.
    /// </param>
    /// <param name="Once">The village can bring it about only once, so it has no second opening.</param>
    sealed record Route(
        string Window,
        Action Ready,
        Action? Ask = null,
        bool Answered = false,
        string? Request = null,
        bool Queued = false,
        bool Once = false
    );

    public static double SlowestHere(string pass)
    {
        var (first, again) = Slowest();
        return pass == "first" ? first : again;
    }

    static (double First, double Again) Slowest()
    {
        using var game = new GameDriver();
        using var surface = SKSurface.Create(new SKImageInfo(1920, 1080, SKColorType.Bgra8888));
        var timing = new Timing(game, surface.Canvas);
        timing.Start();
        var routes = Routes(game, timing);
        // As for the windows of the objects: all open once, then all again. Those that the village brings about only
        // once follow, as they change it for the others, and last the reload and the cut link.
        var repeated = routes.FindAll(route => !route.Once);
        var firsts = repeated.ConvertAll(timing.Open);
        var figures = repeated
            .Select((route, index) => (route.Window, First: firsts[index], Again: timing.Open(route)))
            .Concat(
                routes
                    .Where(route => route.Once)
                    .Concat(Endings(game))
                    .Select(route => (route.Window, First: timing.Open(route), Again: 0.0))
            )
            .ToList();
        foreach (var (window, first, again) in figures.OrderByDescending(figure => figure.First))
            Console.Error.WriteLine(
                FormattableString.Invariant($"  {window}: {first:0.#} ms, then ")
                    + (again > 0 ? FormattableString.Invariant($"{again:0.#} ms") : "only once")
            );
        // Looked for last, so that none of their code has run before the timings.
        var covered = WindowBudgets.TypesOpenedFromObjectsAndHud(game.Host).ToList();
        var missing = WindowCreator
            .views.Keys.Except(figures.Select(figure => figure.Window))
            .Except(covered)
            .Except(untimed.Keys)
            .Order()
            .ToList();
        if (missing.Count > 0)
            throw new InvalidOperationException($"No opening is timed for: {string.Join(", ", missing)}.");
        game.Finish();
        return (figures.Max(figure => figure.First), figures.Max(figure => figure.Again));
    }

    /// <summary>Plays the frames of one opening, drawn into pixels, with the clock on the part that the player waits for.</summary>
    sealed class Timing(GameDriver game, SKCanvas canvas)
    {
        const int MaxFrames = 600;
        const int FramesBeforeAsking = 10;
        static readonly TimeSpan answerPatience = TimeSpan.FromSeconds(30);

        UserInterfaceModel ui => ApplicationBase.userData.uiModel;

        /// <summary>
        /// The showcase village as <c>ShowcaseWindowsJourney</c> has it: the meadow by the shore cleared for a new
        /// barn, the sheep short of hay, the dough about to rise and a journeyman with five minutes of his hire left.
        /// </summary>
        public void Start()
        {
            game.StartServer(Village.Showcase, save =>
            {
                save.Objects.Values.Where(owned => owned is { X: < 88, Y: > 111 }).ToList().ForEach(save.RemoveObject);
                save.State<Wallet>().Amounts[game.Id("resources", "hay")] = 1;
                save.StartQuest("rising_dough");
                save.AddVillager(game.Id("characters", "journeyman"), save.User.LocationId).HiredUntil = save.Now + 300;
            });
            // Pictures are let go once drawn, as the program does; the journeys keep them for their screenshots.
            game.Launch(() => AssetDecoder.KeepsAssets = false);
            game.WaitUntilLoaded();
            containers = [.. Named(Stage.Root, "UIContainer")];
            foreach (
                var queue in (DialogService[])
                    [ui.windowObjectService.windowService, ui.windowObjectService.dialogService]
            )
                queue.openWindowSignal.Add(model => shown |= model.type == awaited);
        }

        /// <summary>Whether the window that is being timed has been taken out of its queue.</summary>
        bool shown;
        string awaited = "";

        public double Open(Route route)
        {
            route.Ready();
            if (route.Ask != null)
                Draw();
            awaited = route.Window;
            var letGo = route.Request is { } request ? game.Controls.Hold(request) : null;
            var sent = game.Controls.SentCount ?? 0;
            shown = false;
            var start = Stopwatch.GetTimestamp();
            if (route.Ask is { } ask)
                game.Host.Run(ask);
            else
                InputQueue.Button(PointerButton.Primary, down: false);
            if (letGo != null)
                start = AnswerWhenKept(route.Request!, letGo);
            else if (route.Answered)
                start = AwaitAnswer(sent);
            var frames = 0;
            for (; !IsUp(route.Window); frames++)
            {
                if (frames == MaxFrames)
                    throw new TimeoutException(
                        $"The window {route.Window} did not open; open are: "
                            + string.Join(", ", game.All<BaseWindow>().Select(window => window.model.type))
                    );
                var frameStart = Stopwatch.GetTimestamp();
                var waited = shown;
                Frame();
                // A window that waited in its queue, behind another that was closing, is timed from the frame that
                // takes it out: the frames before are the closing one's.
                if (route.Queued && !waited && shown)
                    start = Math.Max(start, frameStart);
            }
            // A window that the ask put up at once is drawn in the frame after it.
            if (frames == 0)
                Frame();
            var time = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            CloseAll();
            return time;
        }

        /// <summary>Plays frames until the server keeps the request, lets it go, and gives the moment it is answered.</summary>
        long AnswerWhenKept(string request, Action letGo)
        {
            for (var frame = 0; !game.Controls.Held.Contains(request); frame++)
            {
                if (frame == MaxFrames)
                    throw new TimeoutException($"The client did not send {request}.");
                Frame();
            }
            if (IsUp(awaited))
                throw new InvalidOperationException($"The window {awaited} opened before the answer to {request}.");
            var sent = game.Controls.SentCount ?? 0;
            letGo();
            if (!SpinWait.SpinUntil(() => (game.Controls.SentCount ?? 0) > sent, answerPatience))
                throw new TimeoutException($"The server did not answer {request}.");
            return Stopwatch.GetTimestamp();
        }

        /// <summary>
        /// Waits until the server has sent something more, and gives that moment. The client may need a frame to send
        /// its request, so a frame is played now and then; an answer that came while one was played is timed from the
        /// start of that frame, which may have taken it in already.
        /// </summary>
        long AwaitAnswer(int sent)
        {
            bool Answered() => (game.Controls.SentCount ?? 0) > sent;
            var deadline = Stopwatch.GetTimestamp() + (long)(answerPatience.TotalSeconds * Stopwatch.Frequency);
            while (true)
            {
                if (SpinWait.SpinUntil(Answered, TimeSpan.FromMilliseconds(250)))
                    return Stopwatch.GetTimestamp();
                if (Stopwatch.GetTimestamp() > deadline)
                    throw new TimeoutException("The server did not answer.");
                var frameStart = Stopwatch.GetTimestamp();
                Frame();
                if (Answered())
                    return frameStart;
            }
        }

        static IEnumerable<Node> Named(Node node, string name)
        {
            if (node.Name == name)
                yield return node;
            for (var i = 0; i < node.ChildCount; i++)
                foreach (var found in Named(node.Children[i], name))
                    yield return found;
        }

        /// <summary>The nodes that the window layers put their windows in, looked for once: a walk of the whole scene
        /// would cost more than an opening.</summary>
        List<Node> containers = [];

        /// <summary>Whether a view of the type stands open on the screen; the queues are asked first, as they are quicker.</summary>
        bool IsUp(string type) =>
            ((DialogService[])[ui.windowObjectService.windowService, ui.windowObjectService.dialogService]).Any(queue =>
                queue.openModels.Any(model => model.type == type)
            )
            && containers.Exists(container =>
                container
                    .GetAllInChildren<BaseWindow>()
                    .Exists(window => window.model?.type == type && window.Node.IsActiveInScene)
            );

        /// <summary>
        /// Plays frames drawn into pixels. The driver's frames are not drawn, and a window draws every frame: by the
        /// time the player asks, the village and the windows below have been drawn as they stand.
        /// </summary>
        public void Draw()
        {
            for (var frame = 0; frame < FramesBeforeAsking; frame++)
                Frame();
        }

        /// <summary>Presses the mouse button on the target, after the frames before it have been drawn.</summary>
        public void Press(Target target)
        {
            Draw();
            game.Press(target);
        }

        void Frame()
        {
            game.Time.Advance(TimeSpan.FromSeconds(1.0 / 60));
            FrameLoop.Step(canvas);
        }

        /// <summary>Backs out of every window, as a player does with Escape, and lets the map settle.</summary>
        public void CloseAll()
        {
            // A drag that opened the window lets go where it stands.
            if (Pointer.IsDown)
                game.Host.Release();
            for (var tries = 0; tries < 8 && game.All<BaseWindow>() is not []; tries++)
                game.Back();
            game.Host.Run(() => ui.CloseAllWindowsAndPanels());
            game.Wait(seconds: 0.5);
            if (game.All<BaseWindow>() is [var left, ..])
                throw new InvalidOperationException($"The window {left.model.type} stays open.");
            if (HintController.Instance.hintView != null)
                game.Click(game.Cell(95, 112));
        }
    }

    /// <summary>The ways to the windows, in an order in which each finds the village as it needs it.</summary>
    static List<Route> Routes(GameDriver game, Timing timing)
    {
        void Press(Target target) => timing.Press(target);
        SettingsWindow Settings()
        {
            game.Click(game.Named("Settings"));
            return game.Window<SettingsWindow>();
        }
        Route FromSettings(string window, Func<SettingsWindow, Target> button) =>
            new(window, () => Press(button(Settings())));

        var routes = new List<Route>
        {
            new("settings", () => Press(game.Named("Settings"))),
            FromSettings("settings_additional", settings => game.Button("Graphics", within: settings)),
            FromSettings("settings_notifications", settings => game.Button("Notifications", within: settings)),
            FromSettings("settings_language", settings => game.Named("ui_settings_language", within: settings)),
            FromSettings("gift_code", settings => game.Button("Redeem", within: settings)),
            FromSettings("settings_about", settings => game.Button("About the game", within: settings)),
            new("account_delete_confirm", () =>
            {
                game.Click(game.Button("About the game", within: Settings()));
                Press(game.Named("Delete account", within: game.Window<SettingsAboutWindow>()));
            }),
            new("confirm_with_input", () =>
            {
                game.Click(game.Button("About the game", within: Settings()));
                game.Click(game.Named("Delete account", within: game.Window<SettingsAboutWindow>()));
                Press(game.Button("Confirm", within: game.Window<AccountDeleteConfirmWindow>()));
            }),
        };
        // A few goods come in a one-line inbox window, many in the large one; a box is opened at once. Each code is
        // taken once an account, so the save forgets it before each opening.
        GiftCodeWindow Redeem(string code)
        {
            game.Change(save => save.State<RedeemedCodes>().All.Clear());
            game.Click(game.Button("Redeem", within: Settings()));
            var codes = game.Window<GiftCodeWindow>();
            game.Click(game.Named("Text input", within: codes));
            game.Type(code);
            return codes;
        }
        routes.Add(
            new(
                "resource_inbox_one_line",
                () => Press(game.Button("Redeem", within: Redeem("harvest2025"))),
                Request: "user/apply_gift_code",
                Queued: true
            )
        );
        routes.Add(
            new(
                "resource_inbox",
                () => Press(game.Button("Redeem", within: Redeem("fairbasket"))),
                Request: "user/apply_gift_code",
                Queued: true
            )
        );
        routes.Add(new(FramelessRewardWindowModel.TYPE, () =>
            {
                game.Click(game.Button("Redeem", within: Redeem("springbox")));
                Press(game.Button("Open"));
            }));
        routes.AddRange(InTheVillage(game, timing));
        return routes;
    }

    /// <summary>The steps in the village itself, in the order of <c>ShowcaseWindowsJourney</c>.</summary>
    static IEnumerable<Route> InTheVillage(GameDriver game, Timing timing)
    {
        void Press(Target target) => timing.Press(target);
        Target Mode(string caption) =>
            game.Button(
                caption,
                game.Find<BasePanel>(panel => panel is EditPanelView or MovePanelView && panel.isShow)
            );
        // Each delivery lifts the VIP level from where the village began, whose reward makes an offer afresh.
        var save = game.Save;
        var vipPoints = save.Library.Config["main_resources"].Int("vip");
        var vip = (Level: save.User.VipLevel, Points: (int)save.Amount(vipPoints));

        // A barn is set out on the cleared meadow once, and its site is tapped each time.
        ObjectModel? site = null;
        yield return new("build", () =>
        {
            if (site == null)
            {
                game.OpenWares("buildings");
                game.Press(game.Ware("barn"));
                game.MoveTo(Pointer.Position + new Vector2(0, 300));
                game.MoveTo(Target.InWorld("the meadow", () => IsometricUtil.WorldToScreen(72, 114)));
                game.Release();
                game.Carry(78, 121);
                game.ClickMode("Apply");
                site = LocationViewController
                    .locationModel!.GetLocationObjects()
                    .Single(model => !model.isConstructed && model.libraryId == game.Id("objects", "barn"));
            }
            Press(game.Entity(site));
        });
        yield return new("upgrade", () =>
            Press(game.Button("Upgrade", within: game.OpenPlans<QueueFarmWindow>("weaver")))
        );
        yield return new("order_quick", () => Press(game.Button("Orders")));
        yield return new(TutorialWindowModel.TYPE, () =>
        {
            game.OpenQuest("harvest_supper");
            Press(game.Find<TutorialButton>());
        });
        // The menu under the experience bar stays unrolled after a window that it opened.
        Target UnderTheBar(string name)
        {
            Target button = game.Named(name);
            if (!button.IsReachedAt(button.Point()))
            {
                game.Click(game.Named("Unroll right"));
                game.Wait(seconds: 0.5);
            }
            return button;
        }
        yield return new("developer", () =>
        {
            Target developer = game.Named("developer");
            if (!developer.IsReachedAt(developer.Point()))
            {
                game.Click(game.Named("Unroll right"));
                game.Wait(seconds: 0.5);
            }
            Press(developer);
        });
        // A villager's unlocker tells its story again from the button on its picture.
        var locker = LocationViewController
            .locationModel!.GetLocationObjects()
            .First(model =>
                model is PlaceLockerModel { dialogData: not null } or CharacterUnlockModel { dialogData: not null }
            );
        yield return new(DialogWindowModel.TYPE, () =>
        {
            game.Click(game.Entity(locker));
            var window = game.Await("the unlocker's window", () =>
                game.All<BaseWindow>().FirstOrDefault(window => window is EntityUnlockWindow or PlaceLockerWindow)
            );
            game.Wait(seconds: 0.5);
            // The first time, the story is told unasked.
            if (game.All<DialogWindow>() is [_, ..])
            {
                game.Back();
                game.Gone<DialogWindow>();
            }
            Press(game.Named("Story", within: window));
        });
        yield return new("milestone_level_up", () =>
            Press(game.Find<ExperienceProgressBar>().experienceProgressBarButton)
        );

        // A pack of gems is checked out, delivered, and lifts the VIP level, whose reward brings an offer.
        ShopWindow Shop()
        {
            game.Click(
                game.Find<ResourceProgressBar>(bar =>
                    bar.icon.imageURL == game.Resource("gems").iconUrl
                ).resourceBuyButton!
            );
            return game.Window<ShopWindow>();
        }
        Node Pack() =>
            game.Find<ProductItem>(item => item.product.id == game.Id("products", "gems_pile"))
                .Node.GetInChildren<LabelButton>()!
                .Node;
        yield return new("confirm", () =>
        {
            Shop();
            Press(Pack());
        });
        yield return new(
            "order_completed",
            () =>
            {
                Shop();
                game.Click(Pack());
                Press(game.Button("OK", within: game.Window<ConfirmWindow>()));
            },
            Request: "store/simulate-purchase"
        );
        void Delivered()
        {
            game.Change(save =>
            {
                save.User.VipLevel = vip.Level;
                save.State<Wallet>().Amounts[vipPoints] = vip.Points;
                save.State<Offers>().Running.Clear();
                save.State<Offers>().Made.Clear();
            });
            Shop();
            game.Click(Pack());
            game.Click(game.Button("OK", within: game.Window<ConfirmWindow>()));
            game.Click(game.Button("OK", within: game.Window<OrderCompletedWindow>()));
            game.Gone<OrderCompletedWindow>();
        }
        yield return new(
            "vip_level_up",
            () =>
            {
                Delivered();
                Press(game.Window<ShopWindow>().closeButton!);
            },
            Queued: true
        );
        yield return new(
            "special_offer",
            () =>
            {
                Delivered();
                game.Back();
                game.Window<VipLevelUpWindow>();
                game.Wait(1);
                Press(game.Button("Collect"));
            },
            Queued: true
        );

        yield return new(
            "mercenary",
            () =>
            {
                game.OpenWares("characters");
                Press(game.Ware("journeyman"));
            },
            // The window opens as the ware is dragged out of the panel.
            () => InputQueue.Move(Pointer.Position + new Vector2(0, 400))
        );

        // The cat's house asks for the cat's name as it is built; for the second time, the first house goes.
        yield return new(
            "pet_rename",
            () =>
            {
                game.Change(save => save.ObjectsNamed("cat_house").ToList().ForEach(save.RemoveObject));
                game.LookAt(76, 89);
                game.OpenWares("pets");
                game.Drag(game.Ware("cat_house"), 0, 400);
                game.Carry(78, 90);
                Press(Mode("Apply"));
            },
            Request: "object/build"
        );
        // A pet's coins lift its level as the player picks them up.
        yield return new("pet_level_up", () =>
        {
            var cat = game.Pet("cat");
            var coins = cat.GetLevelMaxCoins();
            game.Change(save =>
                save
                    .Villagers.Values.Single(pet => pet.CharacterId == game.Id("characters", "cat"))
                    .State<Pet>()
                    .PetCoin = coins
            );
            var coin = game.Await("the cat's coins", () =>
                game.Pickups.FirstOrDefault(loot => loot is PetCoinLootView)
            );
            Press(coin.Node);
        });

        // After their third harvest the bees want tending.
        var apiary = (GeneratorModel)game.Placed("apiary");
        var harvests = 0;
        yield return new("generator_recharge", () =>
        {
            for (; harvests < 3; harvests++)
            {
                game.Wait(minutes: 2, seconds: 1);
                game.Collect(apiary);
            }
            Press(game.Entity(apiary));
        });
        yield return new("buy_resource", () =>
            Press(game.Button("Feed", within: game.OpenPlans<FarmWindow>("sheepfold")))
        );

        // The journeyman's time runs out, and he waits under an hourglass.
        var journeyman = game.Character("journeyman");
        yield return new("character_prolong", () =>
        {
            for (var minute = 0; minute < 7 && journeyman is not RecruitModel { canProlong: true }; minute++)
                game.Wait(minutes: 1);
            game.LookAt((int)journeyman.isoX, (int)journeyman.isoY);
            Press(
                game.Bubble("hourglass", () => game.Find<CharacterProlongIndicator>(within: game.ViewOf(journeyman)))
            );
        });

        // The well rises a level with its first wish, from the level it began with, which it goes back to.
        var well = (ObjectWishModel)game.Placed("wishing_well");
        WishingObject Wishes(Player save) => save.ObjectsNamed("wishing_well").Single().State<WishingObject>();
        var (wellExperience, wellLevel) = (Wishes(save).Experience, Wishes(save).Level);
        yield return new(
            "object_wish_level_up",
            () =>
            {
                if (Wishes(game.Save).Level != wellLevel)
                {
                    game.Change(save => (Wishes(save).Experience, Wishes(save).Level) = (wellExperience, wellLevel));
                    timing.CloseAll();
                }
                for (var minute = 0; minute < 30 && !well.hasActiveWish; minute++)
                    game.Wait(minutes: 1);
                game.Supply(well.wishCost!);
                game.Click(game.Object("wishing_well"));
                Press(game.Button("Complete", within: game.Window<ObjectWishWindow>()));
            },
            Request: "wish-complete"
        );

        // Villagers come to wish for something as the minutes pass.
        CharacterModel Wishing()
        {
            var wishing = game.User.locationHandler.GetWishingCharacters();
            for (var minute = 0; minute < 7 && wishing.Count == 0; minute++)
                game.Wait(minutes: 1);
            return wishing[0];
        }
        yield return new("character_wish", () =>
        {
            var villager = Wishing();
            game.LookAt((int)villager.isoX, (int)villager.isoY);
            Press(game.Bubble("wish", () => game.Find<CharacterWishIndicator>(within: game.ViewOf(villager))));
        });
        // Sent to build the barn, a villager would forget the wish, and the player is asked first.
        yield return new("confirm_decline", () =>
        {
            if (!game.User.userPreferences.disabledConfirmLossOfWish)
            {
                game.Click(game.Named("Settings"));
                game.Click(game.Button("Notifications", within: game.Window<SettingsWindow>()));
                game.Click(
                    game.Label(
                        "Ask before a villager with a wish goes to work",
                        within: game.Window<SettingsNotificationsWindow>()
                    )
                );
                timing.CloseAll();
            }
            var villager = Wishing();
            game.Click(game.Entity(site!));
            var selector = game.Find<WorkerSelector>(within: game.Window<BuildWindow>());
            if (!selector.characterLoader.visible)
                game.Click(selector.slotLoader.GetVacantSlot()!);
            Press(game.Find<WorkerCharacterItem>(item => item.character == villager));
        });

        yield return new("area_build", () =>
        {
            game.LookAt(96, 60);
            Press(game.Cell(96, 55));
        });
        // A new outfit is there to share once it is paid for.
        yield return new(
            ShareWindowModel.ONE_LINE,
            () =>
            {
                game.Click(UnderTheBar("appearance"));
                var wardrobe = game.Window<CharacterCustomizationWindow>();
                game.Click(game.Button("Outfits", wardrobe));
                var sundayBest = game.Outfit("sunday_best");
                Press(game.Button("Buy", sundayBest));
                if (game.Sees("Confirm"))
                {
                    game.Host.Release();
                    game.Wait(seconds: 0.5);
                    Press(game.Button("Confirm"));
                }
            },
            Request: "character/unlock-outfit",
            Once: true
        );

        // A villager with a wish would ask first, so one without is sent.
        void SendOne(Component window)
        {
            var selector = game.Find<WorkerSelector>(within: window);
            if (!selector.characterLoader.visible)
                game.Click(selector.slotLoader.GetVacantSlot()!);
            game.Click(
                game.Find<WorkerCharacterItem>(item => item.character is { canWork: true, hasActiveWish: false })
            );
        }

        // Both stages of a research, the first collected by a tap on the hall.
        ResearchCenterWindow Hall()
        {
            game.Click(game.Object("study_hall"));
            return game.Window<ResearchCenterWindow>();
        }
        void Study(TimeSpan time)
        {
            var window = Hall();
            SendOne(window);
            game.Click(game.Button("Study", within: window));
            game.Wait(seconds: time.TotalSeconds + 1);
        }
        yield return new(
            "complete_research",
            () =>
            {
                Study(TimeSpan.FromSeconds(30));
                game.Click(game.Object("study_hall"));
                game.WaitForLoot();
                Study(TimeSpan.FromMinutes(1));
                Press(game.Object("study_hall"));
            },
            Request: "object/use",
            Once: true
        );

        // The dough has risen; the gardener's water is hurried, and Granny Maud goes out and says so.
        yield return new(
            "simple_info",
            () =>
            {
                var oldWell = (FakeWorkTargetModel)game.Placed("old_well");
                game.OpenQuest("rising_dough");
                game.Click(game.Button("Start", within: game.ConditionRow("rising_dough", 2)));
                game.WaitUntil(() => oldWell.engaged);
                game.OpenQuest("rising_dough");
                Press(game.Find<PremiumButtonSmall>(within: game.ConditionRow("rising_dough", 2)));
            },
            Request: "fake-work-skip",
            Once: true
        );
        // The gardener's bucket brought up an old key, which has a window of its own as it is picked up.
        yield return new(
            "resource_collect",
            () =>
            {
                game.Click(game.QuestIcon("rising_dough"));
                Press(game.Button("Collect", within: game.Window<FramelessRewardWindow>()));
            },
            Queued: true,
            Once: true
        );

        yield return new("confirm_purchase", () =>
        {
            game.Lift(game.Placed("old_well"));
            Press(Mode("Sell"));
        });

        // Each begins from the level that the village began with.
        var experience = save.Library.Experience;
        var start = (save.User.Level, save.User.MilestoneIndex, Experience: (int)save.Amount(experience));
        void Restart() =>
            game.Change(save =>
            {
                (save.User.Level, save.User.MilestoneIndex) = (start.Level, start.MilestoneIndex);
                save.State<Wallet>().Amounts[experience] = start.Experience;
            });
        yield return new(
            FramelessInteractiveRewardWithOpenBoxWindowModel.TYPE,
            Restart,
            // The milestone's window fills its bar first, and then the box comes out.
            () => game.Controls.Change(save => save.Gain("gift", ExperienceTo(save, next: false))),
            Queued: true
        );
        yield return new(
            "level_up",
            Restart,
            () => game.Controls.Change(save => save.Gain("gift", ExperienceTo(save, next: true))),
            Answered: true
        );
        yield return new(
            "rate_app",
            () =>
            {
                Restart();
                game.Change(save => save.Gain("gift", ExperienceTo(save, next: true)));
                Press(game.Window<LevelUpWindow>().closeButton!);
            },
            Queued: true
        );
    }

    /// <summary>The last openings, after all others: they end in a reload and a cut link.</summary>
    static List<Route> Endings(GameDriver game) =>
        [
            new("restart", () => { }, () => game.Controls.Push("restart", new { delay = 300 }), Answered: true),
            new("disconnect", () => game.ExpectErrors("[network] disconnected"), game.Controls.Drop),
        ];

    /// <summary>The experience that reaches the next level, or the next milestone of this one.</summary>
    static Cost ExperienceTo(Player save, bool next)
    {
        var experience = save.Library.Experience;
        var level = save.Library.Find("levels", save.User.Level);
        var goal = next
            ? save.Library.Find("levels", save.User.Level + 1).Int("experience")
            : level.List("milestones").Skip(save.User.MilestoneIndex + 1).First().Int("points");
        return new(experience, goal - save.Amount(experience));
    }
}
