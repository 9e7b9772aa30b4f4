namespace Furrowdale.Characters.Looks;

/// <summary>Opens the wardrobe: for one character or the first there is, on some looks, or by itself at the start.</summary>
public class CustomizationHandler
{
    readonly IUserData userData;
    bool _showCustomizationOnInit;

    public CustomizationHandler(IUserData userData)
    {
        this.userData = userData;
        notificationHandler = new(userData);
        ui.panelModel.leftPanelModel.showCustomizationWindowSignal.Add(OnCustomizationWindowRequest);
    }

    public Signal characterCustomizationWindowClosedSignal { get; } = new();
    public CustomizationNotificationHandler notificationHandler { get; }
    public CharacterCustomizationWindowModel? characterWindowBaseModel { get; private set; }
    UserInterfaceModel ui => userData.uiModel;

    public void OnLocationInit()
    {
        notificationHandler.Init();
        if (_showCustomizationOnInit)
            ShowCharactersCustomization(null, null, null);
    }

    /// <param name="target">None opens the window on its own choice of character.</param>
    public void ShowCharactersCustomization(CharacterModel? target, List<int>? appearanceIds, List<int>? outfitIds)
    {
        var model = characterWindowBaseModel ??= new(this);
        if (_showCustomizationOnInit)
        {
            model.firstSession = true;
            model.closeSignal.AddOnce(() => _showCustomizationOnInit = false);
        }
        (model.target, model.appearanceIds, model.outfitIds) = (target, appearanceIds, outfitIds);
        ui.ShowWindow(model);
    }

    /// <summary>
    /// The wardrobe of one pet, without the list of others to switch to. It opens over the pet house window, which
    /// would otherwise hold it in the queue.
    /// </summary>
    public void ShowPetCustomization(PetModel pet, List<int>? appearanceIds, List<int>? outfitIds) =>
        ui.ShowWindow(
            new PetCustomizationWindowModel(this)
            {
                target = pet,
                appearanceIds = appearanceIds,
                outfitIds = outfitIds,
            },
            isModal: true
        );

    /// <summary>A hidden quest waits for the player to have seen the wardrobe once.</summary>
    public void ShowCustomizationOnInit() => _showCustomizationOnInit = true;

    public List<CharacterModel> GetCustomizationCharacters() => userData.locationHandler.GetCustomizationCharacters();

    public void OnCharacterCustomizationWindowClose() => characterCustomizationWindowClosedSignal.Invoke();

    void OnCustomizationWindowRequest() => ShowCharactersCustomization(null, null, null);
}

/// <summary>Opens the wardrobe of one character, pointing at some of its looks.</summary>
public class ShowCharacterCustomizationWindowAction(
    CharacterModel character,
    List<int>? appearanceIds,
    List<int>? outfitIds
) : IAction
{
    public void Execute() => character.ShowCustomizationWindow(appearanceIds, outfitIds);
}
