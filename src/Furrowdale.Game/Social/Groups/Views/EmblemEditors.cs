/*
 * Draws the entries, pickers, editors and preview buttons with which a player changes an emblem.
 * An editor fills its pickers once, then receives the group, whose unlocked ids decide which
 * prices show, and the working emblem, whose ids decide what is framed. A tap travels from an
 * entry through its picker's signal to the editor, which writes the id into the shared
 * EmblemModel. The preview buttons listen to that model's change signals and redraw themselves.
 * Pictures load asynchronously, so each drawing view counts its draws and drops results that
 * arrive late.
 */
namespace Furrowdale.Social.Groups;

/// <summary>A part of an emblem in a picker, or a button that shows one: its picture, its frame when picked, a mark when paid.</summary>
public class EmblemPartBaseItem : BaseRenderableItem
{
    /// <summary>
    /// These three and the button are created by Face, so a Build method has to include Face before
    /// selection, pictures or taps can work.
    /// </summary>
    protected UiNode selectFrame = null!;
    protected UiNode plumCover = null!;
    protected UiImage picture = null!;

    public bool selected
    {
        set => selectFrame.Active = value;
    }

    /// <summary>A tap on the part.</summary>
    public Signal tapSignal => button.onClick;

    /// <summary>
    /// Builds the card and the fields behind it. The picture takes 80 percent of the card, so a
    /// size of 120 gives 96; extras come after the built-in layers.
    /// </summary>
    protected UiNode Face(float size, params ReadOnlySpan<Node?> extras) =>
        Ui.Shape(
                Shapes.Card,
                [
                    Ui.Image(out picture).Sized(size * 0.8f),
                    Ui.Shape(new ShapeStyle(Color.Clear, 18) { Stroke = Palette.Gold, StrokeWidth = 6 })
                        .Ref(out selectFrame)
                        .Stretch()
                        .NoHits()
                        .Hidden(),
                    Kit.Icon("ui_icon_gem", 34).Ref(out plumCover).OnCorner(Place.TopLeft, 4).NoHits().Hidden(),
                    .. extras,
                ]
            )
            .Sized(size)
            .Hittable()
            .With(button = new());
}

/// <summary>An entry of a picker: a symbol, or a background; a paid one that the group lacks shows its price.</summary>
[ItemView<EmblemSymbolData>(EmblemSymbolPicker.SYMBOL_ITEM)]
public class EmblemPartItem : EmblemPartBaseItem, IItemView<EmblemSymbolData>
{
    /// <summary>
    /// Carries the entry itself rather than an id, so that the picker can move the frame from one
    /// view to another.
    /// </summary>
    public readonly Signal<EmblemPartItem> pickSignal = new();

    /// <summary>
    /// Assigned by Cost, which Build has to include because Init writes to both price fields.
    /// </summary>
    protected UiNode costView = null!;
    TextBox costTB = null!;
    /// <summary>
    /// Number of the latest draw, compared after the load to detect that a newer one has begun.
    /// </summary>
    int draws;

    public EmblemSymbolData? data { get; private set; }

    public bool costVisible
    {
        get => costView.Active;
        set => costView.Active = value;
    }

    /// <summary>
    /// Binds the entry to a part and resets its price to hidden; the picker then shows it if the
    /// group lacks the part. A first cost with delta -30 reads as 30, and a part without costs gets
    /// empty text.
    /// </summary>
    public void Init(EmblemSymbolData part)
    {
        data = part;
        // The cast selects the inherited overload; without it the call would resolve to this
        // method and recurse without end.
        Init((IRenderableItem)part);
        costView.Active = false;
        costTB.text = part.costs.FirstOrDefault() is { } cost ? $"{-cost.delta}" : "";
        plumCover.Active = !part.isFree;
        Listen(button.onClick, OnClick);
    }

    void OnClick() => pickSignal.Invoke(this);

    public override void DrawItem() => Draw().Forget();

    protected virtual async Task Draw()
    {
        var draw = ++draws;
        if (data == null)
            return;
        var sprite = await data.GetUIBitmap();
        // If draw 1 is still loading when draw 2 starts, draws is 2 and the first result is
        // dropped, so a slow old picture can't replace the newer one.
        if (draw != draws || IsDestroyed)
            return;
        picture.Sprite = sprite;
        // White leaves a background in its own colours, while a symbol is tinted with ink.
        picture.Color = data is EmblemBackgroundData ? Color.White : Palette.Ink;
    }

