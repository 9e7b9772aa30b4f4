/*
 * Draws the energy counter, the boost icon beside it and the hints that both open.
 * EnergyProgressBar listens to the resource's capacity and modifier signals and to the season, and
 * redraws the part concerned. Its hint is filled once per opening from the amount at that moment,
 * so a change of amount closes it. The icon takes its resource from the bar's Init and builds a
 * hint with up to two sections, one for faster refill and one for greater capacity. In both hint
 * classes the template's Build fills the view fields, so it has to run before their other methods.
 */
namespace Furrowdale.Resources;

/// <summary>The energy counter. It may run over its capacity, and its hint has the refill timer and price.</summary>
public class EnergyProgressBar : ResourceProgressBar
{
    public EnergyModifierIconView modifierView = null!;

    /// <summary>
    /// An amount above capacity counts as full as well: 60 of 50 is full, and so is 50 of 50.
    /// </summary>
    public bool isFull => resource.amount >= resource.capacity;

    /// <summary>
    /// The bar works only with a RenewableResource; another kind of GameResource fails at this
    /// cast.
    /// </summary>
    RenewableResource energy => (RenewableResource)resource;

    // The season whose perks the icon offers: its changes (the pass bought, its end) redraw the icon.
    SeasonModel? season;

    public override void Init(GameResource resource)
    {
        // The value is set after clamping is turned off, so that an amount over capacity is not
        // cut to it. FollowSeason is then called once by hand, because the signal tells only of
        // later changes and a season may already be running.
        base.Init(resource);
        useClamp = false;
        SetValue(resource.amount);
        modifierView.resource = energy;
        ListenForLife(ApplicationBase.userData.uiModel.panelModel.seasonChangedSignal, FollowSeason);
        FollowSeason();
    }

    protected override void Follow(GameResource shown)
    {
        base.Follow(shown);
        var followed = (RenewableResource)shown;
        ListenForLife(followed.changeCapacitySignal, InitCapacity);
        ListenForLife(followed.modifierChangeSignal, DrawModifierView);
    }

    void FollowSeason()
    {
        // Moves the listening from the season held so far to the current one. The redraw follows
        // even when there is no season now, since the icon may have to disappear.
        ListenTo(ref season, energy.activeSeason, ListenToSeason);
        DrawModifierView();
    }

    void ListenToSeason(SeasonModel shown) => ListenForLife(shown.changeStateSignal, DrawModifierView);

    public void DrawModifierView() => UpdateModifierView();

    /// <summary>
    /// Shown while a boost works, or while the running season, its golden pass not bought, has perks to offer.
    /// </summary>
    public void UpdateModifierView() =>
        modifierView.visible = energy.hasModifiers || OffersSeasonPerks(energy.activeSeason);

    /// <summary>
    /// No season, a disabled one or one with its pass bought fails the pattern, and GetPerks is
    /// then not called.
    /// </summary>
    public static bool OffersSeasonPerks(SeasonModel? season) =>
        season is { enableEntities: true, isPremiumPassActivated: false } && season.GetPerks().Count > 0;

    protected override void OnAmountChange(int delta)
    {
        base.OnAmountChange(delta);
        // The open hint shows a price and a title worked out for the old amount, so it is closed
        // rather than left out of date.
        hint?.DispatchCloseSignal(removeTarget: true);
    }

    /// <summary>
    /// With a capacity of 50, 30 reads "30/50" and 60 reads just "60". The resource is tested for
    /// null first because isFull reads from it.
    /// </summary>
    protected override void DrawText(int? originalValue) =>
        barFill.SetText(GetAbbreviatedValue(value) + (resource is null || isFull ? "" : $"/{resource.capacity}"));

    protected override IHintView CreateHint() => Templates.Create<EnergyBarHintView>();

    protected override void InitHint()
    {
        var view = (EnergyBarHintView)hint!;
        view.SetTimer(energy.GetTimer());
        // When full, the hint has "60/50" as its title and its button leads to the store.
        // Otherwise it has no title, and the refill button, which the hint wires up itself, takes
        // that place.
        if (isFull)
        {
            view.Init($"{energy.amount}/{energy.capacity}", "", energy, true, S_HINT_PADDING);
            view.SubscribeToActionButton(OnHintActionButtonClick);
        }
        else
            view.Init(null, Translator.Translate("ui_restore"), energy, false, S_HINT_PADDING);
        view.SetButtonLabel(Translator.Translate("to_the_store"));
    }
}

/// <summary>When the next unit of energy comes and what a refill costs; or, when full, a way to the store.</summary>
public class EnergyBarHintView : ResourceProgressBarHint
{
    TextTimerHintDecorator textTimer = null!;
    UiNode timerContainer = null!;
    PremiumButtonSmall premiumButton = null!;
    RenewableResource resource = null!;

