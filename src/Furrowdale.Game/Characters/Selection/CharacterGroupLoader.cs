namespace Furrowdale.Characters;

/// <summary>
/// A strip of characters, group after group. Hiding it empties it, but keeps it and its items out of sight: the next
/// draw shows them again with the characters of then, so that a window drawn anew each time it opens builds its strip
/// and its cards only once.
/// </summary>
public class CharacterGroupLoader : UIComponent
{
    const float HIGHLIGHT_DELAY = 0.3f;

    /// <summary>The player picked a character.</summary>
    public readonly Signal<CharacterModel, BaseCharacterItem> settleSignal = new();
    public readonly Signal<CharacterModel, BaseCharacterItem> resettleSignal = new();
    public readonly Signal drawCompleteSignal = new();
    public readonly Signal refreshSignal = new();

    /// <summary>The player wants a worker that the list cannot give.</summary>
    public readonly Signal executeSlotWorkerHelperSignal = new();

    public TextBox headerTB = null!;
    public ScrollView scrollRect = null!;

    List<CharacterGroup>? characterGroups;
    string itemType = "";
    PeasantCharacterLoader? loader;
    bool highlightScroll = true;
    Sequence? tweenAnimation;

    PeasantCharacterLoader? keptLoader;

    // The frame of the last draw: a window that opens may draw its list twice in one frame.
    int drawnInFrame = -1;

    public List<CharacterModel>? characters { get; set; }
    public float animationDelayIndex { get; set; } = 0.06f;
    public string? recruitButtonImageUrl { get; private set; }
    public List<BaseCharacterItem> items => [.. loader?.characterItems ?? []];
    public bool isEmptied => loader == null;

    /// <summary>The node that holds the items, while there are any.</summary>
    public UiNode? itemRow => loader?.content;
    protected virtual bool hireWorkerButtonVisible => false;

    public virtual void Init(List<CharacterGroup>? groups, string? itemType)
    {
        (characterGroups, this.itemType, highlightScroll) = (groups, itemType ?? "", true);
        headerTB.text = Translator.Translate("ui_character_loader_header_txt");
    }

    public virtual void DrawLoader(bool stepByStep)
    {
        if (characters == null || characterGroups == null)
            return;
        // A list that stands drawn on the screen, drawn again as a villager comes or goes, is drawn at once where it
        // stands: drawn one by one from its start, it went blank and jumped back there under the player's finger.
        var again = loader is { isDrawing: false, Node.IsActiveInScene: true } && drawnInFrame != Clock.Frame;
        drawnInFrame = Clock.Frame;
        RemoveLoader();
        loader = keptLoader ?? MakeLoader();
        keptLoader = null;
        loader.visible = true;
        loader.keepsViews = true;
        loader.Init(itemType);
        loader.hireWorkerButtonVisible = hireWorkerButtonVisible;
        loader.data = [.. characterGroups.SelectMany(group => group.GetCharacters(characters))];
        // A column goes back to its top at every draw; a strip only when it is drawn afresh.
        if (!again || !scrollRect.Horizontal)
            scrollRect.Content.AnchoredPosition = default;
        if (stepByStep && !again)
            loader.DrawLoaderWithCoroutine(OnDrawLoaderComplete);
        else
        {
            loader.DrawLoader();
            OnDrawLoaderComplete();
        }
    }

    PeasantCharacterLoader MakeLoader()
    {
        var made = Templates.Create<PeasantCharacterLoader>(
            scrollRect.Horizontal ? "Prefabs/Loaders/PeasantCharacterLoader" : "Prefabs/Loaders/PeasantCharacterColumn",
            scrollRect.Content
        );
        made.showHiringWorkerWindowSignal.Add(executeSlotWorkerHelperSignal.Invoke);
        made.refreshSignal.Add(refreshSignal.Invoke);
        made.settleSignal.Add(HandleCharacterSelect);
        made.resettleSignal.Add(resettleSignal.Invoke);
        return made;
    }

    public void SetRecruitButtonImage(string? url) => recruitButtonImageUrl = url;

    public void LockAllItems()
    {
        StopHighlight();
        loader?.LockAllItems();
    }

    public void UnlockAllItems() => loader?.UnlockAllItems();

    public void LockConcreteItem(CharacterModel character) => GetConcreteItem(character)?.Lock();