    protected UiNode Cost() =>
        Kit.Plate(Kit.Row(4, Kit.Icon("ui_icon_gem", 26), Kit.Line(out costTB, TextStyles.Small)))
            .Ref(out costView)
            .Named("Price")
            .OnCorner(Place.Bottom, -6)
            .Hidden();

    [Template("Prefabs/Items/UserGroup/Emblem/EmblemPartItem")]
    Node Build() => Face(120, Cost());
}

/// <summary>
/// Registered under its own key and data type, so background lists create this view instead of the
/// symbol entry.
/// </summary>
[ItemView<EmblemBackgroundData>(EmblemSymbolPicker.BACKGROUND_ITEM)]
public class EmblemBackgroundPartItem : EmblemPartItem, IItemView<EmblemBackgroundData>
{
    /// <summary>
    /// The cast leads to the base method that does the real setup; without it this method would
    /// call itself.
    /// </summary>
    public void Init(EmblemBackgroundData part) => Init((EmblemSymbolData)part);

    [Template("Prefabs/Items/UserGroup/Emblem/EmblemBackgroundPartItem")]
    Node Build() => Face(120, Cost());
}

/// <summary>
/// A grid of emblem parts: picking one fires its id; a paid part that is not among the unlocked ids shows its price.
/// </summary>
public class EmblemSymbolPicker<TItem, TData> : ScrollableItemLoader<TItem, TData>
    where TItem : EmblemPartItem
    where TData : EmblemSymbolData
{
    /// <summary>
    /// Fires the part's id on a tap, and also when SetCurrentSymbol moves the pick to a different
    /// entry.
    /// </summary>
    public readonly Signal<int> pickSignal = new();

    /// <summary>
    /// The framed view, or null when nothing is picked or the picked id has no view at present.
    /// </summary>
    public TItem? pickedItem { get; private set; }
    public List<int>? unlockedIds { get; private set; }

    /// <summary>
    /// Brings an entry in line with the picker's state when it is attached, as prices and picks may
    /// have been set before the entry existed.
    /// </summary>
    protected override void AddListeners(TItem item)
    {
        base.AddListeners(item);
        UpdateItemPaid(item);
        // Without a picked view the remembered id decides: after SetCurrentSymbol(7) with no such
        // view, the entry with id 7 is framed once it is attached.
        item.selected = item == pickedItem || pickedItem == null && item.data?.id == pickedId;
        item.pickSignal.Add(OnPick);
    }

    protected override void RemoveListeners(TItem item)
    {
        item.pickSignal.Remove(OnPick);
        base.RemoveListeners(item);
    }

    /// <summary>
    /// The last requested or picked id, kept apart from pickedItem because the id may have no view
    /// yet.
    /// </summary>
    int pickedId;

    /// <summary>
    /// Entries signal with their base type, so the view is cast back to the picker's own item type.
    /// </summary>
    void OnPick(EmblemPartItem item) => OnPickSymbol(item as TItem);

    /// <summary>
    /// Moves the frame and reports the id. Picking the framed entry again does nothing, and an
    /// entry without data clears the pick without a signal.
    /// </summary>
    public void OnPickSymbol(TItem? item)
    {
        if (item != null && item == pickedItem)
            return;
        pickedItem?.selected = false;
        if (item?.data == null)
        {
            pickedItem = null;
            return;
        }
        pickedId = item.data.id;
        // Listeners run while pickedItem still holds the former view, although pickedId is already
        // the new one.
        pickSignal.Invoke(item.data.id);
        pickedItem = item;
        item.selected = true;
    }

    /// <summary>
    /// Makes the pick match the model. If a view has the id, this goes through OnPickSymbol and so
    /// fires pickSignal as a tap would; otherwise only the frames and the remembered id change.
    /// </summary>
    public void SetCurrentSymbol(int id)
    {
        var item = GetItems().FirstOrDefault(view => view.data?.id == id);
        if (item == null)
        {
            pickedItem?.selected = false;
            pickedItem = null;
            pickedId = id;
            // Clears leftover frames: no view has this id here, so each comparison is false.
            foreach (var view in GetItems())
                view.selected = view.data?.id == id;
            return;
        }
        OnPickSymbol(item);
    }

    /// <summary>
    /// Keeps the ids for entries attached later and updates those present now. Null means that
    /// nothing is known to be unlocked, so each paid entry shows its price.
    /// </summary>
    public void CheckEmblemsUnlockState(List<int>? ids)
    {
        unlockedIds = ids;
        foreach (var item in GetItems())
            UpdateItemPaid(item);
    }

    void UpdateItemPaid(TItem item)
    {
        // Free parts keep the hidden price that Init gave them.
        if (item.data is not { isFree: false } part)
            return;
        // With unlocked ids 3 and 5, paid part 5 shows no price and paid part 8 does.
        item.costVisible = unlockedIds == null || !unlockedIds.Contains(part.id);
    }
}

