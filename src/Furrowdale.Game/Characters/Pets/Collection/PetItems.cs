/*
 * Draws the rows of a pet list: PetItem for a pet the player has, EmptyPetItem for one described
 * only by its library data. Build fills the control fields, so it has to run before Init, which
 * stores the pet and draws the row. PetItem also subscribes to its pet's signals, each of which
 * runs DrawItem again, while PetItemTimerView redraws itself on its timer's ticks. A click on
 * either row passes the row itself to onClick.
 */
namespace Furrowdale.Characters.Looks;

/// <summary>A pet that the player owns: its picture, name and level, where it lives, and the meal's time left while it follows.</summary>
public class PetItem : BaseRenderableItem
{
    /// <summary>
    /// EmptyPetItem takes the same size, so a change here resizes both kinds of row.
    /// </summary>
    public const float WIDTH = 530;
    public const float HEIGHT = 132;

    TextBox levelTB = null!;
    PetItemTimerView petTimer = null!;
    SelectedItemView borderShape = null!;
    ImageLoader locationIcon = null!;
    NotificationCircle notification = null!;

    public PetModel? petModel { get; private set; }

    /// <summary>The library id, by which the customisation counts its outfits.</summary>
    public int characterId => petModel?.libraryId ?? 0;

    public void Init(PetModel pet)
    {
        base.Init(pet);
        petModel = pet;
        Listen(pet.changeAppearanceSignal, DrawItem);
        Listen(pet.nameChangedSignal, DrawItem);
        Listen(pet.changeSignal, DrawItem);
        // Bound even for a pet that does not follow, since DrawItem only switches the timer's
        // visibility and never binds it.
        petTimer.Bind(pet.GetTimer());
        petTimer.visible = false;
        DrawItem();
    }

    public void SetNotificationNumber(int count) => notification.SetNotificationNumber(count);

    public override void DrawItem()
    {
        // No pet is held before Init stores one or after Clear, so a draw then leaves the row as
        // it is.
        if (petModel == null)
            return;
        base.DrawItem();
        levelTB.text = $"{Translator.Translate("ui_window_header_level")} {petModel.level}";
        petTimer.visible = petModel.isFollower;
        var location = Library.Instance.GetLocationData(petModel.locationId);
        // The location's own pet picture comes first, then its general icon; if no location is
        // found, Reload gets null.
        locationIcon.Reload(location?.petLocationImageUrl ?? location?.iconUrl);
        Redraw();
    }

    /// <summary>
    /// Without a pet the title falls back to an empty string and characterId to 0, and the timer
    /// view is left with no timer to show.
    /// </summary>
    public override void Clear()
    {
        petTimer.Bind(null);
        petModel = null;
    }

    protected override string GetTitle() => petModel?.name ?? "";

    protected override string? GetDescription() => "";

    protected override string? GetIconUrl() => petModel?.iconUrl;

    protected override void DrawActiveView() => borderShape.DrawActiveView();

    protected override void DrawInactiveView() => borderShape.DrawInactiveView();

    protected override void AfterAddedToStage() => Listen(button.onClick, OnButtonClick);

    void OnButtonClick() => onClick.Invoke(this);

    [Template("Prefabs/Items/PetItem")]
    Node Build() =>
        Ui.Shape(
                Shapes.Card,
                Kit.Picture(out imageLoader, 104).Pin(Place.Left, 14),
                // The name, the level and a meal's time left fit the row's height at full size.
                Kit.Column(
                        2,
                        Kit.Line(out title, TextStyles.Heading with { textSize = 30 }, Place.Left),
                        Kit.Line(out levelTB, TextStyles.Small, Place.Left),
                        Kit.Timer(out petTimer, 40)
                    )
                    .Aligned(Place.Left)
                    .Stretch(new(132, 4, 110, 4)),
                Kit.Picture(out locationIcon, 72).Pin(Place.Right, -20),
                Kit.Counter(out notification),
                Kit.Selection(out borderShape)
            )
            .Sized(WIDTH, HEIGHT)
            .With(out button);
}

/// <summary>The time that a meal has left, kept up to date while it is bound to the meal's timer.</summary>
public class PetItemTimerView : SimpleTimerView
{
    BaseTimer? timer;

    public void Bind(BaseTimer? value)
    {
        ListenTo(ref timer, value, FollowTicks);
        // Drawn at once, so the text does not wait for the next tick; with no timer, SetTimerText
        // gets null.
        Draw();
    }

    void FollowTicks(BaseTimer shown) => Listen(shown.tickSignal, Draw);

    void Draw() => SetTimerText(timer?.GetTimeUSFormat());
}

/// <summary>A pet that the player does not keep yet, which its house would bring.</summary>
public class EmptyPetItem : BaseRenderableItem
{
    public PetData? petData { get; private set; }

    public void Init(PetData data)
    {
        petData = data;
        // There is no PetModel for such a pet, so the base gets null and the title and icon come
        // from petData, which must be set before the draw.
        base.Init(model: null!);
        DrawItem();
    }

    protected override string GetTitle() => petData?.name ?? "";

    protected override string? GetDescription() => Translator.Translate("ui_pet_not_owned");

    /// <summary>
    /// With no owned pet there is no chosen look, so the picture is that of the default appearance,
    /// or null if there is none.
    /// </summary>
    protected override string? GetIconUrl() => petData?.GetDefaultAppearance()?.iconFileUrl;

    protected override void AfterAddedToStage() => Listen(button.onClick, OnButtonClick);

    void OnButtonClick() => onClick.Invoke(this);

    [Template("Prefabs/Items/EmptyPetItem")]
    Node Build() =>
        Ui.Shape(
                Shapes.LockedCard,
                Kit.Picture(out imageLoader, 104).Pin(Place.Left, 14),
                Kit.Column(
                        4,
                        Kit.Line(out title, TextStyles.Heading with { textSize = 30 }, Place.Left),
                        Kit.Text(out description, TextStyles.Small, Place.Left)
                    )
                    .Aligned(Place.Left)
                    .Stretch(new(132, 10, 80, 10)),
                Kit.Icon("ui_icon_lock", 52).Pin(Place.Right, -18)
            )
            .Sized(PetItem.WIDTH, PetItem.HEIGHT)
            .With(out button);
}
