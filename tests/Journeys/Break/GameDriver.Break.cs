using System.Runtime.InteropServices;

namespace Furrowdale.Journeys;

// A player who presses whatever is there: the random input of the break runs, the cut links,
// and how it backs out afterwards.
public sealed partial class GameDriver
{
    static readonly (int Width, int Height)[] WindowSizes = [(1920, 1080), (1280, 720), (1024, 768), (2560, 1080)];

    /// <summary>
    /// One random action: a click, a hold, a drag, a turn of the wheel, Escape, a resize, a wait, a few words typed
    /// into a field that has the keyboard, or a drag of the map towards something of the village. Three in four
    /// presses aim at something that takes them, and half the drags end on such a thing; the rest go anywhere.
    /// Unlike the steps of a journey, nothing here waits for a target or minds what covers it.
    /// </summary>
    public void Mash(Random random)
    {
        var roll = random.Next(100);
        if (random.Next(10) == 0 && WayToSomething(random, errand: RunsErrands && random.Next(2) == 0) is { } way)
            PanTheMap(way);
        // A field that has the keyboard is written in, as a player names a village or a pet there. A gift code made up
        // so is unknown: the server says so by the status 404, which the game's link logs as it logs every failed
        // status.
        else if (UiSystem.Focused?.Get<UiInputField>() != null && random.Next(3) == 0)
        {
            Tolerate("[api] http request error. StatusCode: 404,");
            Host.Type(SomeWords(random));
        }
        else
            switch (roll)
            {
                case < 46:
                    var at = Aim(random);
                    // A card that carries something out is there to be dragged, more than pressed.
                    if (pressedACarrier && random.Next(3) != 0)
                    {
                        DragFrom(at, random);
                        break;
                    }
                    Host.Press(at);
                    // One press in eight is held long enough to lift a building or ask a character.
                    Step(random.Next(8) == 0 ? random.Next(45, 75) : random.Next(1, 4));
                    Host.Release();
                    break;
                case < 60:
                    DragFrom(Aim(random), random);
                    break;
                case < 68:
                    Host.Scroll(Aim(random), random.Next(-3, 4));
                    break;
                case < 76:
                    Host.PressKey(Key.Escape);
                    break;
                case < 78:
                    var (width, height) = WindowSizes[random.Next(WindowSizes.Length)];
                    Host.Resize(width, height);
                    break;
                case < 96:
                    Step(random.Next(1, 30));
                    break;
                default:
                    Wait(seconds: random.Next(2, 120));
                    break;
            }
        Step(3);
        if (Host.QuitRequested)
        {
            BeforeRelaunch?.Invoke();
            Relaunch();
        }
    }

    static readonly string[] WordsToType = ["Mill", "brook", "Oak", "ü", "-", " ", "'", "Hollow", "9", "ß", "森", "🙂"];

    static string SomeWords(Random random) =>
        string.Concat(Enumerable.Range(0, random.Next(1, 6)).Select(_ => WordsToType[random.Next(WordsToType.Length)]));

    void DragFrom(Vector2 from, Random random)
    {
        // An icon out of a menu is dragged onto the map, most often onto what the menu came from, else onto bare
        // ground, as a building is put down.
        var to =
            pressedAMenu ? (random.Next(3) != 0 ? SomethingToClick(random, onTheMap: true) : null) ?? Anywhere(random)
            : random.Next(2) == 0 ? SomethingToClick(random) ?? Anywhere(random)
            : Anywhere(random);
        Host.Press(from);
        if (random.Next(4) == 0)
            Step(random.Next(45, 75));
        for (var i = 1; i <= DragFrames; i++)
        {
            Host.MoveTo(Vector2.Lerp(from, to, (float)i / DragFrames));
            Settle();
        }
        Host.Release();
    }