/// <summary>
/// Closes the generic picker over symbols and holds the keys by which the editors and the ItemView
/// attributes agree on an entry type.
/// </summary>
public class EmblemSymbolPicker : EmblemSymbolPicker<EmblemPartItem, EmblemSymbolData>
{
    public const string SYMBOL_ITEM = "emblem-symbol";
    public const string BACKGROUND_ITEM = "emblem-background";
}

public class EmblemBackgroundPicker : EmblemSymbolPicker<EmblemBackgroundPartItem, EmblemBackgroundData>;

/// <summary>A colour of the emblem's symbol, ticked when it is the one chosen.</summary>
public class ColorCheckboxItem : BaseButton
{
    public readonly Signal<int> pickSignal = new();

    BasePane colorView = null!;
    UiNode tickIcon = null!;

    public EmblemColorData? colorData { get; private set; }
    /// <summary>
    /// Falls back to 0 before Init has supplied a colour.
    /// </summary>
    public int colorId => colorData?.id ?? 0;

    public bool selected
    {
        set => tickIcon.Active = value;
    }

    /// <summary>
    /// Stores the colour, paints the swatch and starts unticked; the colour row sets the tick
    /// afterwards through SetCurrentColor.
    /// </summary>
    public void Init(EmblemColorData color)
    {
        colorData = color;
        DrawColor(color.color);
        selected = false;
        onClick.Add(OnClick);
    }

    public void DrawColor(Color color) => colorView.ColorizeBackground(color);

    void OnClick() => pickSignal.Invoke(colorId);

    [Template("Prefabs/Items/UserGroup/Emblem/ColorCheckboxItem")]
    Node Build() =>
        Ui.Shape(
                new ShapeStyle(Color.White, ShapeStyle.Round) { Stroke = Palette.WoodDark, StrokeWidth = 4 },
                Kit.Glyph(Glyphs.TICK, 40, Palette.Ink).Ref(out tickIcon).Hidden()
            )
            .Sized(72)
            .Hittable()
            .With(colorView = new BasePane())
            .With(button);
}

/// <summary>The row of the symbol's colours.</summary>
public class EmblemSymbolColorPicker : UIContainer
{
    public readonly Signal<int> pickSignal = new();
    public readonly List<ColorCheckboxItem> itemArray = [];

    /// <summary>
    /// Replaces the whole row: old swatches are destroyed first, so repeated calls don't pile up.
    /// The new ones are unticked until SetCurrentColor runs.
    /// </summary>
    public void DrawLoader(IEnumerable<EmblemColorData> colors)
    {
        RemoveItems();
        foreach (var color in colors)
        {
            var item = Templates.Create<ColorCheckboxItem>(Node);
            item.Init(color);
            item.pickSignal.Add(OnPickColor);
            itemArray.Add(item);
        }
    }

    /// <summary>
    /// Reports the colour first and then moves the tick, so listeners run while the former swatch
    /// is still ticked.
    /// </summary>
    public void OnPickColor(int colorId)
    {
        pickSignal.Invoke(colorId);
        SetCurrentColor(colorId);
    }

    /// <summary>
    /// Only moves the tick and fires no signal, so it can be used to follow the model. An id that
    /// no swatch has unticks the whole row.
    /// </summary>
    public void SetCurrentColor(int colorId)
    {
        foreach (var item in itemArray)
            item.selected = item.colorId == colorId;
    }

