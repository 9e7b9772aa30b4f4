namespace Furrowdale.Characters.Looks;

/// <summary>The HUD's pet button: shown while the player keeps a pet, it wears the follower's face and opens the pets' window.</summary>
public class PetPanelView : UIComponent
{
    PetPanelItem item = null!;
    PetPanelModel? model;

    public PetModel? pet { get; private set; }

    public void SetModel(PetPanelModel value)
    {
        model = value;
        // Hidden while the player keeps no pet, it must hear of the first.
        ListenForLife(model.petSetSignal, OnPetSet);
        ListenForLife(model.clearSignal, Clear);
        ListenForLife(model.changeHasAnyPetsSignal, ChangeHasAnyPets);
        ListenForLife(item.onClick, OnItemClick);
        ChangeHasAnyPets();
        OnPetSet();
    }

    public void SetNotificationNumber(int number) => item.SetNotificationNumber(number);

    void ChangeHasAnyPets()
    {
        visible = model is { hasAnyPet: true };
        if (!visible)
            item.Clear();
    }

    void OnPetSet()
    {
        pet = model?.pet;
        if (pet == null)
            Clear();
        else
            DrawItem();
    }

    void DrawItem()
    {
        visible = true;
        item.SetModel(pet!);
        item.DrawItem();
    }

    void Clear()
    {
        pet = null;
        item.Clear();
    }

    void OnItemClick() => model?.openCollectionWindow.Invoke(pet?.petHouse);

    [Template("Prefabs/Panels/PetPanelView")]
    Node Build() => Kit.Row(Kit.HudButton(out item, PetPanelItem.DEFAULT_IMAGE, 76));
}

/// <summary>The pet button's face: the follower's picture, or a paw when none follows.</summary>
public class PetPanelItem : NotificationButtonSmall
{
    public const string DEFAULT_IMAGE = "ui_icon_pet";

    public PetModel? pet { get; private set; }
    PetModel? heard;

    // The pet's looks are followed while the HUD is rolled away too.
    public void SetModel(PetModel value)
    {
        ListenTo(ref heard, value, FollowLooks);
        pet = value;
    }

    void FollowLooks(PetModel shown) => ListenForLife(shown.changeAppearanceSignal, DrawItem);

    public void DrawItem() => SetIconUrl(pet?.panelIconUrl ?? pet?.iconUrl);

    public override void SetIconUrl(string? url)
    {
        if (url == null)
            SetIcon(UIAssets.GetFrame(DEFAULT_IMAGE));
        else
            base.SetIconUrl(url);
    }

    public void Clear()
    {
        ListenTo(ref heard, null, FollowLooks);
        pet = null;
        SetIconUrl(null);
    }
}