    /// <summary>
    /// How far to drag the map to bring an object towards the middle, at most a good part of the screen at a time: one
    /// of the errands, or of a kind that random presses have seldom reached, as a player looks round the village for
    /// what it offers. Null while that one is in sight already, or a window or the hand would take the drag.
    /// </summary>
    Vector2? WayToSomething(Random random, bool errand)
    {
        if (!IsLoaded || OpenWindows() is [_, ..] || InHand != null || ShowsABubble)
            return null;
        var objects = LocationViewController.locationModel?.GetLocationObjects();
        if (objects is null or [])
            return null;
        // The map is dragged towards one object until it is in sight, or the camera can go no nearer.
        if (heading is not { } target || !objects.Contains(target) || pansToGo-- <= 0)
        {
            var kinds = objects
                .Where(model => !errand || ErrandKinds.Contains(model.GetType().Name))
                .GroupBy(model => model.GetType().Name)
                .ToDictionary(kind => kind.Key, kind => kind.ToList());
            if (kinds.Count == 0)
                return null;
            var ofTheKind = kinds[Fresh(random, "map", kinds.Keys)];
            (heading, pansToGo) = (target = ofTheKind[random.Next(ofTheKind.Count)], 6);
        }
        var point = Camera.Main.WorldToScreen(
            target.screenPosition + IsometricUtil.WorldToScreen(target.isoCenterPoint)
        );
        var middle = Screen.Size / 2;
        var margin = Screen.Size * 0.15f;
        if (Rect.FromMinMax(margin, Screen.Size - margin).Contains(point))
        {
            // Found, it is pressed next, more often than not.
            (heading, sought) = (null, target.GetType().Name);
            return null;
        }
        var way = middle - point;
        var most = Math.Min(Screen.Width, Screen.Height) * 0.4f;
        return way.Length() > most ? way / way.Length() * most : way;
    }

    /// <summary>The kind of object that the map was last dragged to, which the presses on the map look for.</summary>
    string? sought;

    /// <summary>The object that the map is being dragged towards, and how many drags it may take yet.</summary>
    ObjectModel? heading;

    int pansToGo;

    void PanTheMap(Vector2 way)
    {
        var start = ((Vector2[])[default, new(0, 120), new(0, -120), new(160, 0), new(-160, 0)])
            .Select(step => Screen.Size / 2 - way / 2 + step * Screen.Height / 1080)
            .FirstOrDefault(point => UiSystem.HitTest(point) is null);
        if (start == default)
            return;
        Host.Press(start);
        for (var i = 1; i <= DragFrames; i++)
        {
            Host.MoveTo(start + way * i / DragFrames);
            Settle();
        }
        Host.Release();
    }

    /// <summary>Looks at the game that random input has quit, before it is opened again.</summary>
    public Action? BeforeRelaunch { get; set; }

    Vector2 Aim(Random random)
    {
        pressedAMenu = false;
        // Once an errand's window or hint is open, one press in two goes on with it, as a player sees it through.
        var share =
            OpenWindows().Any(window => ErrandPlaces.Contains(window.GetType().Name))
            || ShowsABubble
            || All<ExtractPanelView>().Any(panel => panel.isShow)
                ? 2
                : 5;
        // What the last action opened, a window, a menu or a hint, takes one press in two, as a player goes on with it.
        if (random.Next(2) == 0 && SomethingToClick(random, justOpened: true) is { } opened)
            return opened;
        if (RunsErrands && random.Next(share) == 0 && SomethingToClick(random, errand: true) is { } errand)
            return errand;
        return random.Next(4) != 0 ? SomethingToClick(random) ?? Anywhere(random) : Anywhere(random);
    }

    /// <summary>The windows, menus and hints that the last look for something to press found.</summary>
    HashSet<string> placesAtTheLastLook = [];

    /// <summary>
    /// Whether one press in five (in two once one is under way) goes to the few things whose work takes several presses, which random presses
    /// rarely string together: the town hall's taxes, the fair stage's orders and an extraction site's worker and
    /// the place it is sent to.
    /// </summary>
    public bool RunsErrands { get; set; }

    static readonly HashSet<string> ErrandPlaces =
    [
        nameof(TownHallWindow),
        nameof(OrderSetWindow),
        nameof(ExtractionWindow),
        nameof(ConfirmWindow),
        nameof(PurchaseResourceWindow),
        nameof(ConfirmPurchaseWindow),
        nameof(ExtractPanelView),
        "hint",
    ];

