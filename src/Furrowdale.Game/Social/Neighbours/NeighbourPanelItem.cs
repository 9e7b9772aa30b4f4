namespace Furrowdale.Social;

/// <summary>A neighbour in the strip: their portrait, name and level, and the mark of a favourite.</summary>
[ItemView<NeighbourModel>(TYPE)]
public class NeighbourPanelItem : UserItemBase, IItemView<NeighbourModel>
{
    public const string TYPE = "neighbour-panel-item";
    public const float SIZE = 150;
    public const float HEIGHT = SIZE + 40;

    NeighbourModel neighbour = null!;
    ActionButton favouriteButton = null!;
    UiNode favouriteMark = null!;
    TextBox levelText = null!;
    UiNode groupEmblem = null!;
    SelectedItemView backgroundStroke = null!;

    public virtual void Init(NeighbourModel model)
    {
        neighbour = model;
        base.Init(model.user!);
        Init((IRenderableItem)model);
        Listen(neighbour.changeStateSignal, Redraw);
        Listen(neighbour.changeVisitEnergySignal, OnVisitEnergyChange);
        Listen((user as UserModel)?.renameSignal, OnRename);
        // A friend taken on the stage lets go of all the row heard, its buttons too.
        if (isAddedToStage)
            ListenToButtons();
    }

    void ListenToButtons()
    {
        Listen(favouriteButton.onClick, OnFavouriteClick);
        Listen(button.onClick, ShowLocationsList);
    }

    /// <summary>Another list brought the friend's new name into the shared model: only the name is drawn anew.</summary>
    void OnRename() => SetTitleText(GetTitle());

    /// <summary>The friend being visited is framed; one whose visit energy is spent is dimmed.</summary>
    public override void DrawItem()
    {
        base.DrawItem();
        levelText.text = $"{neighbour.level}";
        favouriteMark.Active = neighbour.favourite;
        GroupEmblemSlot.Draw(groupEmblem, neighbour.isMyGroupMember ? neighbour.user?.groupId ?? 0 : 0);
        if (neighbour.isVisitStarted)
            backgroundStroke.DrawActiveView();
        else
            backgroundStroke.DrawInactiveView();
        DrawEnergyState();
    }

    void DrawEnergyState() => alpha = neighbour.objectSocialUseEnabled && neighbour.visitEnergyAmount < 1 ? 0.5f : 1;

    /// <summary>Energy spent or renewed changes no state of the relation, and is drawn at once all the same.</summary>
    public virtual void OnVisitEnergyChange(int delta) => DrawEnergyState();

    public override void Redraw()
    {
        base.Redraw();
        DrawItem();
    }

    protected override void DrawLevelView() { }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        ListenToButtons();
    }

    void OnFavouriteClick() => neighbour.HandleChangeFavouriteState();

    /// <summary>The portrait's press opens the neighbour's locations over it, through the strip.</summary>
    void ShowLocationsList() => onClick.Invoke(this);

    [Template("Prefabs/Panels/NeighbourPanelItem")]
    private Node Build() => Layout();

    /// <summary>
    /// For templates: the portrait with the level over one corner, the favourite's heart over the other and the club's
    /// mark low on the ring.
    /// </summary>
    protected UiNode Layout() =>
        Ui.Box(
                Portrait(SIZE - 24).With(button = new()).Holding(Kit.Selection(out backgroundStroke, ShapeStyle.Round)),
                // The level stands over the ring's corner from the item's own left edge: reaching past it, a long
                // level was cut by the strip's edge, and the next friend's showed a sliver beyond the sixth.
                Kit.Plate(Kit.Line(out levelText, TextStyles.Light)).IgnoreLayout().Pin(Place.TopLeft, 0, -4),
                Kit.RoundButton(out favouriteButton, Glyphs.HEART, ButtonStyle.Wood, 56)
                    .Holding(Kit.Glyph(Glyphs.HEART, 30, Palette.Alert).At(0, 2).Ref(out favouriteMark))
                    .OnCorner(Place.TopRight, 30),
                // The club's mark sits on the ring's lower left, above the name, which a long one fills to the edge.
                Ui.Box()
                    .Ref(out groupEmblem)
                    .Sized(56)
                    .IgnoreLayout()
                    .AnchorAt(Place.BottomLeft)
                    .At(30, 60)
                    .NoHits()
                    .Hidden()
            )
            .Sized(SIZE + 20, HEIGHT);
}
