/*
 * Adds a gifts button to the list of locations. The button starts hidden, each DrawView shows or
 * hides it, and Clear hides it again; a click is passed on through showGiftsWindowSignal.
 */
namespace Furrowdale.Social;

/// <summary>A neighbour's locations over their portrait in the strip, with the way to their gifts below.</summary>
public class LocationListNeighbourView : LocationsListView
{
    const float BUTTON_ROOM = 96;

    public ActionButtonBig giftsButton = null!;

    /// <summary>
    /// Room for the button counts only while it shows: 96 with it, 0 without.
    /// </summary>
    protected override float extraHeight => giftsButton.visible ? BUTTON_ROOM : 0;

    public override void Init()
    {
        base.Init();
        giftsButton.Init(Translator.Translate("ui_category_gift_send"));
        giftsButton.visible = false;
    }

    public override void DrawView(IReadOnlyCollection<ILocationListItemModel>? entries, bool canBeGiftable = false)
    {
        // Set before the base draws, so that extraHeight already answers for this drawing. The
        // base itself is told false in either case, as the flag governs only this button.
        giftsButton.visible = canBeGiftable;
        base.DrawView(entries, false);
        if (canBeGiftable)
            Listen(giftsButton.onClick, HandleGiftsButtonClick);
    }

    public override void Clear()
    {
        base.Clear();
        giftsButton.visible = false;
    }

    void HandleGiftsButtonClick() => showGiftsWindowSignal.Invoke();

    [Template("Prefabs/View/LocationListNeighbourView")]
    private Node Build() => Board(Kit.Button(out giftsButton, ButtonStyle.Green).Padded(new(0, 12, 0, 0)));
}
