namespace Furrowdale.World;

/// <summary>
/// Owns the pickups of the drawn location. Each is credited once: after a moment, on a tap, when a window opens, or when
/// the location is left, whichever comes first.
/// </summary>
public class LootRenderer : Component
{
    const float LIFETIME = 1.9f;
    const float PET_COIN_LIFETIME = 10;
    const float STAGGER = 0.5f;
    const float LONGEST_DELAY = 2;
    const float FAKE_SCALE = 0.8f;
    const int MOST_TAPPED = 20;

    /// <summary>
    /// Pickups of one resource that reach its counter with no longer pause than this between them, or while another
    /// piece of it is on its way there, are told as one amount: a reward of 50 coins that falls as two pieces of 25
    /// reads "+50", where two texts "+25" at once would show as one, and a field brought in by one drag tells its whole
    /// crop rather than a text under another for each plot, however slowly the pointer crosses the plots.
    /// </summary>
    const float LANDING_WINDOW = 0.4f;

    readonly List<LootView> lootVector = [];
    readonly Dictionary<GameResource, (int amount, Vector2 point, int landings)> landing = [];

    /// <summary>Whether pickups have reached their counters and their amount is still to be told.</summary>
    public bool isTelling => landing.Count > 0;
    Node lootLayer = null!;
    UserData userData = null!;

    public IReadOnlyList<LootView> pickups => lootVector;

    ResourcesHandler resourceHandler => userData.resourcesHandler;

    /// <summary>The amount of a resource that its pickups carry and that is not credited yet.</summary>
    public int Uncollected(GameResource resource) =>
        lootVector.Sum(piece =>
            piece is { isCollected: false, fake: false } && piece.resource == resource ? piece.delta : 0
        );

    public void Init(Node lootLayer, UserData userData) => (this.lootLayer, this.userData) = (lootLayer, userData);

    public void CreateResourceExplosion(List<LootModel> loot, Vector2 dropPoint)
    {
        Dictionary<float, ISoundActionData> soundsByDelay = [];
        var experienceDelay = 0;
        foreach (var (index, entry) in loot.FindAll(entry => entry.delta > 0).Index())
        {
            var (resource, delay) = (entry.resource, Math.Min(index * STAGGER, LONGEST_DELAY));
            var isExperience = resource == resourceHandler.experienceResource;
            var pieces = Split(entry);
            var highestFall = (resource.nominalTextures.Count < 2 ? 1 : pieces.Count) - 200;
            foreach (var (amount, nominal) in pieces)
            {
                var view = CreateLootView(resource, amount, nominal, entry.collectWindowRequired);
                Place(view, dropPoint);
                view.timeout = Tween.After(LIFETIME, () => CollectLoot(view, 0, playSound: true));
                if (isExperience)
                    Rise(view, pieces.Count == 1 ? experienceDelay++ : experienceDelay);
                else
                    view.animation = Scatter(view, 1, Math.Min(amount, 100) + 200, Roll(-50, highestFall))
                        .WithDelay(Math.Max(delay, STAGGER));
            }
            if (!isExperience && resource.GetSoundActionData(SoundList.DROP_LOOT) is { } sound)
                soundsByDelay[delay] = sound;
        }
        PlayDropSounds(soundsByDelay, dropPoint);
    }

    public void CreateFakeLootExplosion(List<LootModel> loot, Vector2 dropPoint)
    {
        foreach (var entry in loot)
        {
            var view = CreateLootView(entry.resource, entry.delta, 0, false);
            view.fake = view.isCollected = true;
            Place(view, dropPoint);
            view.animation = ScatterFake(view).OnComplete(() => DeleteLoot(view));
        }
    }

    public void CreatePetCoinFakeLootExplosion(List<PetCoinLootView> loot, Vector2 dropPoint)
    {
        foreach (var view in loot)
        {
            view.Node.SetParent(lootLayer);
            Place(view, dropPoint);
            var lifetime = PET_COIN_LIFETIME + MathUtils.CorrectMathRandom(-0.5f, 0.5f);
            view.timeout = Tween.After(lifetime, () => CollectLoot(view, 0, playSound: true));
            view.animation = ScatterFake(view);
        }
    }