    void RemoveItems()
    {
        foreach (var item in itemArray)
        {
            // Handlers are detached before the node is destroyed, so a removed swatch no longer
            // reports to this row.
            item.pickSignal.RemoveAll();
            item.Node.Destroy();
        }
        itemArray.Clear();
    }

    protected override void OnDestroyed()
    {
        RemoveItems();
        base.OnDestroyed();
    }
}

/// <summary>Picks the symbol and its colour of the working emblem; the group's bought symbols show no price.</summary>
public class EmblemSymbolEditor : UserGroupBaseEditor
{
    EmblemSymbolPicker symbolPicker = null!;
    EmblemSymbolColorPicker symbolColorPicker = null!;
    /// <summary>
    /// Guards the one-time part of Init, which is called each time the editor is opened.
    /// </summary>
    bool ready;

    public EmblemModel? emblemModel { get; private set; }
    public GroupModel? groupModel { get; private set; }

    public override bool IsEditEmblemSymbol() => true;

    public override bool GetSaveEmblemButtonVisible() => true;

    public override void Init()
    {
        base.Init();
        if (ready)
            return;
        // A second pass would subscribe the pick handlers again and rebuild both lists.
        ready = true;
        symbolPicker.Init(EmblemSymbolPicker.SYMBOL_ITEM);
        symbolPicker.pickSignal.Add(OnPickSymbol);
        symbolColorPicker.pickSignal.Add(OnPickColor);
        SetSymbolData([.. Library.Instance.emblemSymbols.OrderBy(part => part.index)]);
        SetSymbolColorData(Library.Instance.emblemColors);
    }

    public void SetSymbolData(List<EmblemSymbolData> symbols) => symbolPicker.Show(symbols);

    public void SetSymbolColorData(IEnumerable<EmblemColorData> colors) => symbolColorPicker.DrawLoader(colors);

    /// <summary>
    /// Follows one group at a time, moving the subscription from the old group to the new one and
    /// then applying the new unlocked ids at once.
    /// </summary>
    public void SetGroup(GroupModel group)
    {
        // The editor is reopened with the same group, and its subscription is still in place.
        if (group == groupModel)
            return;
        groupModel?.changeSignal.Remove(OnChangeGroup);
        groupModel = group;
        group.changeSignal.Add(OnChangeGroup);
        OnChangeGroup();
    }

    public void SetEmblem(EmblemModel emblem)
    {
        emblemModel = emblem;
        UpdatePick();
    }

    /// <summary>
    /// Runs on each change of the group but touches the picker only if the unlocked ids differ.
    /// </summary>
    void OnChangeGroup()
    {
        var ids = groupModel?.unlockedEmblemSymbolIds;
        var shown = symbolPicker.unlockedIds;
        // Order doesn't matter: 2, 4 and 4, 2 count as equal. If either side is null the
        // comparison is skipped and the picker is updated.
        if (ids != null && shown != null && ids.Count == shown.Count && ids.ToHashSet().SetEquals(shown))
            return;
        // The picker gets its own list, so the next comparison is against the ids last shown and
        // not against the group's live collection.
        symbolPicker.CheckEmblemsUnlockState(ids == null ? null : [.. ids]);
    }

    public override void UpdatePick()
    {
        // A missing colour or symbol is passed as 0, which frames nothing unless a part has that
        // id.
        symbolColorPicker.SetCurrentColor(emblemModel?.colorData?.id ?? 0);
        symbolPicker.SetCurrentSymbol(emblemModel?.symbolData?.id ?? 0);
    }

    void OnPickSymbol(int id) => emblemModel?.SetSymbolId(id);

    void OnPickColor(int id) => emblemModel?.SetColorId(id);

    protected override void AfterRemovedFromStage()
    {
        groupModel?.changeSignal.Remove(OnChangeGroup);
        // Forgetting the group lets a later SetGroup with the same one pass its equality check and
        // subscribe again.
        groupModel = null;
        base.AfterRemovedFromStage();
    }

    [Template("Prefabs/Items/UserGroup/Editor/EmblemSymbolEditor")]
    Node Build() =>
        Kit.Column(
            16,
            Kit.List(out symbolPicker, 780, 290, columns: 5),
            Kit.Row(12).With(symbolColorPicker = new EmblemSymbolColorPicker())
        );
}