    // The buttons that do an errand's work, or buy what it lacks: among a window's many controls, half the errand's
    // presses go to one of these.
    static readonly string[] ErrandWords = ["Deliver", "Collect", "Choose", "Buy", "Confirm", "Unlock"];

    // An empty slot of a worker takes one, as an extraction site needs before it can be sent.
    static bool DoesAnErrand(Node control) =>
        control.GetInParents<CharacterSlotItem>() is { isVacant: true }
        || control.GetInChildren<UiLabel>() is { } label && ErrandWords.Any(word => label.Text.StartsWith(word));

    static readonly HashSet<string> ErrandKinds =
    [
        nameof(TownHallModel),
        nameof(OrderSetObjectModel),
        nameof(ExtractionModel),
    ];

    /// <summary>
    /// Closes every window and an object's bubble with Escape, and puts back what is in the hand, as a player backs
    /// out; false if a window or the bubble stays or the hand stays full. A window that opens a moment later, as the
    /// rare reward of an order does, is closed too: until then what it shows is not yet the player's.
    /// </summary>
    public bool CloseWindows()
    {
        for (var round = 0; round < 10; round++)
        {
            for (var i = 0; i < 30 && !BackedOut(); i++)
                // What stands over the choice goes first.
                if (OpenWindows() is [AccountSwitchWindow])
                    KeepTheVillageOnThisDevice();
                else
                    Back();
            Wait(seconds: 1);
            if (BackedOut())
                return true;
        }
        return false;

        bool BackedOut() => OpenWindows() is [] && InHand == null && !ShowsABubble;
    }

    /// <summary>
    /// Answers the choice between two villages, which has no way out but a choice, as a player who wants to go on with
    /// the village they play.
    /// </summary>
    public void KeepTheVillageOnThisDevice()
    {
        var device = InLanguage("On this device");
        Click(Find<AccountSwitchDataView>(card => Sees(device, card)).actionButton);
        Click(Find<UiInputField>());
        Type("confirm");
        Click(Button("Confirm"));
        Gone<AccountSwitchWindow>();
    }

    /// <summary>Whether an object's bubble is open, which takes the presses where it stands.</summary>
    public bool ShowsABubble => User.cursorModesController.inputStateHandler?.state is HintState;

    /// <summary>The windows and the alerts that are open.</summary>
    public List<Component> OpenWindows() => [.. All<BaseWindow>(), .. All<EscapeWindow>()];

    /// <summary>Whether dragging across the middle of the screen moves the camera.</summary>
    /// <remarks>Both ways, as the camera may stand at an edge of the map.</remarks>
    public bool MapDrags() => MapDrags(1) || MapDrags(-1);

    bool MapDrags(int way)
    {
        var before = Camera.Main.Position;
        var middle = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        Host.Press(middle);
        for (var i = 1; i <= DragFrames; i++)
        {
            Host.MoveTo(middle + new Vector2(30 * i, 20 * i) * way);
            Settle();
        }
        Host.Release();
        Wait(seconds: 1);
        return Vector2.Distance(before, Camera.Main.Position) > 50;
    }

    /// <summary>Whether the last drop cut a command short, whose answer may never have come.</summary>
    public bool DroppedOnACommand { get; private set; }

    /// <summary>
    /// Whether the game has been closed and opened again since the last drop, as random input that quits does: then no
    /// cut link is shown, and the village has loaded again by itself.
    /// </summary>
    public bool RelaunchedSinceTheDrop => Launches != Volatile.Read(ref launchesAtTheDrop);

    int launchesAtTheDrop;

    public void DropNow()
    {
        DroppedOnACommand = false;
        launchesAtTheDrop = Launches;
        Controls.Drop();
    }

    /// <summary>
    /// Plays on until the client sends a command, and cuts the link as the server receives it; false if none came
    /// within a few actions, and the link is still up. A launch that the random input makes, by quitting, is left to
    /// load: its first commands are not the ones waited for.
    /// </summary>
    public bool DropOnTheNextCommand(Random random)
    {
        var (dropped, launch) = (0, Launches);
        Controls.Received += DropOnce;
        try
        {
            for (var i = 0; i < 20 && Volatile.Read(ref dropped) == 0; i++)
                Mash(random);
        }
        finally
        {
            Controls.Received -= DropOnce;
        }
        return DroppedOnACommand = dropped == 1;

        void DropOnce(string name, System.Text.Json.Nodes.JsonObject _)
        {
            if (name != "auth" && Launches == launch && Interlocked.Exchange(ref dropped, 1) == 0)
            {
                Volatile.Write(ref launchesAtTheDrop, Launches);
                Controls.Drop();
            }
        }
    }

