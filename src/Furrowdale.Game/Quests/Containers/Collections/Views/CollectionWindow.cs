namespace Furrowdale.Quests.Containers;

/// <summary>
/// The collections: each with its ingredients, its reward and the buttons that exchange it, and a button that brings
/// the first one that can be exchanged into view.
/// </summary>
[Window("collection")]
public class CollectionWindow : BaseWindow<CollectionWindowModel>
{
    const float LIST_WIDTH = CollectionItem.WIDTH + 40;
    const float LIST_HEIGHT = 700;

    CollectionLoader collectionLoader = null!;
    CollectionInfoButton infoButton = null!;
    BaseButton navigationButton = null!;
    UiNode navigationFace = null!;
    CollectionModel? _selectedCollectionModel;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        collectionLoader.Init("collection-item");
        navigationButton.onClick.Add(OnNavigationButtonClickHandler);
        navigationButton.visible = false;
    }

    protected override void AfterModelSet()
    {
        base.AfterModelSet();
        Listen(collectionLoader.onScrollUpdateSignal, OnScrollUpdate);
        Listen(collectionLoader.onDragCompleteSignal, OnDragStart);
    }

    protected override void DrawContent()
    {
        try
        {
            DrawCollections();
        }
        catch (Exception e)
        {
            Logger.LogError("[collections] draw collections error." + e.Message);
            throw;
        }
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        _selectedCollectionModel?.onExchangeCompleteSignal.Remove(UpdateCollectionState);
        _selectedCollectionModel = null;
        navigationButton.visible = false;
    }

    void DrawCollections()
    {
        collectionLoader.data = windowModel.GetCollections();
        collectionLoader.DrawLoader();
        var target =
            windowModel.concreteCollectionId == -1
                ? windowModel.GetReadyCollectionToExchange()
                : windowModel.GetConcreteCollection();
        if (target != null && collectionLoader.ShowConcreteItem(target))
            OnSelectCollection(target);
    }

    void OnSelectCollection(CollectionModel collection)
    {
        _selectedCollectionModel?.onExchangeCompleteSignal.Remove(UpdateCollectionState);
        _selectedCollectionModel = collection;
        collection.onExchangeCompleteSignal.Add(UpdateCollectionState);
    }

    void UpdateCollectionState(bool _)
    {
        navigationButton.visible = windowModel.GetReadyCollectionToExchange() != null;
        if (navigationButton.visible)
            OnScrollUpdate();
    }

    void OnScrollUpdate()
    {
        if (windowModel.GetReadyCollectionToExchange() is { } ready)
            navigationFace.Scale = new Vector2(1, collectionLoader.IsBelowView(ready) ? -1 : 1);
    }

    void OnDragStart()
    {
        if (windowModel.GetReadyCollectionToExchange() != null && !navigationButton.visible)
            navigationButton.visible = true;
    }

    void OnNavigationButtonClickHandler()
    {
        if (windowModel.GetReadyCollectionToExchange() is not { } ready)
            return;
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
        );
}

/// <summary>The window's button that tells what collections are for.</summary>
public class CollectionInfoButton : BaseButton
{
    protected override IHintView CreateHint() => Templates.Create<HintBaseView>(HintBaseView.TEMPLATE);

    protected override void InitHint() =>
        (hint as HintBaseView)?.Init(Translator.Translate("collection_info_hint_alias"), null);

    protected override void OnMouseClickHandler()
    {
        base.OnMouseClickHandler();
        ShowHint();
    }
}
