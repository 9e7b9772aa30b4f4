/*
 * Shows one stop and keeps its look in step with the model's availability. DrawItem loads the
 * picture and calls OnChangeAvailability, which the model's signal also calls, and which chooses
 * between Unlock and Lock. Taps only ask the model, through Pick or TryToUnlock. The picked look
 * is applied separately through SetSelected, which the map view calls, and is remembered so that
 * it can be applied again after the picture loads.
 */
namespace Furrowdale.Trading;

/// <summary>
/// A stop on a caravan's map: its picture and name, or while it is closed, its price to open or the level it waits
/// for. Only an open stop with a trip to it can be picked, and only while the caravan is being loaded.
/// </summary>
[ItemView<CaravanPointModel>(CaravanPointModel.ITEM_TYPE)]
public class CaravanPointItem : BaseRenderableItem<CaravanPointModel>
{
    public const float SIZE = 104;
    const float LOCKED_GREY = 1;

    static readonly TextFormat activeTitle = TextStyles.Light with { textSize = 24 };
    static readonly TextFormat lockTitle = TextStyles.Light with { textSize = 22, color = Palette.Sand };

    ActionButton unlockButton = null!;
    ImageLoader imageFilter = null!;
    UiNode backgroundContainer = null!;
    UiShape activeBackground = null!;
    UiShape inActiveBackground = null!;
    UiShape selection = null!;
    bool selected;

    /// <summary>
    /// Measured on the label's backing, padding included, since that whole width has to fit inside
    /// the map.
    /// </summary>
    public float labelWidth => backgroundContainer.Width;

    public override void Init(CaravanPointModel point)
    {
        unlockButton.visible = false;
        base.Init(point);
        title!.text = point.name;
        Listen(point.availabilitySignal, OnChangeAvailability);
        Listen(unlockButton.onClick, OnUnlockPoint);
        Listen(onClick, OnClick);
        // Off until OnChangeAvailability finds the stop open with a travel time above 0.
        useButtonCursor = false;
    }

    public override void DrawItem()
    {
        SetIconUrl(GetIconUrl());
        OnChangeAvailability();
    }

    public void OnChangeAvailability()
    {
        if (model.isAvailable)
            Unlock();
        else
            Lock();
    }

    public void Unlock()
    {
        activeBackground.Enabled = true;
        inActiveBackground.Enabled = false;
        canvasGroup.Grey = 0;
        // An open stop with a time of 0 has no trip to it, so it looks open but gets no button
        // cursor.
        useButtonCursor = model.time > 0;
        HideUnlockButton();
        ShowActiveTitle();
    }

    public void Lock()
    {
        useButtonCursor = false;
        // Sets the name in the locked format first; the branches below then keep it, replace its
        // text or hide it.
        ShowLockTitle();
        if (model.isUnlockable)
        {
            // Reaching the level exactly is enough: for a stop of level 5, a player at 5 sees the
            // unlock button in place of the title, and a player at 4 sees the required level on a
            // grey stop. A stop that cannot be unlocked is grey too, but keeps its name.
            if (model.userLevel >= model.level)
            {
                ShowUnlockButton();
                title!.visible = false;
                canvasGroup.Grey = 0;
                activeBackground.Enabled = true;
                inActiveBackground.Enabled = false;
                // Leaves before the grey look below, which would also hide the button just shown.
                return;
            }
            ShowLevelRequiredText();
        }
        HideUnlockButton();
        canvasGroup.Grey = LOCKED_GREY;
        activeBackground.Enabled = false;
        inActiveBackground.Enabled = true;
    }

    public void ShowUnlockButton()
    {
        unlockButton.visible = true;
        unlockButton.canvasGroup.Grey = 0;
        // Without a cost the button is still shown, with its icon and label left as they were.
        if (model.unlockCost is { } cost)
        {
            unlockButton.SetIconUrl(cost.iconURL);
            // Shows the size of the price without its sign, so a delta of -50 reads as 50.
            unlockButton.SetLabel($"{cost.GetAbsoluteDelta()}");
        }
    }

