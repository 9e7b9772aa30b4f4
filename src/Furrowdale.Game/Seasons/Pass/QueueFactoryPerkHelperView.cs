/*
 * Shows which boosts the premium pass would bring to a queue factory and passes taps on the buy
 * button to the owner. The owner calls DrawPremiumPassView with the boost types and the pictures;
 * the first call runs Init if nobody has. Taps come out through buttonClickSignal, so the purchase
 * itself is left to the listener.
 */
namespace Furrowdale.Seasons;

/// <summary>
/// Offers the premium pass in the window of a queue factory that the season's perks would boost: a line for each kind
/// of boost, and the pass's ticket on its buy button.
/// </summary>
public class QueueFactoryPerkHelperView : UIComponent
{
    public const string CHARACTER_SLOT = "queue_factory_character_slot";
    public const string CANCEL = "queue_factory_cancel";

    TextBox title = null!;
    SeasonPremiumPassBuyButtonSmall button = null!;
    UiNode characterSlotModifierView = null!;
    UiNode resourceSlotModifierView = null!;

    public readonly Signal buttonClickSignal = new();

    public bool isInitialized { get; private set; }

    public override void Init()
    {
        base.Init();
        title.text = Translator.Translate("ui_queue_factory_perk_helper_title");
        button.SetLabel(Translator.Translate("ui_season_perk_helper_buy"));
        // Both icons start hidden, and DrawPremiumPassView turns on those that apply.
        characterSlotModifierView.Active = resourceSlotModifierView.Active = false;
        isInitialized = true;
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(button.onClick, buttonClickSignal.Invoke);
    }

    public void DrawPremiumPassView(IEnumerable<string> modifierTypes, string? bgrIconUrl, string? resourceIconUrl)
    {
        // Sets the texts once before the first drawing; later calls skip it.
        if (!isInitialized)
            Init();
        // Cleared on each call, so that a boost from the last drawing does not stay lit.
        characterSlotModifierView.Active = resourceSlotModifierView.Active = false;
        // Order and repeats do not matter, and other types are passed over: CHARACTER_SLOT lights
        // the worker, CANCEL the clock, and an empty sequence leaves both hidden.
        foreach (var type in modifierTypes)
            if (type == CHARACTER_SLOT)
                characterSlotModifierView.Active = true;
            else if (type == CANCEL)
                resourceSlotModifierView.Active = true;
        button.DrawPremiumPassView(bgrIconUrl, resourceIconUrl);
    }

    [Template("Prefabs/Windows/QueueFactory/QueueFactoryPerkHelperView")]
    Node Build() =>
        Kit.Card(
                Kit.Text(out title, TextStyles.Caption).Sized(230, 64),
                Kit.Row(
                    4,
                    Kit.Icon("ui_icon_worker", 44).Ref(out characterSlotModifierView),
                    Kit.Icon("ui_icon_clock", 44).Ref(out resourceSlotModifierView)
                ),
                SeasonPremiumPassBuyButtonSmall.Build(out button)
            )
            .With(this);
}
