/*
 * Shows one dwelling at a time with its settlers and the characters who could join them. The
 * selector's signals lead to the dwelling or to LockSettled, and portraits may move before the
 * server has answered; OnObjectStateChange and a refused command bring the view back in line with
 * the model. Turning a page makes the window model choose another dwelling, after which SetModel
 * renews the listeners and DrawWindow draws it.
 */
namespace Furrowdale.Characters;

/// <summary>Who lives in a dwelling, and who else could.</summary>
[Window("dwelling")]
public class DwellingWindow : UpgradableObjectWindow
{
    /// <summary>Those whose portraits have moved ahead of the server's answer.</summary>
    List<CharacterModel>? watched;
    Poster poster = null!;
    ObjectPreview objectPreview = null!;
    SettlerSelector characterSelector = null!;
    PageTurnerView pageTurnerView = null!;

    DwellingWindowModel windowModel => (DwellingWindowModel)model;
    DwellingModel dwelling => (DwellingModel)target;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        characterSelector.Init();
        pageTurnerView.Init();
    }

    // At each house taken, the next one turned to as well, which lets go of what the one before heard.
    protected override void AfterModelSet()
    {
        base.AfterModelSet();
        Listen(characterSelector.selectCharacterSignal, Settle);
        Listen(characterSelector.resettleCharacterSignal, Resettle);
        Listen(characterSelector.removeCharacterSignal, LockSettled);
        Listen(pageTurnerView.prevClickSignal, TurnPage);
        Listen(pageTurnerView.nextClickSignal, TurnPage);
    }

    /// <summary>
    /// MoveIn gives the house id to the character's method, or does nothing when the house is full
    /// or under construction.
    /// </summary>
    void Settle(CharacterModel character) => dwelling.MoveIn(character.Settle);

    void Resettle(CharacterModel character) => dwelling.MoveIn(character.Resettle);

    void TurnPage(int shift) => PageTurnerHandler(shift);

    protected override void DrawContent()
    {
        var (settled, bonus) = (dwelling.GetSettledCharacters(), dwelling.settleBonus);
        poster.visible = bonus.energyBonusAmount > 0;
        poster.iconUrl = bonus.energyIconUrl;
        // The most energy a full house gives: capacity 4 and 5 for each settler show +20.
        poster.text = $"+{dwelling.capacity * bonus.energyBonusAmount} {Translator.Translate("ui_max_energy")}";
        objectPreview.SetContextImage(ApplicationBase.userData.locationHandler.GetLocationContextImageUrl());
        objectPreview.SetObjectImage(dwelling.iconUrl);
        DrawUpgradeButton(dwelling.HasUpgrade());
        pageTurnerView.visible = windowModel.HasOtherDwellings();

        var (libraryIds, ids) = (windowModel.GetLibCharacterIds(), windowModel.GetCharacterIds());
        characterSelector.dwellingId = dwelling.instanceId;
        // The list shows while there is room, and also for a full house when library or concrete
        // ids are given; a null list counts as empty.
        characterSelector.SetCharacterLoaderVisible(
            settled.Count < dwelling.capacity || libraryIds?.Count > 0 || ids?.Count > 0
        );
        characterSelector.DrawCharacterLoader(Watch(dwelling.GetSettlers()));
        // Goes before DrawSlotLoader, since a slot throws when it has no bonus.
        characterSelector.SetSlotBonusData(bonus);
        characterSelector.DrawSlotLoader(settled, dwelling.capacity);
        characterSelector.ShowLibCharacters(libraryIds);
        characterSelector.ShowConcreteCharacters(ids);
    }

    protected override void OnObjectStateChange()
    {
        // A capacity of 3 with 2 slots drawn, as after an upgrade, needs a full redraw; otherwise
        // only the locks change. Unlocking asks for room in both the model and the drawn slots, as
        // a portrait may be ahead of the model.
        if (characterSelector.slotLoader.renderedItems.Count != dwelling.capacity)
            DrawWindow();
        else if (dwelling.hasFreeSlot && characterSelector.slotLoader.HasVacantSlots())
            characterSelector.characterLoader.UnlockAllItems();
        else
            characterSelector.characterLoader.LockAllItems();
    }

    protected override bool SupportMouseWheel(int delta) => characterSelector.OnWheel(delta);

    protected override void MainMouseWheel(int delta)
    {
        // The size of the delta is dropped, so 120 becomes a shift of 1; the click sounds only if
        // the page did turn.
        if (PageTurnerHandler(Math.Sign(delta)))
            SoundManager.PlayClickSound();
    }

    List<CharacterModel> Watch(List<CharacterModel> settlers)
    {
        ListenTo(ref watched, settlers, ListenToSettlers);
        return settlers;
    }

    void ListenToSettlers(List<CharacterModel> settlers)
    {
        // A refusal redraws the window, which puts the moved portraits back.
        foreach (var settler in settlers)
            Listen(settler.commandRefusedSignal, DrawWindow);
    }

    void LockSettled() => characterSelector.LockSettledCharacters(dwelling.GetSettledCharacters());

    bool PageTurnerHandler(int shift)
    {
        if (!windowModel.ChangeDwellingByShiftIndex(shift))
            return false;
        // The same model object is set again, because its dwelling has changed and AfterModelSet
        // must listen anew.
        SetModel(model);
        DrawWindow();
        return true;
    }

    [Template("Prefabs/Windows/ObjectWindow/UpgradableObjectWindow/DwellingWindow")]
    Node Build()
    {
        var stage = Kit.CharacterStage(out objectPreview, out var house, 520, 330);
        objectPreview.objectIcon = house;
        return Kit.Window(
            1280,
            0,
            Kit.Row(40, stage, Kit.Column(Kit.Text("ui_dwelling_description"), Poster.Build(out poster)).Sized(540, 0)),
            Kit.CharacterPicker(out characterSelector, new SettlerLoader(), new DwellingSlotLoader()),
            Kit.SidePageTurner(out pageTurnerView)
        );
    }
}
