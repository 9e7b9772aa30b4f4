namespace Furrowdale.Objects.Special;

/// <summary>A taxpayer in the town hall: where it lives and works, and whether it wishes for something.</summary>
[ItemView<CharacterModel>(TYPE)]
public class TownHallCharacterItem : BaseRenderableItem<CharacterModel>
{
    public const string TYPE = "dweller-item";
    public const float WIDTH = 230;
    public const float HEIGHT = 300;

    // TODO(looks): editNameButton, nameInput and editButton, once a character can be renamed and dressed from here.
    SettledCharacterInfoView settledCharacterInfoView = null!;
    BaseButton showHomeButton = null!;
    BaseButton showWorkObjectButton = null!;
    UiImage exclamation = null!;
    InteractiveImageLoader portrait = null!;
    Tween? exclamationTween;

    CharacterModel character => model;

    public override void Init(CharacterModel model)
    {
        base.Init(model);
        settledCharacterInfoView.visible = false;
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
        character?.workCompleteSignal.Remove(OnWorkComplete);
        character?.wishChangeSignal.Remove(DrawExclamation);
        showHomeButton.onClick.RemoveAll();
        showWorkObjectButton.onClick.RemoveAll();
        portrait.onClick.RemoveAll();
        exclamationTween?.Kill();
    }

    protected override string GetTitle() => string.IsNullOrEmpty(character.name) ? character.GetName() : character.name;

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        character.workCompleteSignal.Add(OnWorkComplete);
        character.wishChangeSignal.Add(DrawExclamation);
        showHomeButton.onClick.Add(ShowHome);
        showWorkObjectButton.onClick.Add(ShowWorkObject);
        portrait.onClick.Add(ShowCharacter);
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
                Ui.Box(
                        Kit.ClickablePicture(out portrait, 150),
                        Ui.Image(out exclamation, UIAssets.GetFrame("ui_icon_exclamation"))
                            .Sized(44)
                            .OnCorner(Place.TopRight, 8)
                            .NoHits()
                    )
                    .Sized(150),
                Kit.Line(out title, TextStyles.Heading).Sized(WIDTH - 24, 36),
                Kit.Nested(out settledCharacterInfoView),
                Kit.Row(
                    12,
                    Kit.IconButton(out showHomeButton, "ui_icon_home", size: 64),
                    Kit.IconButton(out showWorkObjectButton, "ui_icon_worker", size: 64)
                )
            )
            .Sized(WIDTH, HEIGHT);
}