    public void CollectLoot(LootView loot, float delay, bool playSound)
    {
        if (loot.IsDestroyed)
            return;
        var isFresh = TakeUp(loot);
        if (isFresh && loot is PetCoinLootView coin)
            CollectPetCoinLoot(coin);
        else if (isFresh)
            CollectResource(loot, delay, playSound);
    }

    public void CollectLootInRadius(LootView loot, float radius)
    {
        var near = Collider
            .InCircle(loot.Node.WorldPosition, radius, LootView.LAYER)
            .Select(collider => collider.Node.Get<LootView>())
            .OfType<LootView>()
            .Take(MOST_TAPPED)
            .ToList();
        if (!near.Contains(loot))
            near.Insert(0, loot);
        foreach (var (index, view) in near.Index())
            CollectLoot(view, index * 0.01f, playSound: true);
    }

    /// <summary>
    /// Takes every pickup off the map at once, with no flight, and credits what they carry: as a window opens, or the
    /// location is left. The pieces of one resource are credited together, so that its counter, and all that listens
    /// to the resources, change once and not once a piece; a piece that asks for its own window still has it.
    /// </summary>
    public void CollectAllLoot(bool playSound)
    {
        if (lootVector.Count == 0)
            return;
        var taken = lootVector.ToArray();
        lootVector.Clear();
        var credits = new List<(GameResource resource, int delta, bool collectWindowRequired)>();
        foreach (var loot in taken)
        {
            if (loot.IsDestroyed)
                continue;
            var isFresh = TakeUp(loot);
            if (isFresh && loot is PetCoinLootView coin)
                CollectPetCoinLoot(coin);
            else if (isFresh && loot.resource is { } resource)
                Credit(credits, resource, loot.delta, loot.collectWindowRequired);
            DeleteLoot(loot);
        }
        // Crediting may open a window, which finds the map already cleared.
        foreach (var (resource, delta, collectWindowRequired) in credits)
        {
            if (playSound)
                SoundManager.PlayActionDataSound(resource.GetSoundActionData(SoundList.COLLECT_LOOT));
            resourceHandler.CollectResourceLoot(resource, delta, collectWindowRequired);
        }
    }

    /// <summary>Marks a pickup as taken and stops its time-out; true if it had not been taken before.</summary>
    static bool TakeUp(LootView loot)
    {
        var isFresh = !loot.isCollected;
        loot.isCollected = true;
        loot.timeout?.Kill();
        return isFresh;
    }

    /// <summary>Adds a piece to what the resource is owed, or on its own if it opens a window of its own.</summary>
    static void Credit(
        List<(GameResource resource, int delta, bool collectWindowRequired)> credits,
        GameResource resource,
        int delta,
        bool collectWindowRequired
    )
    {
        if (collectWindowRequired && resource.staticModel.collectWindowRequired)
        {
            credits.Add((resource, delta, true));
            return;
        }
        for (var i = 0; i < credits.Count; i++)
            if (credits[i] is { collectWindowRequired: false } owed && owed.resource == resource)
            {
                credits[i] = (resource, owed.delta + delta, false);
                return;
            }
        credits.Add((resource, delta, false));
    }

    public void DeleteLoot(LootView loot)
    {
        lootVector.Remove(loot);
        if (!loot.IsDestroyed)
            loot.Node.Destroy();
    }

    public void Dispose()
    {
        lootVector.Clear();
        landing.Clear();
        lootLayer.DestroyChildren();
    }

    static float Roll(int min, int max) => MathUtils.Random.Next(Math.Min(min, max), Math.Max(min, max) + 1);

    static Sequence ScatterFake(LootView view) => Scatter(view, FAKE_SCALE, 100, Roll(50, -200));

    /// <summary>Grows from nothing while it leaps to one side.</summary>
    static Sequence Scatter(LootView view, float scale, int widestSpread, float fall)
    {
        var (node, spread) = (view.Node, Roll(0, widestSpread) * (MathUtils.Random.Next(2) * 2 - 1));
        node.Scale = Vector2.Zero;
        Vector2[] path =
        [
            node.Position + new Vector2(spread / 2, Roll(30, 120)),
            node.Position + new Vector2(spread, fall),
        ];
        return Tween.Sequence().Append(node.TweenScale(scale, 1)).Join(node.TweenPath(path, 1));
    }