    public void UnlockConcreteItem(CharacterModel character) => GetConcreteItem(character)?.Unlock();

    public void LockConcreteItems(List<CharacterModel> locked) => loader?.LockConcreteItems(locked);

    public BaseCharacterItem? GetConcreteItem(CharacterModel? character) => loader?.GetConcreteItem(character);

    /// <summary>Scrolls the strip, once it is drawn, just far enough for the character's item to stand wholly in view.</summary>
    public void ScrollToConcreteItem(CharacterModel character) =>
        WhenDrawn(() =>
        {
            if (GetConcreteItem(character) is not { } item)
                return;
            item.UiNode.LayoutNow();
            // Measured in the viewport's own space: a window that opens grows from nothing on the screen.
            var toViewport = Matrix3x2.Identity;
            Node? node = item.UiNode;
            for (; node != null && node != scrollRect.Viewport; node = node.Parent)
                toViewport *= node.LocalMatrix;
            if (node == null)
                return;
            var (shown, card) = (scrollRect.Viewport.Rect, item.UiNode.Rect.Transform(toViewport));
            var shift = new Vector2(
                scrollRect.Horizontal ? IntoView(card.X, card.XMax, shown.X, shown.XMax) : 0,
                scrollRect.Vertical ? IntoView(card.Y, card.YMax, shown.Y, shown.YMax) : 0
            );
            scrollRect.StopMovement();
            scrollRect.Content.AnchoredPosition += shift;
        });

    // How far a span must move to lie between the ends of the view: its near end first when it is longer than the view.
    static float IntoView(float start, float end, float viewStart, float viewEnd) =>
        end > viewEnd ? Math.Max(viewEnd - end, viewStart - start)
        : start < viewStart ? viewStart - start
        : 0;

    /// <summary>Picks a character as the player would. A new recruit has to wait for its item.</summary>
    public void TrySelectCharacter(CharacterModel worker) =>
        WhenDrawn(() =>
        {
            if (GetConcreteItem(worker) is not { } item)
                return;
            item.Lock();
            HandleCharacterSelect(worker, item);
        });

    public virtual void ShowLibCharacters(List<int>? characterIds) =>
        AttractAttention(characterIds, character => character.libraryId);

    public virtual void ShowConcreteCharacters(List<int>? characterIds) =>
        AttractAttention(characterIds, character => character.instanceId);

    /// <summary>Flashes the items one after another, once for each <see cref="Init(List{CharacterGroup}, string)"/>.</summary>
    public void Highlight()
    {
        if (!highlightScroll || loader is not { isDrawing: false })
            return;
        highlightScroll = false;
        tweenAnimation = Tween.Sequence().WithTarget(Node);
        foreach (var (i, item) in items.Where(IsEnabledForAnimation).Index())
            if (item.Animate(0, 1) is { } flash)
                tweenAnimation.Insert(HIGHLIGHT_DELAY + animationDelayIndex * (i + 1), flash);
    }

    public void StopHighlight()
    {
        tweenAnimation?.Complete();
        tweenAnimation = null;
    }

    public void Clear()
    {
        RemoveLoader();
        drawCompleteSignal.RemoveAll();
    }

    protected virtual void HandleCharacterSelect(CharacterModel target, BaseCharacterItem item) =>
        settleSignal.Invoke(target, item);

    protected virtual bool IsEnabledForAnimation(BaseCharacterItem item) => false;

    protected override void AfterRemovedFromStage() => Clear();

    void WhenDrawn(Action action)
    {
        if (loader is { isDrawing: false })
            action();
        else
            drawCompleteSignal.AddOnce(action);
    }

    void AttractAttention(List<int>? ids, Func<CharacterModel, int> idOf)
    {
        if (ids is { Count: > 0 })
            WhenDrawn(() =>
                items.FindAll(item => ids.Contains(idOf(item.character))).ForEach(i => i.AttractAttention())
            );
    }

    void OnDrawLoaderComplete()
    {
        loader!.OnDrawComplete();
        Highlight();
        drawCompleteSignal.Invoke();
    }

    void RemoveLoader()
    {
        StopHighlight();
        loader?.Clear();
        if (loader is { Node.IsDestroyed: false })
        {
            loader.visible = false;
            keptLoader = loader;
        }
        else
            loader?.Node.Destroy();
        loader = null;
    }
}
