using System.Runtime.InteropServices;

namespace Furrowdale.Journeys;

// Where the break runs' random input aims: what takes a press on the screen, the kinds of control or object that it
// has seldom pressed, the errands, and the map dragged towards what the village offers.
public sealed partial class Breaker
{
    /// <summary>
    /// How far to drag the map to bring an object towards the middle, at most a good part of the screen at a time: one
    /// of the errands, or of a kind that random presses have seldom reached, as a player looks round the village for
    /// what it offers. Null while that one is in sight already, or a window or the hand would take the drag.
    /// </summary>
    Vector2? WayToSomething(Random random, bool errand)
    {
        if (!game.IsLoaded || game.OpenWindows() is [_, ..] || game.InHand != null || game.ShowsABubble)
            return null;
        var objects = LocationViewController.locationModel?.GetLocationObjects();
        if (objects is null or [])
            return null;
        // The map is dragged towards one object until it is in sight, or the camera can go no nearer.
        if (heading is not { } target || !objects.Contains(target) || pansToGo-- <= 0)
        {
            var kinds = objects
                .Where(model => !errand || IsErrandKind(model.GetType().Name))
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
            (heading, sought) = (null, target.isUnderConstruction ? KindOnTheMap(target) : target.GetType().Name);
            return null;
        }
        var way = middle - point;
        var most = Math.Min(Screen.Width, Screen.Height) * 0.4f;
        return way.Length() > most ? way / way.Length() * most : way;
    }

    /// <summary>
    /// Once an upgrade is begun, its building is looked for on the map, as a player comes back to what they have set
    /// building: its upgrade, of a minute or two, had mostly ended before random presses came to it again, and no run
    /// finished one for gems.
    /// </summary>
    void LookBackAtTheUpgrade()
    {
        if (
            LocationViewController
                .locationModel?.GetLocationObjects()
                .FirstOrDefault(model => model.isUnderConstruction) is
            { } building
        )
            (heading, pansToGo, sought, upgrading) = (building, 6, KindOnTheMap(building), building);
    }

    /// <summary>
    /// While the upgrade that the input began runs, one action in two drags the map back to its building, where it is
    /// out of sight and nothing is open: left to the drags of one action in ten, the one look back was mostly spent by a
    /// press as its window still opened, or an Escape, and the upgrade ended by itself.
    /// </summary>
    Vector2? WayBackToTheUpgrade(Random random)
    {
        if (upgrading is not { isUnderConstruction: true } building)
        {
            upgrading = null;
            return null;
        }
        if (random.Next(2) != 0)
            return null;
        if (heading != building)
            (heading, pansToGo) = (building, 6);
        return WayToSomething(random, errand: true);
    }