    public void HideUnlockButton() => unlockButton.visible = false;

    public void ShowLevelRequiredText()
    {
        title!.visible = true;
        title.text = $"{Translator.Translate("ui_level_requirement")} {model.level}";
    }

    public void ShowActiveTitle()
    {
        title!.visible = true;
        title.text = model.name;
        title.textField.ApplyTextFormat(activeTitle);
    }

    public void ShowLockTitle()
    {
        title!.visible = true;
        title.text = model.name;
        title.textField.ApplyTextFormat(lockTitle);
    }

    public void OnClick(BaseRenderableItem _)
    {
        // A tap does nothing while the caravan is not being edited or the stop is closed.
        if (model.editMode && model.isAvailable)
            model.Pick();
    }

    public void OnUnlockPoint() => model.TryToUnlock();

    /// <summary>A tap on the stop itself is the item's click, which picks it.</summary>
    protected override void OnMouseClickHandler()
    {
        base.OnMouseClickHandler();
        onClick.Invoke(this);
    }

    /// <summary>
    /// Moves only the label and its backing sideways, so the picture stays on its place on the map.
    /// </summary>
    public void SetBackgroundOffset(float offset) =>
        backgroundContainer.AnchoredPosition = new(offset, backgroundContainer.AnchoredPosition.Y);

    /// <summary>The picked stop wears a white ring and a glow of its own picture.</summary>
    public void SetSelected(bool value)
    {
        // Kept because OnIconLoadComplete applies the same state again once the picture is there.
        selected = value;
        imageFilter.visible = value;
        selection.Enabled = value;
    }

    protected override void DrawActiveView() => SetSelected(true);

    protected override void DrawInactiveView() => SetSelected(false);

    protected override string? GetIconUrl() => model.data.imageUrl;

    protected override void OnIconLoadComplete()
    {
        base.OnIconLoadComplete();
        // The glow takes the same picture, and the selection is applied again after it so that
        // only a picked stop shows the glow.
        imageFilter.LoadImage(model.data.imageUrl);
        SetSelected(selected);
    }

    protected override void OnDestroyed()
    {
        // The model can be null when the item is destroyed before Init has given it one.
        model?.ClearMapItem(this);
        base.OnDestroyed();
    }

    /// <summary>
    /// The ring and the glow come before the picture, so they lie behind it and show only as a rim:
    /// 114 and 112 wide around 104.
    /// </summary>
    [Template("Prefabs/Items/Caravan/CaravanPointItem")]
    Node Build() =>
        Ui.Box(
                Ui.Shape(out selection, new(Color.Clear, ShapeStyle.Round) { Stroke = Color.White, StrokeWidth = 3 })
                    .Sized(SIZE + 10)
                    .Pin(Place.Center, 0, 14),
                Kit.Picture(out imageFilter, SIZE + 8).Pin(Place.Center, 0, 14).Hidden(),
                Kit.Picture(out imageLoader, SIZE).Pin(Place.Center, 0, 14),
                Ui.Box(
                        Ui.Shape(out activeBackground, new(Palette.WoodDark.WithAlpha(0.85f), ShapeStyle.Round))
                            .Stretch(),
                        Ui.Shape(out inActiveBackground, new(Palette.Ink.WithAlpha(0.6f), ShapeStyle.Round)).Stretch(),
                        Kit.Row(0, Kit.Line(out title, activeTitle)).Padded(new(12, 2))
                    )
                    .Ref(out backgroundContainer)
                    .Pin(Place.Bottom, 0, -24),
                Kit.Button(out unlockButton, ButtonStyle.Green, size: ButtonSize.Small).Pin(Place.Bottom, 0, -28)
            )
            .Sized(SIZE + 40, SIZE + 40)
            .Hittable();
}
