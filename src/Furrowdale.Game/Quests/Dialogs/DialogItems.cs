/*
 * Turns each layer of a dialog slide into something on screen: a text, a picture or an option
 * button. A loader creates the item, calls Init with the layer, places it, and then calls DrawItem
 * and SetDim, which do nothing unless an item overrides them. Text is filled in at DrawItem, while
 * pictures and buttons are complete after Init. A button also needs the quest condition, which
 * prices the option, takes the choice and decides when afterChooseOptionSignal is sent.
 */
using System.Globalization;

namespace Furrowdale.Quests;

/// <summary>The view of one layer of a slide: a point, from which its content hangs.</summary>
public abstract class DialogItemBase : UIComponent
{
    protected DialogLayerData layerData = null!;

    public virtual void Init(DialogLayerData layer) => layerData = layer;

    public virtual void SetDim(bool value) { }

    public virtual void DrawItem() { }
}

public class DialogItemText : DialogItemBase
{
    public override void DrawItem()
    {
        // A layer whose subtype has no text view, such as a button colour, gives null and leaves
        // this item empty.
        if (layerData.RenderState() is not { } state)
            return;
        state.Node.SetParent(Node);
        state.content.text = Translator.Translate(layerData.content);
        // A missing or unreadable colour leaves the text in the colour its view came with.
        if (Color.TryParse(layerData.textColor, out var color))
            state.content.color = color;
        state.CreateSnippet();
    }

    [Template("Prefabs/Items/Dialog/DialogItemText")]
    Node Build() => Ui.Box("Text");
}

public class DialogItemPicture : DialogItemBase
{
    static readonly Color ImageDimmedColor = Color.FromRgb(0xaaaaaa);
    static readonly Color ImageCommonColor = Color.White;

    ImageLoader _image = null!;

    public override void Init(DialogLayerData layer)
    {
        base.Init(layer);
        // A horizontal scale of -1 mirrors the picture; the height is untouched.
        _image.Node.Scale = new(layer.flip ? -1 : 1, 1);
        // The content must be a whole number in digits, as int.Parse throws on anything else.
        _image.LoadImage(Library.Instance.GetFileUrl(int.Parse(layer.content, CultureInfo.InvariantCulture)));
    }

    public override void SetDim(bool value) => _image.color = value ? ImageDimmedColor : ImageCommonColor;

    [Template("Prefabs/Items/Dialog/DialogItemPicture")]
    Node Build() => Ui.Box("Picture", Kit.Picture(out _image, 440, 700).At(220, -350));
}

public class DialogItemButton : DialogItemBase
{
    public readonly Signal afterChooseOptionSignal = new();

    ConditionQuestChooseOptionModel condition = null!;
    QuestChooseOption optionData = null!;
    List<CostModel> costs = [];

    public void Init(DialogLayerData layer, ConditionQuestChooseOptionModel owner)
    {
        Init(layer);
        condition = owner;
        // The option is found by the layer's id, so the two ids have to match, or the slide cannot
        // be drawn.
        optionData = owner.GetOption(layer.id)
            ?? throw new InvalidDataException("Can't draw dialog slides without option");
        costs = owner.CreateCostModels(optionData.costs);
        var label = Translator.Translate(layer.content);
        ChooseOptionButton button;
        // An option that is not free must yield at least one cost, because the first goes on the
        // button. The whole list is what CheckCosts gets at the click.
        if (optionData.IsFree())
            (button = Templates.Create<ChooseOptionButton>(Node)).Init(label, layer.subType);
        else
        {
            var paid = Templates.Create<ChooseOptionButtonWithCost>(Node);
            paid.Init(costs[0], label, layer.subType);
            button = paid;
        }
        button.SetRewards(owner.CreateCostModels(optionData.rewards));
        ListenForLife(button.onClick, OnClick);
    }

    void OnClick()
    {
        // On a replay the choice has been made, so the dialog moves on without charging or
        // choosing again.
        if (condition.completed)
            afterChooseOptionSignal.Invoke();
        else if (condition.CheckCosts(costs))
            condition.ChooseOption(optionData, OnChosen);
        else
            condition.ProcessNotEnoughResource();
    }

    // The player may have closed the dialog while the answer was on its way.
    void OnChosen()
    {
        if (!IsDestroyed)
            afterChooseOptionSignal.Invoke();
    }

    [Template("Prefabs/Items/Dialog/DialogItemButton")]
    Node Build() => Ui.Box("Option");
}
