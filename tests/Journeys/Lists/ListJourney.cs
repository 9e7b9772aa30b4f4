/*
 * Sets the stage for tests of lists: a village, a window over it and cards that show numbers. A
 * test opens a window, hands a loader its models through Init and then Show, and reads the outcome
 * back from the cards themselves with InSight and Card. In a NumberList, a click on a card travels
 * through its onClick signal to Select, which tells the selector, so a test can ask the selector
 * which model was chosen.
 */
namespace Furrowdale.Journeys.Lists;

/// <summary>A journey through lists of numbered cards, shown in a window over the village.</summary>
public abstract class ListJourney : Journey
{
    /// <summary>
    /// Must stay the same text as the key in NumberCard's ItemView attribute, since loaders are
    /// told by this key which view to make.
    /// </summary>
    protected const string CARD = "number-card";

    protected ListJourney() => game.Start(Village.Showcase);

    protected static List<Number> Numbers(int count) => [.. Enumerable.Range(1, count).Select(n => new Number(n))];

    /// <summary>
    /// The three frames let the window stand before a test fills it, whereas OpenList builds and
    /// fills in one go.
    /// </summary>
    protected void Open(float width, float height, params Node?[] content)
    {
        game.Do(() => Kit.Window(width, height, content).Set<UiCanvas>(it => it.SortingOrder = 5000).SetParent(null));
        game.Step(3);
    }

    /// <summary>A window over the village with a list of five columns that shows the numbers.</summary>
    protected (UiNode window, NumberList list) OpenList(List<Number> numbers)
    {
        UiNode window = null!;
        NumberList list = null!;
        game.Do(() =>
        {
            window = Kit.Window(960, 720, Kit.List(out list, 800, 400, columns: 5));
            window.Set<UiCanvas>(it => it.SortingOrder = 5000).SetParent(null);
            list.Init(CARD);
            list.Show(numbers);
        });
        game.Wait(seconds: 0.5);
        return (window, list);
    }

    /// <summary>
    /// Calls Init each time, so a test may fill the same loader again with other models.
    /// </summary>
    protected void Fill<T, D>(ItemLoaderBase<T, D> loader, IReadOnlyList<D> models)
        where T : BaseRenderableItem
        where D : class, IRenderableItem
    {
        game.Do(() =>
        {
            loader.Init(CARD);
            loader.Show(models);
        });
        game.Wait(seconds: 0.5);
    }

    protected NumberCard Card(int value, Component? within = null) =>
        game.Find<NumberCard>(card => card.model.value == value, within);

    /// <summary>The numbers whose cards have their middle inside a list's viewport, in reading order.</summary>
    protected int[] InSight(Component list)
    {
        var window = list.Node.GetInChildren<UiClip>()!.UiNode;
        // Y grows upwards, so it is negated to put the top row first. It is rounded so that cards
        // of one row sort by X despite tiny differences: heights of 100.2 and 99.9 both give -100.
        return
        [
            .. list
                .Node.GetAllInChildren<NumberCard>()
                .Where(card => window.Contains(card.Node.WorldPosition))
                .OrderBy(card => (-MathF.Round(card.Node.WorldPosition.Y), card.Node.WorldPosition.X))
                .Select(card => card.model.value),
        ];
    }

    protected static Vector2 Middle(UiElement view) => UiSystem.ScreenCenter(view.UiNode);

    /// <summary>A distance in the interface's design units, in screen pixels on this screen.</summary>
    protected static Vector2 Design(float x, float y) =>
        new Vector2(x, y) * MathF.Min(Screen.Width / UiScaler.DesignSize.X, Screen.Height / UiScaler.DesignSize.Y);
}

public class Number(int value) : IRenderableItem, IRenderableEnhancedModel
{
    public int value { get; } = value;

    /// <summary>
    /// Makes rows uneven: 1 and 2 take the low cell, 3 the tall one, which NumberCell builds 80 and
    /// 140 high.
    /// </summary>
    public string GetItemPrefab(string itemType) => value % 3 == 0 ? NumberCell.TALL : NumberCell.LOW;
}

[ItemView<Number>("number-card")]
public class NumberCard : BaseRenderableItem<Number>
{
    CardFrame card = null!;

    [Template("Tests/NumberCard")]
    Node Build() => Kit.Card(out card, Kit.Disc(84, Kit.Heading(out title))).Sized(144, 144);

    /// <summary>The number the card shows, which is drawn from its model only when the card is drawn.</summary>
    public string shown => title!.text;

    protected override string GetTitle() => $"{model.value}";

    protected override void DrawActiveView() => card.selected = true;

    protected override void DrawInactiveView() => card.selected = false;

    protected override void OnMouseClickHandler() => onClick.Invoke(this);
}

public class NumberCell : DrawableCellView<Number>
{
    public const string LOW = "Tests/LowCell";
    public const string TALL = "Tests/TallCell";

    [Template(LOW), Template(TALL)]
    Node Build(string path) => Kit.Card(Kit.Heading(out title)).Sized(0, path == TALL ? 140 : 80);

    protected override string GetTitle() => $"Row {model.value}";
}

public class NumberList : ScrollableItemLoader<NumberCard, Number>
{
    public readonly ItemSelector<NumberCard, Number> selector;

    public NumberList() => selector = new(this);

    protected override void AddListeners(NumberCard item) => item.onClick.Add(Select);

    /// <summary>
    /// The cast holds because AddListeners hooks this up to NumberCard items only.
    /// </summary>
    void Select(BaseRenderableItem item) => selector.SelectItem((NumberCard)item, dispatchSignal: true);
}