    /// <summary>The building whose upgrade the input began, while it runs.</summary>
    ObjectModel? upgrading;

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
        Press(start);
        for (var i = 1; i <= GameDriver.DragFrames; i++)
            MoveTo(start + way * i / GameDriver.DragFrames);
        Release();
    }

    Vector2 Aim(Random random)
    {
        pressedAMenu = false;
        // Once an errand's window or hint is open, one press in two goes on with it, as a player sees it through.
        var share =
            game.OpenWindows().Any(window => IsErrandPlace(window.GetType().Name))
            || game.ShowsABubble
            || game.All<BasePanel>().Any(panel => panel.isShow && IsErrandPlace(panel.GetType().Name))
                ? 2
                : 5;
        // What the last action opened, a window, a menu or a hint, takes one press in two, as a player goes on with it.
        if (random.Next(2) == 0 && SomethingToClick(random, justOpened: true) is { } opened)
            return opened;
        // What is carried, a building bought or a charge taken out of the boosters, stands where Apply puts it down:
        // among the arrows round it and the move panel's other buttons random presses seldom came to Apply before an
        // Escape took it back, and a run went by without a building bought.
        // A charge that cannot stand where it came into the hand is carried to ground where it can, half the time.
        if (RunsErrands && GroundForTheCharge() is { } ground && random.Next(2) == 0)
            return ground;
        // A charge, taken out of the boosters to be placed, is put down by one in two.
        if (
            RunsErrands
            && game.InHand is { } held
            && random.Next(held is StockDestroyerObjectModel ? 2 : 4) == 0
            && PutDown() is { } apply
        )
            return apply;
        // A trade's window takes one aimed action in two for its next step, and every one once its load is begun, as a
        // player loads and sends a caravan or fills an exchange's scales in one go: a few presses elsewhere, an Escape
        // among them, took the load back.
        if (RunsErrands && TradesOpen() && (TradeBegun() || random.Next(2) == 0) && NextStepOfATrade() is { } trade)
            return trade;
        // A keg put down is lit, as a player who bought its blast does, half the time that it is in sight.
        if (RunsErrands && KegToLight() is { } keg && random.Next(2) == 0)
            return keg;
        if (RunsErrands && random.Next(share) == 0 && SomethingToClick(random, errand: true) is { } errand)
            return errand;
        return random.Next(4) != 0 ? SomethingToClick(random) ?? Anywhere(random) : Anywhere(random);
    }

    /// <summary>Where a press takes the move panel's Apply, which puts down what is carried; null while out of reach.</summary>
    Vector2? PutDown()
    {
        foreach (var panel in game.All<MovePanelView>())
            if (panel.isShow)
                foreach (var node in GameDriver.Visible(panel.Node))
                    if (
                        node is UiNode ui
                        && node.Get<IPointerClick>() is Component { Enabled: true }
                        && Labelled(node, "ui_hud_apply")
                        && UiSystem.ScreenCenter(ui) is var center
                        && ((Target)node).IsReachedAt(center)
                    )
                    {
                        lastAimedAt = $"{nameof(MovePanelView)} {Errand}{node.Name}";
                        return center;
                    }
        return null;
    }

    /// <summary>The windows, menus and hints that the last look for something to press found.</summary>
    HashSet<string> placesAtTheLastLook = [];

    /// <summary>
    /// A point anywhere on the screen, but not on a control that would sell or store the last of a kind (see
    /// <see cref="LosesTheLast"/>): a press there, as on the lifted hall's Store, which asks nothing, had lost the town
    /// hall to random input all the same.
    /// </summary>
    Vector2 Anywhere(Random random)
    {
        Vector2 point;
        do point = new(random.NextSingle() * Screen.Width, random.NextSingle() * Screen.Height);
        while (
            UiSystem.HitTest(point)?.GetInParents<IPointerClick>() is Component { Node: var hit } && LosesTheLast(hit)
        );
        return point;
    }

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
            foreach (var node in GameDriver.Visible(null))
                // A field is pressed too, to be written in; a card that carries something is dragged out onto the map.
                if (
                    node is UiNode ui
                    && ((object?)node.Get<IPointerClick>() ?? node.Get<IFocusable>())
                        is Component { Enabled: true } control
                )
                {
                    if (Spares(node, random) || HoldsBackGems(node, PlaceOf(node)))
                        continue;
                    var carries = node.GetInParents<Draggable>() is { Enabled: true };
                    var ware = node.GetInParents<BaseWareItem>()?.wareModel;
                    // An errand's controls are kinds of their own, so that a window's one action button is not lost
                    // among its many workers.
                    var (name, place) = (control.Node.Name, PlaceOf(node));
                    // Each charge's card is a kind of its own: the firecracker's Place and the keg's had been one, and
                    // the keg, the rarer, got few presses.
                    if (node.GetInParents<StockDestroyerBoosterItem>() is { } charge)
                        name += $" of charge {charge.resourceId}";
                    // The rest of the interface takes an errand's press on what opens a later area's window, or the
                    // build panel.
                    var ofAnErrand =
                        errand
                        && (
                            IsErrandPlace(place)
                            || place == "interface" && (OpensALaterArea(node) || OpensAnErrand(node))
                        );
                    Add(place, ofAnErrand && DoesAnErrand(node) ? $"{Errand}{name}" : name, ofAnErrand, () =>
                    {
                        var center = UiSystem.ScreenCenter(ui);
                        if (!((Target)node).IsReachedAt(center))
                            return null;
                        (pressedACarrier, pressedAWare) = (carries, ware);
                        pressedGemsIn = node.Get<PremiumButtonExtraSmall>() != null ? place : null;
                        return center;
                    });
                }
        if (game.IsLoaded)
            foreach (var (kind, point) in OnTheMap(random))
                Add("map", kind, errand && IsErrandKind(kind), point);
        (pressedACarrier, pressedAWare) = (false, null);
        if (!onTheMap)
            placesAtTheLastLook = placesNow;
        while (places.Count > 0)
        {
            var (place, kinds) = places.ElementAt(random.Next(places.Count));
            var kind =
                onTheMap && lastPressedOnTheMap is { } last && kinds.ContainsKey(last) && random.Next(2) == 0 ? last
                : place == "map" && sought is { } kindSought && kinds.ContainsKey(kindSought) && random.Next(2) == 0
                    ? kindSought
                : errand && kinds.Keys.Where(IsErrand).ToList() is [_, ..] errands && random.Next(2) == 0
                    ? Fresh(random, place, errands)
                : Fresh(random, place, kinds.Keys);
            var candidates = kinds[kind];
            var index = random.Next(candidates.Count);
            if (candidates[index]() is { } point)
            {
                CollectionsMarshal.GetValueRefOrAddDefault(pressedKinds, lastAimedAt = $"{place} {kind}", out _)++;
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

        void Add(string place, string kind, bool ofAnErrand, Func<Vector2?> candidate)
        {
            if (!onTheMap)
                placesNow.Add(place);
            if (errand && !ofAnErrand)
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
    /// Whether a control is left alone this time: the sale or storing of an object whose loss closes off a part of the
    /// game (<see cref="IsKept"/>), always, and the quit question's answer that quits, but for one time in
    /// <see cref="QuitsOneIn"/>. A player who sold the town hall would buy one again, which random presses seldom string
    /// together, and without one no villager wishes; and each quit costs a launch, which took a quarter of a long run's
    /// time.
    /// </summary>
    bool Spares(Node control, Random random) =>
        LosesTheLast(control)
        || control.Get<ActionButtonBig>() != null
            && control.GetInParents<EscapeWindow>() != null
            && random.Next(QuitsOneIn) != 0;

    /// <summary>Whether a press on a control sells or stores an object that random input leaves on the map.</summary>
    bool LosesTheLast(Node control) =>
        control.Get<ModeButton>() is { mode: CursorModeRemove or CursorModeStore }
            // The panel shows its object's buttons as the object is lifted, before it is in the hand.
            ? game.User.uiModel.panelModel.editPanelModel.target is { } lifted && IsKept(lifted)
            // The button that says yes to the sale: its question is answered no.
            : control.Get<ActionButton>() != null
                && control.GetInParents<BaseWindow>()
                    is { model: ConfirmWindowBaseModel { question: ObjectRemoveAction { target: var sold } } }
                && IsKept(sold);

    /// <summary>
    /// Whether random input leaves an object on the map: the last of its kind there, as the village's one town hall,
    /// fair stage or wishing well, whose windows would be gone with it. It sells and stores the others.
    /// </summary>
    static bool IsKept(ObjectModel model) =>
        LocationViewController.locationModel?.GetLocationObjects().Count(other => other.libraryId == model.libraryId)
            is null
                or <= 1;

    /// <summary>How seldom the quit question's answer that quits is pressed, of the times it would be picked.</summary>
    const int QuitsOneIn = 6;

    /// <summary>
    /// One of the kinds of control or object in a place, the less pressed so far the likelier: a window's one rare
    /// button, or the village's one quarry, is soon pressed as often as its common ones.
    /// </summary>
    string Fresh(Random random, string place, IEnumerable<string> kinds)
    {
        var weights = kinds
            .Select(kind =>
                (
                    kind,
                    (place == "map" && kind == "character" ? CharacterWeight : 1.0)
                        / (1 + pressedKinds.GetValueOrDefault($"{place} {kind}"))
                )
            )
            .ToList();
        var roll = random.NextDouble() * weights.Sum(weight => weight.Item2);
        foreach (var (kind, weight) in weights)
            if ((roll -= weight) < 0)
                return kind;
        return weights[^1].kind;
    }

    /// <summary>
    /// How much less likely than another kind on the map the characters are: always in sight, they had been the most
    /// pressed thing of the village, and a press on one mostly only shows a line of what the character does.
    /// </summary>
    const double CharacterWeight = 0.25;

    /// <summary>How often random presses have gone to each kind of control or object in each place.</summary>
    readonly Dictionary<string, int> pressedKinds = [];

    /// <summary>The place and kind of what the input last aimed at, or "anywhere".</summary>
    string lastAimedAt = "anywhere";

    /// <summary>The kind of object, bubble or loot that a random press last aimed at on the map.</summary>
    string? lastPressedOnTheMap;

    /// <summary>Whether the last random press aimed at a menu whose icons are dragged onto the map.</summary>
    bool pressedAMenu;

    /// <summary>Whether the control that the last random press aimed at carries something out when dragged, as a
    /// fertiliser out of a crop's hint does.</summary>
    bool pressedACarrier;

    /// <summary>The ware of the build panel that the last random press aimed at, which is put down on bare ground.</summary>
    WareModel? pressedAWare;

    /// <summary>
    /// A point of the map that neither the interface nor anything of the village takes, as a player puts a building
    /// down on open ground: dropped on another object, it stood where it cannot, and was seldom bought. A building
    /// needs its whole footprint free on the player's own land round the point, where it stands as it is carried: the
    /// bare ground in view is mostly the land beyond the village's borders, where nothing can be built, so where a few
    /// tries find none, the player looks for the free place nearest one of them, or else nearest the middle of the
    /// view. Anywhere if there is none in view.
    /// </summary>
    Vector2 BareGround(Random random, WareModel? ware = null)
    {
        var (width, height) = ware is ObjectWareModel { @object: var kind }
            ? (kind.isometricWidth, kind.isometricHeight)
            : (0, 0);
        Vector2? open = null;
        for (var i = 0; i < 10; i++)
        {
            var point = new Vector2(random.NextSingle() * Screen.Width, random.NextSingle() * Screen.Height);
            if (UiSystem.HitTest(point) is not null || Collider.AtPoint(Camera.Main.ScreenToWorld(point)) is not [])
                continue;
            if (width == 0 || FitsAround(point, width, height))
                return point;
            open ??= point;
        }
        return (open is { } near ? FreePlaceNear(near, width, height) : null)
            ?? (width > 0 ? FreePlaceNear(Screen.Size / 2, width, height) : null)
            ?? Anywhere(random);
    }

    /// <summary>
    /// Whether a footprint fits on free ground of the player's own land round the point: a carried building stands with
    /// its middle under the pointer, give or take a cell, as its grip and the rounding to cells decide.
    /// </summary>
    bool FitsAround(Vector2 point, int width, int height)
    {
        var cell = CellAt(point);
        return game.User.locationHandler.isometricLayout.IsFreeArea(
            cell.x - width / 2 - 1,
            cell.y - height / 2 - 1,
            width + 2,
            height + 2
        );
    }

    /// <summary>Where the pointer puts a footprint down on the free ground nearest a point, if that is in view.</summary>
    Vector2? FreePlaceNear(Vector2 point, int width, int height)
    {
        var cell = CellAt(point);
        if (
            game.User.locationHandler.isometricLayout.GetFreePoint(cell.x, cell.y, width + 2, height + 2)
            is not { } corner
        )
            return null;
        var pointer = new Vector2(corner.x + width / 2 + 1.5f, corner.y + height / 2 + 1.5f);
        var at = Camera.Main.WorldToScreen(IsometricUtil.WorldToScreen(pointer));
        return
            at is { X: >= 0, Y: >= 0 }
            && at.X < Screen.Width
            && at.Y < Screen.Height
            && UiSystem.HitTest(at) is null
            && FitsAround(at, width, height)
            ? at
            : null;
    }

    static Point CellAt(Vector2 point)
    {
        var world = LocationInputController.ToLocationPosition(point);
        return IsometricUtil.ScreenToIsoPoint(world.X, world.Y);
    }

    /// <summary>
    /// Drags a card of the open build panel out onto the map, as a random drag from it does: onto free ground, or
    /// where it is told.
    /// </summary>
    internal void DragOut(BaseWareItem card, Random random, Vector2? to = null)
    {
        (pressedAWare, pressedAMenu) = (card.wareModel, true);
        DragFrom(UiSystem.ScreenCenter(card.UiNode), random, to);
    }

    // The window, alert or menu that holds a control; a hint, or else the rest of the interface.
    static string PlaceOf(Node node)
    {
        var owner = node.GetInParents<BaseWindow>()
            ?? node.GetInParents<EscapeWindow>()
            ?? node.GetInParents<BaseWarePanel>()
            ?? node.GetInParents<ExtractPanelView>()
            ?? node.GetInParents<RadialMenuView>()
            ?? node.GetInParents<EditPanelView>()
            ?? node.GetInParents<MovePanelView>()
            // A later area's panel, as the club's chat or the neighbours' row, is a place of its own as a window is.
            ?? (Component?)(
                node.GetInParents<BasePanel>() is { } panel && OfALaterArea(panel.GetType()) ? panel : null
            );
        if (owner != null)
            return owner.GetType().Name;
        return node.Path.StartsWith("Main/InterfaceView/Windows/", StringComparison.Ordinal) ? "interface" : "hint";
    }

    /// <summary>
    /// The kind of an object on the map: its class, and for an errand's object whose work runs a kind of its own, so that
    /// the work under way, whose hint finishes it now for gems or takes a fertiliser, is pressed as often as the idle
    /// objects of its class, of which there are mostly more.
    /// </summary>
    static string KindOnTheMap(LocationEntityModel model)
    {
        var name = model.GetType().Name;
        return model switch
        {
            // A building whose upgrade runs is an errand's whatever its class, as its window finishes the upgrade now
            // for gems: among the idle ones of its class it was seldom pressed before the upgrade ended.
            ObjectModel { isUnderConstruction: true } => name + BeingBuilt,
            ObjectModel { isBusy: true } when IsErrandKind(name) => name + AtWork,
            _ => name,
        };
    }

    const string AtWork = " at work";

    const string BeingBuilt = " being built";

    /// <summary>
    /// What lies on the map within the screen, each with its kind (the class of an object, a bubble, loot, or a
    /// character) and where a press would take it, if the interface leaves that bare.
    /// </summary>
    IEnumerable<(string Kind, Func<Vector2?> Point)> OnTheMap(Random random)
    {
        var camera = Camera.Main;
        var seen = camera.VisibleRect;
        // By where they stand, not in the order that they were activated, which the pictures' loading decides: so that
        // a seed presses the same things at each run.
        var colliders = Collider
            .InCircle(seen.Center, seen.Size.Length() / 2)
            .OrderBy(collider => collider.Bounds.Min.X)
            .ThenBy(collider => collider.Bounds.Min.Y);
        foreach (var collider in colliders)
        {
            if (!collider.Bounds.Overlaps(seen) || collider.Node.GetInParents<UiWorldCanvas>() != null)
                continue;
            var kind =
                collider.Node.Get<ObjectView>() is { } view ? KindOnTheMap(view.entityModel)
                : collider.Node.Get<LootView>() != null ? "loot"
                // A villager's wish is a kind of its own: among the many bubbles of the objects it was seldom pressed.
                : collider.Node.GetInParents<CharacterWishIndicator>() != null ? "wish"
                : collider.Node.GetInParents<IBubbleInteractable>() != null ? "bubble"
                : "other";
            yield return (kind, () => Bare(Inside(collider)));
        }
        foreach (var character in game.User.locationHandler.GetAllCharacters())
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