    public void Init(string? title, string description, RenewableResource resource, bool isFull, float verticalOffset)
    {
        Init(title, description, verticalOffset);
        this.resource = resource;
        premiumButton.Init(Translator.Translate("ui_button_refill"));
        // The price covers the gap up to capacity: at 30 of 50 it is for 20 units. At 60 of 50 the
        // gap would be -10 and is raised to 0.
        premiumButton.SetPrice(resource.GetPurchasePrice(Math.Max(0, resource.capacity - resource.amount)));
        premiumButton.onClick.Add(OnPremiumButtonClick);
        // Two layouts share one view: timer and refill button while energy is short, title, store
        // button and divider when it is full.
        timerContainer.Active = premiumButton.visible = !isFull;
        this.title.visible = actionButton.visible = lineDelimiter.visible = isFull;
    }

    public void SetTimer(BaseTimer timer)
    {
        textTimer.SetUSTimeFormat();
        textTimer.SetTimer(timer);
    }

    void OnPremiumButtonClick()
    {
        // The hint goes first, then the purchase window opens. The amount bought is not the one
        // priced here: RenewableResource.OnPurchaseComplete works out the gap again.
        DispatchCloseSignal(removeTarget: true);
        resource.OpenPurchaseWindow();
    }

    [Template("Prefabs/Hints/HintViews/EnergyBarHint")]
    Node Build() =>
        Kit.Hint(
            this,
            Kit.Row(0, Kit.Icon("ui_icon_clock", 40), Kit.HintLine(out textTimer, TextStyles.Number))
                .Ref(out timerContainer),
            Kit.PriceButton(out premiumButton),
            Kit.Button(out actionButton)
        );
}

/// <summary>The star on the energy bar, which explains the boosts in force.</summary>
public class EnergyModifierIconView : ModifierIconView
{
    public RenewableResource resource { get; set; } = null!;

    // Each showing gets a new hint, so that a section of an expired boost never stays.
    public override IHintView GetHintInstance()
    {
        var view = Templates.Create<EnergyModifierViewHint>();
        view.Init(title: null);
        if (resource.GetActiveRestoreModifier() != null)
        {
            // The modifier's value is a factor on the cycle, and the bonus is the time it saves: a
            // cycle of 300 seconds and a value of 0.8 give 300 - 240 = 60.
            var bonus = resource.cycle - (int)MathF.Round(resource.GetRestoreModifierValue() * resource.cycle);
            view.SetModifierInfo(
                "energy_restore",
                Translator.Translate("ui_energy_restore_bonus", new() { ["restore_bonus"] = $"{bonus}" })
            );
        }
        if (resource.GetActiveCapacityModifier() != null)
            view.SetModifierInfo2(
                "energy_capacity",
                $"{Translator.Translate("ui_energy_capacity_bonus")}: {resource.GetCapacityModifierValue()}"
            );

        // With neither boost in force the icon can still be visible for the season's perks, so the
        // season's own text is shown. Without a season or an alias the description is left alone.
        if (
            resource.GetActiveRestoreModifier() == null
            && resource.GetActiveCapacityModifier() == null
            && resource.activeSeason?.ui.modifierHelperHintDescriptionAlias is { } alias
        )
            view.UpdateDescription(Translator.Translate(alias));
        return view;
    }

    /// <summary>
    /// Destroys the view instead of keeping it, which matches GetHintInstance creating one for each
    /// showing.
    /// </summary>
    public override void HideHint(IHintView? hintView) => hintView?.Node.Destroy();
}

/// <summary>A modifier hint with room for a second modifier.</summary>
public class EnergyModifierViewHint : ModifierViewHint
{
    TextBox title2 = null!;
    TextBox description2 = null!;
    UiNode lineDelimiter2 = null!;

    public void SetModifierInfo2(string type, string? additionalDescription)
    {
        // The divider is needed only between two sections, and the first section's title tells
        // whether there is one. SetModifierInfo must therefore be called before this method.
        lineDelimiter2.Active = title.visible;
        title2.visible = description2.visible = true;
        (title2.text, description2.text) = (GetTitle(type), GetDescription(type, additionalDescription));
        SetPerksDurationInfo();
    }

    [Template("Prefabs/Hints/HintViews/EnergyModifierViewHint")]
    Node Build() =>
        Sections(
            Kit.Divider().Hidden().Ref(out lineDelimiter2),
            Kit.HintText(out title2, TextStyles.Heading with { textSize = 30 }).Hidden(),
            Kit.HintText(out description2).Hidden()
        );
}