/// <summary>
/// Picks the background of the working emblem. The group's bought backgrounds show no price, as its bought symbols
/// do: the group pays for a part once.
/// </summary>
public class EmblemBackgroundEditor : UserGroupBaseEditor
{
    EmblemBackgroundPicker backgroundPicker = null!;
    /// <summary>
    /// Keeps repeated Init calls from filling the picker and subscribing OnPick more than once.
    /// </summary>
    bool ready;

    public EmblemModel? emblemModel { get; private set; }

    public override bool IsEditEmblemBackground() => true;

    public override bool GetSaveEmblemButtonVisible() => true;

    public override void Init()
    {
        base.Init();
        if (ready)
            return;
        ready = true;
        backgroundPicker.Init(EmblemSymbolPicker.BACKGROUND_ITEM);
        backgroundPicker.pickSignal.Add(OnPick);
        SetBackgroundData([.. Library.Instance.emblemBackgrounds.OrderBy(part => part.index)]);
    }

    public void SetBackgroundData(List<EmblemBackgroundData> backgrounds) => backgroundPicker.Show(backgrounds);

    /// <summary>
    /// Reads the unlocked ids once and doesn't follow the group's later changes, so it has to be
    /// called again to refresh the prices. The ids are copied into a new list.
    /// </summary>
    public void SetGroup(GroupModel group) =>
        backgroundPicker.CheckEmblemsUnlockState(group.unlockedEmblemBackgroundIds is { } ids ? [.. ids] : null);

    public void SetEmblem(EmblemModel emblem)
    {
        emblemModel = emblem;
        UpdatePick();
    }

    /// <summary>
    /// Passes 0 when the emblem has no background. When a matching view gets newly picked, OnPick
    /// writes that same id back to the model.
    /// </summary>
    public override void UpdatePick() => backgroundPicker.SetCurrentSymbol(emblemModel?.backgroundData?.id ?? 0);

    void OnPick(int id) => emblemModel?.SetBackgroundId(id);

    [Template("Prefabs/Items/UserGroup/Editor/EmblemBackgroundEditor")]
    Node Build() => Kit.List(out backgroundPicker, 780, 420, columns: 5);
}

/// <summary>A button that shows a part of the working emblem; the plain one is the dice that picks a new emblem.</summary>
public class EmblemPartButton : EmblemPartBaseItem
{
    public EmblemModel? emblemModel { get; private set; }

    public void Init(string label)
    {
        title?.text = label;
    }

    /// <summary>
    /// Attaches the button to a model and draws it; subclasses decide through SetListeners which
    /// changes cause a redraw.
    /// </summary>
    public void SetData(EmblemModel model)
    {
        if (model != emblemModel)
        {
            // Clear has to run before the assignment, because RemoveListeners detaches from
            // whatever emblemModel holds at that moment.
            Clear();
            emblemModel = model;
        }
        SetListeners();
        DrawItem();
    }

    protected virtual void SetListeners() { }

    protected virtual void RemoveListeners() { }

    /// <summary>
    /// Detaches and blanks the picture but keeps emblemModel, so the button still knows its last
    /// model.
    /// </summary>
    public override void Clear()
    {
        base.Clear();
        RemoveListeners();
        picture.Sprite = null;
    }

    /// <summary>
    /// Despite its name it only switches the gem mark: on for a paid part, off for a free one or
    /// none.
    /// </summary>
    public void RedrawBackground(EmblemSymbolData? part) => plumCover.Active = part is { isFree: false };

    protected UiNode Labelled() =>
        Kit.Column(6, Face(110), Kit.Line(out title, TextStyles.Caption).Sized(170, 32).NoHits());

    [Template("Prefabs/Items/UserGroup/Emblem/EmblemPartButton")]
    Node Build() =>
        Kit.Column(
            6,
            Face(110).Holding(Kit.Icon("ui_icon_rotate", 70).NoHits()),
            Kit.Line(out title, TextStyles.Caption).Sized(170, 32).NoHits()
        );
}

/// <summary>
/// The symbol of the working emblem, in the emblem's colour with its outline in the colour's stroke, as the emblem
/// draws it, so that a pale colour still shows on the card.
/// </summary>
public class EmblemPartSymbolButton : EmblemPartButton
{
    /// <summary>
    /// Number of the latest draw; a load that ends under an older number is ignored.
    /// </summary>
    int draws;
    UiImage stroke = null!;

