/*
 * Shows one character in a dwelling's list and decides what a click on it does. A homeless
 * character on the active location takes the base selection; one with a home first gets a hint,
 * and the resettle offer once this item is the hint's target; a homeless one elsewhere goes
 * straight to the offer. For that offer the item passes itself to ConfirmResettle, and both
 * ConfirmAction and OnPurchaseComplete end in OnResettleConfirm.
 */
namespace Furrowdale.Characters;

/// <summary>A settler in a dwelling's list. One who has a home or is elsewhere is resettled, which may cost.</summary>
[ItemView<CharacterModel>(TYPE)]
public class SettlerCharacterItem : BaseCharacterItem, IConfirmPurchaseResource
{
    public const string TYPE = "settler-character-item";

    /// <summary>The dwelling whose list this is.</summary>
    public int dwellingId
    {
        get;
        set
        {
            // Stored first because livesHere compares against it. A resident is then redrawn and
            // locked.
            field = value;
            if (livesHere)
                OnSettle();
        }
    }

    public List<CostModel> costs => character.GetResettleCosts();
    public int confirmAmount => character.IsOnActiveLocation() ? 0 : 1;
    public bool confirmationRequired => false;
    public int spinnerMaxCount => 1;
    public string? iconUrl => character.GetPreviewFileURL();
    public List<string?> iconUrls => [iconUrl];
    public string descriptionText => Translator.Translate("ui_confirm_description_resettle");
    public string purchaseDescription => Translator.Translate("ui_purchase_resource_resettle_description");
    public string purchaseButtonText => Translator.Translate("ui_btn_resettle");
    public string confirmButtonDescription => Translator.Translate("ui_button_confirm");
    public string cancelButtonDescription => Translator.Translate("ui_button_cancel");

    public void ConfirmAction() => OnResettleConfirm();

    public void OnPurchaseComplete() => OnResettleConfirm();

    public void CancelAction() { }

    public override void OnActionButtonClick()
    {
        // Ignores clicks while an earlier request for this character is still being processed.
        if (character.isProcessing)
            return;
        if (!character.isSettled && character.IsOnActiveLocation())
            base.OnActionButtonClick();
        else if (character.isSettled && !HintController.Instance.IsTarget(this))
            ShowHint();
        else
            OnResettleClick();
    }

    protected override bool CanSelect() => base.CanSelect() && !livesHere;

    /// <summary>
    /// An inactive character stays dimmed when deselected and does not return to full opacity.
    /// </summary>
    protected override void Deselect() => portraitAlpha = character.IsInactiveStatus() ? DIMMED : 1;

    protected override void OnSettle()
    {
        DrawCharacterStateView();
        Lock();
    }

    protected override void DrawCharacterStateView()
    {
        base.DrawCharacterStateView();
        // An inactive character keeps what the base drew, and its hint text is left alone.
        if (character.IsInactiveStatus())
            return;
        if (!character.IsOnActiveLocation())
            DrawResettledView();
        else if (character.isSettled)
            DrawSettledView();
        else
            LoadView<SettledView>().SetColor("#e11b22");
        // The first match wins, and home is tested before location. A character settled on another
        // location thus gets the "already settled" hint, although the view above was chosen by its
        // location.
        hintText = Translator.Translate(
            livesHere ? "ui_hint_character_lives_here"
            : character.isSettled ? "ui_character_already_settled"
            : character.IsOnActiveLocation() ? "ui_hint_character_settle"
            : "ui_hint_character_resettle"
        );
    }

    void OnResettleClick()
    {
        // The hint goes even if the character is not ready to resettle, in which case the click
        // has no further effect.
        HintController.Instance.RemoveHint(removeTarget: true);
        if (character.isReadyToResettle)
            character.ConfirmResettle(this);
    }

    /// <summary>
    /// The test for a positive id matters because 0 also stands for having no home: an item whose
    /// dwelling is not yet set must not take a homeless character for a resident.
    /// </summary>
    bool livesHere => dwellingId > 0 && character.IsSettledInDwelling(dwellingId);

    [Template("Prefabs/Items/SettlerCharacterItem")]
    Node Build() => Frame();
}

/// <summary>A peasant never leaves its location.</summary>
[ItemView<PeasantModel>(TYPE)]
public class PeasantSettlerCharacterItem : SettlerCharacterItem
{
    protected override bool CanSelect() => base.CanSelect() && character.IsOnActiveLocation();

    [Template("Prefabs/Items/PeasantSettlerCharacterItem")]
    Node Build() => Frame();
}