    /// <summary>From now on errors that contain this text are allowed, whether they occur or not.</summary>
    public void Tolerate(string text) => expectedErrors[text] = true;

    /// <summary>Forgets what the game reported, once a failure has been noted.</summary>
    public void ForgetProblems() => problems.Clear();

    Vector2 Anywhere(Random random) => new(random.NextSingle() * Screen.Width, random.NextSingle() * Screen.Height);

    /// <summary>
    /// A point that takes a press, of those the scene can list: a control of the interface that nothing covers, or,
    /// where the interface leaves the map bare, an object, a bubble, loot or a character. First one of the places
    /// is picked (each open window, menu or hint, the rest of the interface, the map), then a kind of control or
    /// object there, then one of its kind: so a window's many items do not hide its one button, nor the village's
    /// many decorations its few fields. Null where there is nothing.
    /// </summary>
    /// <param name="onTheMap">Only the map, as a drag out of a menu ends: on the kind last pressed, half the time.</param>
    /// <param name="errand">Only the windows, hints and objects of the errands: see <see cref="RunsErrands"/>.</param>
    /// <param name="justOpened">Only the windows, menus and hints that the last look did not find.</param>
    Vector2? SomethingToClick(Random random, bool onTheMap = false, bool errand = false, bool justOpened = false)
    {
        // Each candidate is looked at only once picked: the point where a press would take it, or null if covered.
        var places = new Dictionary<string, Dictionary<string, List<Func<Vector2?>>>>();
        var placesNow = new HashSet<string>();
        if (!onTheMap)
            foreach (var node in Visible(null))
                // A field is pressed too, to be written in; a card that carries something is dragged out onto the map.
                if (
                    node is UiNode ui
                    && ((object?)node.Get<IPointerClick>() ?? node.Get<IFocusable>())
                        is Component { Enabled: true } control
                )
                {
                    var carries = node.GetInParents<Draggable>() is { Enabled: true };
                    Add(PlaceOf(node), errand && DoesAnErrand(node) ? "errand" : control.Node.Name, () =>
                    {
                        var center = UiSystem.ScreenCenter(ui);
                        if (!((Target)node).IsReachedAt(center))
                            return null;
                        pressedACarrier = carries;
                        return center;
                    });
                }
        if (IsLoaded)
            foreach (var (kind, point) in OnTheMap(random))
                Add("map", kind, point);
        pressedACarrier = false;
        if (!onTheMap)
            placesAtTheLastLook = placesNow;
        while (places.Count > 0)
        {
            var (place, kinds) = places.ElementAt(random.Next(places.Count));
            var kind =
                onTheMap && lastPressedOnTheMap is { } last && kinds.ContainsKey(last) && random.Next(2) == 0 ? last
                : place == "map" && sought is { } kindSought && kinds.ContainsKey(kindSought) && random.Next(2) == 0
                    ? kindSought
                : errand && kinds.ContainsKey("errand") && random.Next(2) == 0 ? "errand"
                : Fresh(random, place, kinds.Keys);
            var candidates = kinds[kind];
            var index = random.Next(candidates.Count);
            if (candidates[index]() is { } point)
            {
                CollectionsMarshal.GetValueRefOrAddDefault(pressedKinds, $"{place} {kind}", out _)++;
                if (place == "map")
                {
                    lastPressedOnTheMap = kind;
                    if (kind == sought)
                        sought = null;
                }
                pressedAMenu =
                    pressedACarrier
                    || place is nameof(WarePanelView) or nameof(CropWarePanelView) or nameof(ExtractPanelView);
                return point;
            }
            candidates.RemoveAt(index);
            if (candidates.Count == 0 && kinds.Remove(kind) && kinds.Count == 0)
                places.Remove(place);
        }
        return null;

        void Add(string place, string kind, Func<Vector2?> candidate)
        {
            if (!onTheMap)
                placesNow.Add(place);
            if (errand && (place == "map" ? !ErrandKinds.Contains(kind) : !ErrandPlaces.Contains(place)))
                return;
            if (justOpened && (place is "map" or "interface" || placesAtTheLastLook.Contains(place)))
                return;
            if (!places.TryGetValue(place, out var kinds))
                places[place] = kinds = [];
            if (!kinds.TryGetValue(kind, out var candidates))
                kinds[kind] = candidates = [];
            candidates.Add(candidate);
        }
    }

