/*
 * Draws one location of the map from its model and hands a click back to that model. Init resets
 * the effects, and DrawItem then sets the lock, the active marker and the timer from the model.
 * The unlock sequence is started separately through StartAnimation, and animationCompleteSignal
 * reports its end. The padlock, the grey of the picture and the light are shared by the drawing
 * methods and the sequence, so a redraw during the sequence writes to the same state.
 */
namespace Furrowdale.Hud;

/// <summary>A location on the map: grey and padlocked while locked, flagged while the player is there.</summary>
[ItemView<UserLocationModel>("map-window-item")]
public class MapWindowItem : BaseRenderableItem<UserLocationModel>
{
    private static readonly string[] iconTextures = ["ico_home_map", "ui_ico_ctg_plants", "ui_ico_ctg_materials"];

    public readonly Signal animationCompleteSignal = new();

    private ShineEffectView lightContainer = null!;
    private ImageLoader activeStateIcon = null!;
    private RibbonSmallEventTimerView temporaryView = null!;
    private UIContainer @lock = null!;
    private Tween? lightAnimation;
    private Vector2 lockPosition;

    public int id => model.id;
    public bool isUnlocked => model.unlocked;

    private UiGroup iconEffect => imageLoader!.canvasGroup;

    public override void Init(UserLocationModel model)
    {
        base.Init(model);
        (iconEffect.Grey, lightContainer.alpha, temporaryView.visible) = (0, 0, false);
    }

    public override void DrawItem()
    {
        base.DrawItem();
        DrawLockedView(false);
        DrawActiveView();
        DrawTemporaryState();
        lightContainer.Show();
    }

    /// <param name="ignoreModel">Looks locked even if it is not, as before the unlock animation.</param>
    public void DrawLockedView(bool ignoreModel)
    {
        // With ignoreModel false the model decides; true forces the padlock and the grey on even
        // for an unlocked location.
        @lock.visible = ignoreModel || !isUnlocked;
        iconEffect.Grey = @lock.visible ? 1 : 0;
    }

    /// <summary>
    /// Touches the padlock alone: the picture keeps its grey until DrawLockedView or the sequence
    /// changes it.
    /// </summary>
    public void RemoveLock() => @lock.visible = false;

    public void AddLock() => @lock.visible = true;

    public override void AttractAttention() => Animate(0.5f, 5);

    /// <summary>The padlock jumps off and the picture regains its colour.</summary>
    public void StartAnimation()
    {
        // Stops an earlier run first, so that two sequences don't write to the same padlock. The
        // padlock's visibility is not set here, so it must already be visible for the jump to be
        // seen.
        lightAnimation?.Kill();
        var padlock = @lock.Node;
        (iconEffect.Grey, lightContainer.alpha) = (1, 0);
        (padlock.Position, padlock.Rotation, padlock.Scale) = (lockPosition, 0, Vector2.One);
        @lock.SetAlpha(1);
        // The parts overlap by their start times: the padlock's fade ends last, at 0.5 + 0.9 =
        // 1.4, and the wait and the signal follow. InBack first swings past its start, which would
        // lift the grey above 1, hence the Math.Min.
        lightAnimation = Tween
            .Sequence()
            .Insert(0, lightContainer.Fade(1, 0.6f).WithEase(Ease.Linear))
            .Insert(0.3f, padlock.TweenScale(1.15f, 0.6f).WithEase(Ease.Linear))
            .Insert(0.5f, @lock.canvasGroup.TweenAlpha(0, 0.9f).WithEase(Ease.InBack))
            .Insert(0, padlock.TweenY(lockPosition.Y + 100, 0.9f).WithEase(Ease.InBack))
            .Insert(0, padlock.TweenRotation(135, 0.9f).WithEase(Ease.InBack))
            .Insert(0.5f, Tween.Between(1, 0, 0.4f, grey => iconEffect.Grey = Math.Min(grey, 1)).WithEase(Ease.InBack))
            .Wait(0.2f)
            .Call(animationCompleteSignal.Invoke);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Kept before any sequence moves the padlock, as each run starts from this place.
        lockPosition = @lock.Node.Position;
    }

    protected override string GetTitle() => model.name;

    protected override string? GetIconUrl() => model.iconUrl;

    protected override void SetIconUrl(string? url)
    {
        var count = iconTextures.Length;
        // Without a picture of its own, a location takes a built-in one by id: 1, 2, 3 give
        // indexes 0, 1, 2, and 4 gives 0 again. Adding count keeps the index from going negative:
        // id 0 gives (-1 + 3) % 3 = 2.
        if (string.IsNullOrEmpty(url))
            imageLoader!.SetImage(UIAssets.GetFrame(iconTextures[((id - 1) % count + count) % count]));
        else
            base.SetIconUrl(url);
    }

    protected override void DrawActiveView()
    {
        activeStateIcon.visible = model.isActive;
        if (model.isActive)
            activeStateIcon.LoadImage(Library.Instance.GetFileUrl(Library.Instance.config.activeLocationIconFileId));
    }

    protected override void AfterAddedToStage() => Listen(button.onClick, OnClick);

    protected override void AfterRemovedFromStage()
    {
        lightAnimation?.Kill();
        lightContainer.alpha = 0;
    }

    private void DrawTemporaryState()
    {
        // Leaves the timer hidden, as Init set it.
        if (!model.isTimerViewRequired)
            return;
        temporaryView.visible = true;
        temporaryView.Init(model.temporaryModel);
    }

    private void OnClick() => model.ChangeLocation();

    [Template("Prefabs/Items/MapWindowItem")]
    private Node Build() =>
        Ui.Box(
                Kit.Rays(out lightContainer, 340),
                Kit.Medal(190, Kit.Picture(out imageLoader, 128)).With(shiny = new()),
                Kit.Plate(Kit.Line(out title, TextStyles.Light)).OnCorner(Place.Bottom),
                Kit.Picture(out activeStateIcon, 76).OnCorner(Place.TopRight, 22),
                Kit.Icon("ui_icon_lock", 84).With(out @lock),
                Kit.Lifetime(out temporaryView).OnCorner(Place.Bottom, -50)
            )
            .Sized(190)
            .With(out button);
}
