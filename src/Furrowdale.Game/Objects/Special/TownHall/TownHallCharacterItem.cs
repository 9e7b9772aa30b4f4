namespace Furrowdale.Objects.Special;

/// <summary>A taxpayer in the town hall: where it lives and works, and whether it wishes for something.</summary>
[ItemView<CharacterModel>(TYPE)]
public class TownHallCharacterItem : BaseRenderableItem<CharacterModel>
{
    public const string TYPE = "dweller-item";
    public const float WIDTH = 230;
    public const float HEIGHT = 390;
    const float TITLE_HEIGHT = 76;

    public const string NAME_INPUT = "townhall-character-input";

    SettledCharacterInfoView settledCharacterInfoView = null!;
    BaseButton editNameButton = null!;
    EditCharacterButton editButton = null!;
    TownHallCharacterNameInput nameInput = null!;
    ShowHomeButton showHomeButton = null!;
    ShowWorkObjectButton showWorkObjectButton = null!;
    UiImage exclamation = null!;
    InteractiveImageLoader portrait = null!;
    Tween? exclamationTween;

    CharacterModel character => model;

    public override void Init(CharacterModel model)
    {
        base.Init(model);
        settledCharacterInfoView.visible = false;
        editNameButton.visible = model.canChangeName;
        editButton.visible = model.canChangeAppearance || model.canChangeSkin;
        nameInput.Init();
        nameInput.Clear();
        showHomeButton.SetModel(model);
        showWorkObjectButton.SetModel(model);
    }

    public override void DrawItem()
    {
        base.DrawItem();
        portrait.image.Reload(character.GetPreviewFileURL());
        var home = character.isSettled ? character.homeObject : null;
        showHomeButton.enable = home != null;
        settledCharacterInfoView.visible = home != null;
        if (home != null)
            settledCharacterInfoView.DrawSettleInfo(home);
        DrawExclamation();
        showWorkObjectButton.visible = character is not AvatarModel;
        showWorkObjectButton.enable = character.workObject != null;
    }

    public override void Clear()
    {
        exclamationTween?.Kill();
        CloseNameEditor();
    }

    protected override string GetTitle() =>
        string.IsNullOrEmpty(character.name) ? character.GetLibraryName() : character.name;

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(character.workCompleteSignal, OnWorkComplete);
        Listen(character.wishChangeSignal, DrawExclamation);
        Listen(showHomeButton.onClick, ShowHome);
        Listen(showWorkObjectButton.onClick, ShowWorkObject);
        Listen(editNameButton.onClick, EditName);
        Listen(editButton.onClick, ShowCustomization);
        Listen(portrait.onClick, ShowCharacter);
    }

    void EditName()
    {
        if (nameInput.editable)
        {
            CloseNameEditor();
            return;
        }
        nameInput.Open(character.name);
        Listen(nameInput.onDisableSignal, CloseNameEditor);
        title!.visible = false;
    }

    /// <summary>Saves a name that is new and valid; any other shows the name as it was.</summary>
    void CloseNameEditor()
    {
        if (!nameInput.editable)
            return;
        var typed = nameInput.text.Trim();
        var isNew = typed != character.name && nameInput.isValid && nameInput.IsTextClear();
        SetTitleText(isNew ? typed : GetTitle());
        if (isNew)
            character.SaveName(typed);
        title!.visible = true;
        nameInput.Clear();
    }

    void ShowCustomization()
    {
        DispatchNeedCloseSignal();
        character.ShowCustomizationWindow(null, null);
    }

    void OnWorkComplete(CharacterModel _) => showWorkObjectButton.enable = false;

    void DrawExclamation()
    {
        exclamationTween?.Kill();
        exclamation.Node.Scale = Vector2.One;
        exclamation.Enabled = character.hasActiveWish;
        if (character.hasActiveWish)
            exclamationTween = exclamation.Node.TweenScale(1.2f, 0.5f).WithLoops(Tween.Forever, LoopMode.Yoyo);
    }

    void ShowCharacter()
    {
        if (!character.IsOnActiveLocation())
            return;
        if (character.workObject is { } work)
            work.ShowObjectOnMap(showPointerArrow: false);
        else
            character.ShowOnMap(showPointerArrow: false);
        DispatchNeedCloseSignal();
    }

    void ShowWorkObject()
    {
        if (!character.IsOnActiveLocation())
            character.GetShowLocationPopupAction(() => character.workObject?.ShowObjectOnMap()).Execute();
        else if (character.workObject is { } work)
        {
            work.ShowObjectOnMap();
            DispatchNeedCloseSignal();
        }
    }

    void ShowHome()
    {
        if (!character.IsOnActiveLocation())
        {
            character.GetShowLocationPopupAction(ShowHome).Execute();
            return;
        }
        if (character.isSettled)
            character.homeObject?.ShowObjectOnMap();
        else
            character.FindFreeDwelling();
        DispatchNeedCloseSignal();
    }

    [Template("Prefabs/Items/TownHallCharacterItem")]
    Node Build() =>
        Kit.Card(
                // The pencil sits on the portrait, so that every name has the card's whole width and the same size.
                Ui.Box(
                        Kit.ClickablePicture(out portrait, 130),
                        Ui.Image(out exclamation, UIAssets.GetFrame("ui_icon_exclamation"))
                            .Sized(44)
                            .OnCorner(Place.TopRight, 8)
                            .NoHits(),
                        Kit.IconButton(out editNameButton, "ui_btn_edit_name", size: 44)
                            .Named("Edit name")
                            .OnCorner(Place.BottomRight, 8)
                    )
                    .Sized(130),
                // A long name, such as a title and a name, takes a second line rather than shrinking to half, and
                // may reach into the card's margins, so that a long word such as a German title stays readable. The
                // names are set a little smaller than a heading, so that "Bürgermeister" fits a card's width at their size.
                Ui.Box(
                        Kit.Text(out title, TextStyles.Heading with { textSize = 28 }).Stretch(new(-10, 0, -10, 0)),
                        Kit.Input(out nameInput, WIDTH - 36, 44).Named(NAME_INPUT)
                    )
                    .Sized(WIDTH - 36, TITLE_HEIGHT),
                Kit.Nested(out settledCharacterInfoView),
                // The buttons keep to the bottom, in line across the cards, whether or not a villager has a home,
                // and the three of them within the card's padding, off its sides.
                Ui.Spacer(),
                Kit.Row(
                    6,
                    Kit.IconButton(out showHomeButton, size: 60).Named("Home"),
                    Kit.IconButton(out showWorkObjectButton, "ui_icon_worker", size: 60),
                    Kit.IconButton(out editButton, "ui_icon_outfit", size: 60)
                )
            )
            .Sized(WIDTH, HEIGHT);
}

/// <summary>The field in which a taxpayer is renamed. It says when it is left, so that the item can save the name.</summary>
public class TownHallCharacterNameInput : CharacterNameTextInput
{
    public readonly Signal onDisableSignal = new();

    /// <summary>The field is open for typing.</summary>
    public bool editable { get; private set; }

    public void Open(string name)
    {
        (editable, Node.Active, text) = (true, true, name);
        Focus();
        SelectTextAfterPress();
    }

    public override void Clear()
    {
        (editable, Node.Active) = (false, false);
        text = "";
    }

    // Typing neither clears the field nor marks it: the name is checked when the field is left.
    protected override void ChangeHandler() { }

    protected override void OnFocusOut()
    {
        base.OnFocusOut();
        if (editable)
            onDisableSignal.Invoke();
    }
}