    /// <summary>
    /// A new symbol needs new pictures, while a new colour only tints those already shown.
    /// </summary>
    protected override void SetListeners()
    {
        emblemModel?.changeSymbolSignal.Add(DrawItem);
        emblemModel?.changeColorSignal.Add(ColorizeIcon);
    }

    protected override void RemoveListeners()
    {
        emblemModel?.changeSymbolSignal.Remove(DrawItem);
        emblemModel?.changeColorSignal.Remove(ColorizeIcon);
    }

    public override void Clear()
    {
        base.Clear();
        stroke.Sprite = null;
    }

    public override void DrawItem() => Draw().Forget();

    async Task Draw()
    {
        var draw = ++draws;
        // Both layers are blanked before loading, so the former symbol doesn't linger and an
        // emblem without a symbol stays empty.
        picture.Sprite = stroke.Sprite = null;
        if (emblemModel?.symbolData is not { } part)
            return;
        // Both calls are made before either is awaited, so the outline doesn't wait for the symbol
        // to finish.
        var (symbol, outline) = (part.GetUIBitmap(), part.GetUIBitmapStroke());
        var (sprite, outlineSprite) = (await symbol, await outline);
        // A missing symbol picture leaves both layers blank; a missing outline only leaves out the
        // stroke.
        if (draw != draws || IsDestroyed || sprite == null)
            return;
        (picture.Sprite, stroke.Sprite) = (sprite, outlineSprite);
        // The colour is applied again here because colour signals that came before this draw may
        // have found nothing to tint.
        ColorizeIcon();
        RedrawBackground(part);
    }

    /// <summary>
    /// Without a colour the symbol is white with a black outline.
    /// </summary>
    void ColorizeIcon()
    {
        picture.Color = emblemModel?.colorData?.color ?? Color.White;
        stroke.Color = emblemModel?.colorData?.strokeColor ?? Color.Black;
    }

    [Template("Prefabs/Items/UserGroup/Emblem/EmblemPartSymbolButton")]
    Node Build() =>
        Kit.Column(
            6,
            Face(110, Ui.Image(out stroke).Sized(110 * 0.8f).NoHits()),
            Kit.Line(out title, TextStyles.Caption).Sized(170, 32).NoHits()
        );
}

/// <summary>
/// Previews the working emblem's background and redraws on background changes alone, since this
/// picture isn't tinted by the emblem's colour.
/// </summary>
public class EmblemPartBackgroundButton : EmblemPartButton
{
    int draws;

    protected override void SetListeners() => emblemModel?.changeBackgroundSignal.Add(DrawItem);

    protected override void RemoveListeners() => emblemModel?.changeBackgroundSignal.Remove(DrawItem);

    public override void DrawItem() => Draw().Forget();

    async Task Draw()
    {
        // Each draw takes a new number, so of two quick background changes only the later load may
        // set the picture.
        var draw = ++draws;
        picture.Sprite = null;
        if (emblemModel?.backgroundData is not { } part)
            return;
        var sprite = await part.GetUIBitmap();
        // A stale, destroyed or failed load stops here and leaves the picture blank.
        if (draw != draws || IsDestroyed || sprite == null)
            return;
        picture.Sprite = sprite;
        RedrawBackground(part);
    }

    [Template("Prefabs/Items/UserGroup/Emblem/EmblemPartBackgroundButton")]
    Node Build() => Labelled();
}

/// <summary>The price of the emblem's paid parts: the resource's icon and the amount.</summary>
public class EmblemCostView : UIComponent
{
    ImageLoader resourceIcon = null!;
    TextBox amountTB = null!;

    public void Init(CostModel cost)
    {
        // Costs are stored as negative changes, so a delta of -25 is shown as 25.
        amountTB.text = $"{-cost.delta}";
        // The former icon is cleared first, so it doesn't stand beside the new amount while the
        // next one loads.
        resourceIcon.ClearImage();
        resourceIcon.LoadImage(cost.iconURL);
    }

    [Template("Prefabs/Items/UserGroup/Emblem/EmblemCostView")]
    Node Build() => Kit.Plate(Kit.Row(8, Kit.Picture(out resourceIcon, 44), Kit.Line(out amountTB, TextStyles.Number)));
}