    static Sequence FlyTo(LootView view, Vector2 screenPoint, float scale, float duration)
    {
        var (node, target) = (view.Node, CameraController.ScreenToWorldPoint(screenPoint));
        return Tween
            .Sequence()
            .Append(node.TweenScale(scale, duration))
            .Join(node.TweenPath([new(target.X, node.Y + Roll(-70, 70)), target], duration));
    }

    void PlayDropSounds(Dictionary<float, ISoundActionData> soundsByDelay, Vector2 point)
    {
        if (soundsByDelay.Count == 0 || SoundManager.AddLocationInterfaceSound(new(point.X, point.Y)) is not { } source)
            return;
        var lastDelay = soundsByDelay.Keys.Max();
        foreach (var (delay, sound) in soundsByDelay)
            Tween.After(delay, () => source.Play(sound, isLast: delay == lastDelay)).WithTarget(this);
    }

    List<(int amount, int nominal)> Split(LootModel entry)
    {
        var resource = entry.resource;
        if (!resource.splitOnDropLoot)
            return [(entry.delta, 0)];
        if (resource.nominalTextures.Count < 2)
            return LootSplit.ByNominals(
                entry.delta,
                [LootSplit.PieceSize(entry.delta, resourceHandler.IsCoin(resource))]
            );
        var pieces = LootSplit.ByNominals(entry.delta, resource.nominalTextures.ConvertAll(picture => picture.amount));
        pieces.Reverse();
        return pieces;
    }

    LootView CreateLootView(GameResource resource, int amount, int nominal, bool collectWindowRequired)
    {
        var view = new Node("LootView", lootLayer).Add<LootView>();
        view.Init(resource, amount, nominal, collectWindowRequired);
        return view;
    }

    void Place(LootView view, Vector2 point)
    {
        (view.Node.Position, view.Node.Rotation) = (point, Roll(-20, 20));
        lootVector.Add(view);
    }

    /// <summary>Experience does not lie about: it appears, and flies off.</summary>
    void Rise(LootView view, float delay)
    {
        view.alpha = 0;
        view.spriteRenderer.TweenAlpha(1, 0.05f).WithDelay(delay);
        CollectLoot(view, delay, playSound: false);
    }

    void CollectResource(LootView loot, float delay, bool playSound)
    {
        var resource = loot.resource!;
        var sound = playSound ? resource.GetSoundActionData(SoundList.COLLECT_LOOT) : null;
        var target = userData.uiModel.panelModel.GetAnimationPoint(resource.instanceId);
        if (delay == 0)
            SoundManager.PlayActionDataSound(sound);
        loot.animation = FlyTo(loot, target, 0.5f, 0.7f)
            .WithDelay(delay)
            .OnComplete(() =>
            {
                if (delay > 0)
                    SoundManager.PlayActionDataSound(sound);
                Land(resource, loot.delta, target);
                DeleteLoot(loot);
            });

        // Last, because it may open a window, which removes every pickup.
        resourceHandler.CollectResourceLoot(resource, loot.delta, loot.collectWindowRequired);
    }

    void Land(GameResource resource, int delta, Vector2 target)
    {
        var (amount, landings) = landing.TryGetValue(resource, out var earlier)
            ? (earlier.amount + delta, earlier.landings + 1)
            : (delta, 1);
        landing[resource] = (amount, target, landings);
        TellAfterAMoment();

        // Told once no other piece has come for a moment and none is on its way. A piece on its way that never lands,
        // taken up with the rest as a window opens, holds the amount back no longer than its flight.
        void TellAfterAMoment() =>
            Tween
                .After(LANDING_WINDOW, () =>
                {
                    if (!landing.TryGetValue(resource, out var landed) || landed.landings != landings)
                        return;
                    if (lootVector.Exists(piece => piece.isCollected && piece.resource == resource))
                    {
                        TellAfterAMoment();
                        return;
                    }
                    landing.Remove(resource);
                    resource.ShowCounterNotification(landed.amount, new(landed.point.X, landed.point.Y));
                })
                .WithTarget(this);
    }

    void CollectPetCoinLoot(PetCoinLootView view)
    {
        Tween leave = view.MoveToTargetPointRequired()
            ? FlyTo(view, userData.uiModel.panelModel.GetPetCoinAnimationPoint(), 0.7f, 0.8f)
            : Tween.Between(0, 1, 0.4f, alpha => view.alpha = alpha);
        view.animation = leave.OnComplete(() => DeleteLoot(view));
        view.OnLootCollect();
    }
}