    /// <summary>
    /// One of the kinds of control or object in a place, the less pressed so far the likelier: a window's one rare
    /// button, or the village's one quarry, is soon pressed as often as its common ones.
    /// </summary>
    string Fresh(Random random, string place, IEnumerable<string> kinds)
    {
        var weights = kinds
            .Select(kind => (kind, 1.0 / (1 + pressedKinds.GetValueOrDefault($"{place} {kind}"))))
            .ToList();
        var roll = random.NextDouble() * weights.Sum(weight => weight.Item2);
        foreach (var (kind, weight) in weights)
            if ((roll -= weight) < 0)
                return kind;
        return weights[^1].kind;
    }

    /// <summary>How often random presses have gone to each kind of control or object in each place.</summary>
    readonly Dictionary<string, int> pressedKinds = [];

    /// <summary>The kind of object, bubble or loot that a random press last aimed at on the map.</summary>
    string? lastPressedOnTheMap;

    /// <summary>Whether the last random press aimed at a menu whose icons are dragged onto the map.</summary>
    bool pressedAMenu;

    /// <summary>Whether the control that the last random press aimed at carries something out when dragged, as a
    /// fertiliser out of a crop's hint does.</summary>
    bool pressedACarrier;

    // The window, alert or menu that holds a control; a hint, or else the rest of the interface.
    static string PlaceOf(Node node)
    {
        var owner = node.GetInParents<BaseWindow>()
            ?? node.GetInParents<EscapeWindow>()
            ?? node.GetInParents<BaseWarePanel>()
            ?? node.GetInParents<ExtractPanelView>()
            ?? (Component?)node.GetInParents<MovePanelView>();
        if (owner != null)
            return owner.GetType().Name;
        return node.Path.StartsWith("Main/InterfaceView/Windows/", StringComparison.Ordinal) ? "interface" : "hint";
    }

    /// <summary>
    /// What lies on the map within the screen, each with its kind (the class of an object, a bubble, loot, or a
    /// character) and where a press would take it, if the interface leaves that bare.
    /// </summary>
    IEnumerable<(string Kind, Func<Vector2?> Point)> OnTheMap(Random random)
    {
        var camera = Camera.Main;
        var seen = camera.VisibleRect;
        foreach (var collider in Collider.InCircle(seen.Center, seen.Size.Length() / 2))
        {
            if (!collider.Bounds.Overlaps(seen) || collider.Node.GetInParents<UiWorldCanvas>() != null)
                continue;
            var kind =
                collider.Node.Get<ObjectView>() is { } view ? view.entityModel.GetType().Name
                : collider.Node.Get<LootView>() != null ? "loot"
                : collider.Node.GetInParents<IBubbleInteractable>() != null ? "bubble"
                : "other";
            yield return (kind, () => Bare(Inside(collider)));
        }
        foreach (var character in User.locationHandler.GetAllCharacters())
            if (seen.Contains(character.screenPosition))
                yield return ("character", () => Bare(character.screenPosition));

        Vector2? Bare(Vector2 world) =>
            camera.WorldToScreen(world) is var point && Screen.Bounds.Contains(point) && UiSystem.HitTest(point) == null
                ? point
                : null;

        // Somewhere inside the shape, for an outline rarely fills its box.
        Vector2 Inside(Collider collider)
        {
            var box = collider.Bounds;
            for (var i = 0; i < 4; i++)
            {
                var point = box.Min + box.Size * new Vector2(random.NextSingle(), random.NextSingle());
                if (collider.Contains(point))
                    return point;
            }
            return box.Center;
        }
    }
}
