/*
 * Draws the window model's collections as a scrolling list and leads the player to one that can be
 * exchanged. DrawContent fills the list, shows a placeholder card if it is empty, then jumps to
 * the collection the model names or to a ready one. After that, exchanges of the selected
 * collection and finished drags bring up the navigation button, while scrolling turns its arrow.
 * The info hint is made on the first tap, reused, and destroyed with the window.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>
/// The collections: each with its ingredients, its reward and the buttons that exchange it, and a button that brings
/// the first one that can be exchanged into view.
/// </summary>
[Window("collection")]
public class CollectionWindow : BaseWindow<CollectionWindowModel>, IHintTarget
{
    const float INFO_HINT_OFFSET = -5;

    const float LIST_WIDTH = CollectionItem.WIDTH + 40;
    const float LIST_HEIGHT = 700;

    CollectionLoader collectionLoader = null!;
    BaseButton infoButton = null!;
    HintBaseView? infoHint;
    UiNode listArea = null!;
    EmptyCollectionItem? emptyCollectionItem;
    BaseButton navigationButton = null!;
    UiNode navigationFace = null!;
    CollectionModel? _selectedCollectionModel;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        collectionLoader.Init("collection-item");
        // Hidden until a drag ends or the selected collection answers an exchange while some
        // collection is ready.
        navigationButton.visible = false;
    }

    /// <summary>The window's hint is the info button's, which the button itself shows.</summary>
    public IHintView? GetHintInstance() => infoHint;

    public void ShowHint() { }

    // The hint stays where the hint layer holds it, out of sight, until the button shows it again.
    public void HideHint(IHintView? hintView) => hintView?.visible = false;

    protected override void AfterModelSet()
    {
        base.AfterModelSet();
        Listen(collectionLoader.onScrollUpdateSignal, OnScrollUpdate);
        Listen(collectionLoader.onDragCompleteSignal, OnDragStart);
        Listen(infoButton.onClick, OnInfoButtonClickHandler);
        Listen(navigationButton.onClick, OnNavigationButtonClickHandler);
    }

    protected override void DrawContent()
    {
        try
        {
            DrawCollections();
        }
        catch (Exception e)
        {
            // Logged here for its context, then rethrown so that the caller still sees the
            // failure.
            Logger.LogError("[collections] draw collections error." + e.Message);
            throw;
        }
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        _selectedCollectionModel = null;
        navigationButton.visible = false;
    }

    protected override void OnDestroyed()
    {
        // HideHint only makes the hint invisible, so the window has to destroy it here. The
        // controller lets go of it first if it is the current one, so as not to keep a destroyed
        // hint.
        if (infoHint is { IsDestroyed: false } hint)
        {
            if (HintController.Instance.hintView == hint)
                HintController.Instance.RemoveHint(removeTarget: true);
            hint.Node.Destroy();
        }
        base.OnDestroyed();
    }

    void DrawCollections()
    {
        collectionLoader.data = windowModel.GetCollections();
        collectionLoader.DrawLoader();
        DrawEmptyState(collectionLoader.data.Count == 0);
        // An id of -1 means that no particular collection was asked for, so the first ready one is
        // taken. The target may be null: the loader then does nothing and never runs the callback,
        // which is why target! holds there.
        var target =
            windowModel.concreteCollectionId == -1
                ? windowModel.GetReadyCollectionToExchange()
                : windowModel.GetConcreteCollection();
        collectionLoader.SelectCollectionByModelInstant(target, () => OnSelectCollection(target!));
    }

    /// <summary>With no collection to show, the list holds the card of one still to come.</summary>
    void DrawEmptyState(bool empty)
    {
        // The placeholder is created only when a list first turns out empty; later draws just show
        // or hide the same card.
        if (empty && emptyCollectionItem == null)
        {
            emptyCollectionItem = Templates.Create<EmptyCollectionItem>(EmptyCollectionItem.TEMPLATE, listArea);
            emptyCollectionItem.UiNode.Pin(Place.Top, 0, 20);
            emptyCollectionItem.InitEmpty();
        }
        if (emptyCollectionItem == null)
            return;
        emptyCollectionItem.visible = empty;
        if (empty)
            emptyCollectionItem.DrawItem();
    }

    void OnInfoButtonClickHandler()
    {
        infoHint ??= Templates.Create<HintBaseView>(HintBaseView.TEMPLATE);
        infoHint.Init(Translator.Translate("collection_info_hint_alias"), null, INFO_HINT_OFFSET);
        HintController.Instance.AddHint(infoHint, this, infoButton.Node);
    }

    void OnSelectCollection(CollectionModel collection)
    {
        ListenTo(ref _selectedCollectionModel, collection, shown =>
            Listen(shown.onExchangeCompleteSignal, UpdateCollectionState)
        );
    }

    void UpdateCollectionState(bool _)
    {
        // Runs after a failed exchange as well, since the flag is ignored: the stock is asked
        // afresh, and the button goes once nothing is ready.
        navigationButton.visible = windowModel.GetReadyCollectionToExchange() != null;
        if (navigationButton.visible)
            OnScrollUpdate();
    }

    void OnScrollUpdate()
    {
        // The glyph points up, and a vertical scale of -1 turns it down. With contentY at 600 and
        // items 300 high, a ready row at 1000 lies beyond 900 and flips the arrow; a row at 900
        // does not.
        if (windowModel.GetReadyCollectionToExchange() is { } ready)
            collectionLoader.GetScrollDirectionForItem(ready, below =>
                navigationFace.Scale = new Vector2(1, below ? -1 : 1)
            );
    }

    void OnDragStart()
    {
        // Called when a drag completes. It only ever shows the button; hiding is left to the
        // exchange update, the end of a glide and the window's closing.
        if (windowModel.GetReadyCollectionToExchange() != null && !navigationButton.visible)
            navigationButton.visible = true;
    }

    void OnNavigationButtonClickHandler()
    {
        if (windowModel.GetReadyCollectionToExchange() is not { } ready)
            return;
        // The rest waits until the glide is over, as the item to pulse is handed over only then.
        // Selecting the collection also makes its next exchange refresh the button.
        collectionLoader.SelectCollectionByModel(ready, item =>
        {
            OnSelectCollection(ready);
            AnimationUtil.Pulse(item.Node, 1.05f, 0.1f);
            item.AttractAttention();
            navigationButton.visible = false;
        });
    }

    [Template("Prefabs/Windows/CollectionWindow")]
    Node Build() =>
        Kit.Window(
            LIST_WIDTH + 136,
            0,
            Ui.Box(
                    Kit.List(out collectionLoader, LIST_WIDTH, LIST_HEIGHT).Stretch(),
                    // Both on the frame's corners, below the cards, which they would cover in the list.
                    Kit.RoundButton(out navigationButton, Glyphs.UP)
                        .Ref(out navigationFace)
                        .Named("Next to exchange")
                        .Pin(Place.BottomRight, 40, -44),
                    Kit.RoundButton(out infoButton, Glyphs.INFO, ButtonStyle.Blue, 56)
                        .Named("Info")
                        .Pin(Place.BottomLeft, -40, -44)
                )
                .Sized(LIST_WIDTH, LIST_HEIGHT)
                .Ref(out listArea)
        );
}
