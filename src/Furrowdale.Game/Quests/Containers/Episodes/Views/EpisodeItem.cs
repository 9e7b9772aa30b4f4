/*
 * Draws one episode on a map page and keeps it in step with its model. Init hands the episode to
 * the parts; DrawItem clears every mark and lets one draw method, chosen by the model's standing,
 * turn on what it needs. A status change runs DrawItem again and reopens the popup if it was open.
 * Taps go out through onClick, and becoming active shows the rays and the popup. Fading works
 * apart from this, through alpha, which paints over graphics gathered once at creation.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>
/// One episode on a page of the map: its place's picture with its marks, the ribbon with its countdown or status, its
/// progress, the dates it may be begun between and its stickers. Selected, it opens its popup.
/// </summary>
[ItemView<EpisodeModel>(TYPE)]
[ItemView<EpisodeModel>(EpisodesScrollLoader.ITEM_TYPE)]
public class EpisodeItem : BaseRenderableItem<EpisodeModel>
{
    public const string TYPE = "episode-item";
    public const float SIZE = 170;

    /// <summary>
    /// Its own alpha of 1 is not used for fading; WithAlpha puts the wanted strength in its place.
    /// </summary>
    public static readonly Color alphaColor = new(0.78f, 0.76f, 0.49f, 1);

    /// <summary>Pictures for an episode whose place has none, by episode id.</summary>
    static readonly string[] iconTextures = ["ui_episode_place_empty"];
    const string ICON_EMPTY = "ui_episode_place_empty";

    EpisodeProgressView progress = null!;
    EpisodeTimerView timerRibbon = null!;
    UiNode ribbonNode = null!;
    UIContainer lockIcon = null!;
    UIContainer finishIcon = null!;
    UIContainer bookmarkIcon = null!;
    ShineEffectView shineEffectView = null!;
    /// <summary>
    /// Created here and not by Build, because Build writes the date label into a field of this
    /// object and so needs it to exist already.
    /// </summary>
    readonly EpisodeAvailabilityView availabilityView = new();
    EpisodeItemStickers stickers = null!;
    UiNode iconNode = null!;
    Tween? alphaTween;
    /// <summary>
    /// Filled once by InitAlphaFilter; a graphic added to the item afterwards would not fade with
    /// it.
    /// </summary>
    readonly List<UiGraphic> alphaEffects = [];
    readonly List<UiLabel> alphaEffectTexts = [];

    public EpisodeItemPopupView popupView { get; private set; } = null!;
    public int episodeId => model.instanceId;

    /// <summary>1 is the item as it is; below, its pictures are painted over with the map's colour and its texts fade.</summary>
    public override float alpha
    {
        // Reads the value back from the first painted graphic: setting 0.7 gives a fill of 0.3,
        // and 1 - 0.3 is 0.7 again. Until the graphics are gathered the item counts as fully
        // shown.
        get => alphaEffects.Count == 0 ? 1 : 1 - alphaEffects[0].ColorFill.A;
        set
        {
            stickers.SetAlpha(value);
            foreach (var effect in alphaEffects)
                effect.ColorFill = alphaColor.WithAlpha(1 - value);
            foreach (var text in alphaEffectTexts)
                text.Alpha = value;
        }
    }

    public override void Init(EpisodeModel episode)
    {
        base.Init(episode);
        availabilityView.Init();
        timerRibbon.Init(episode);
        progress.Init();
        progress.visible = false;
        popupView.Init(episode);
        shineEffectView.Hide();
        stickers.Init(episode);
    }

    public override void DrawItem()
    {
        SetIconUrl(GetIconUrl());
        // The draw methods below mostly just turn things on, so all marks, the ribbon, the date
        // and the popup must be off before one of them runs.
        ClearViews();
        popupView.DrawView();
        ribbonNode.Active = availabilityView.visible = false;
        popupView.visible = false;
        // A standing without an arm of its own gets only its availability date, if it has one.
        Action draw = model.standing switch
        {
            EpisodeStanding.Upcoming => DrawUpcomingState,
            EpisodeStanding.Failed => DrawFailedState,
            EpisodeStanding.Completed => DrawCompletedState,
            EpisodeStanding.Finished => DrawFinishedView,
            EpisodeStanding.Outdated => DrawOutdatedState,
            EpisodeStanding.AwaitsLevel => DrawLevelRequirements,
            EpisodeStanding.AwaitsQuest => DrawQuestRequirements,
            EpisodeStanding.AwaitsEpisode => DrawEpisodeRequirements,
            EpisodeStanding.Active => DrawActiveState,
            _ => DrawAvailabilityDate,
        };
        draw();
    }

    public void SetPopupContainer(UiNode container) => popupView.Node.SetParent(container, keepWorld: true);

    /// <summary>A tap on the page: the page loader selects the item.</summary>
#pragma warning disable IDE1006 // as the game's design names it
    public void activate() => onClick.Invoke(this);
#pragma warning restore IDE1006

    public void ClearSelection()
    {
        active = false;
        FadeTo(1);
    }

    public void FadeOut() => FadeTo(0.5f);

    public void FadeIn() => FadeTo(1);

    public void FadeTo(float value)
    {
        // A fade still running would go on writing alpha against the new one. The new fade starts
        // from the present value: a fade out stopped at 0.8 turns back from 0.8, not from 0.5.
        alphaTween?.Kill();
        alphaTween = Tween.Between(alpha, value, 0.5f, step => alpha = step).WithTarget(this);
    }

    public override void AttractAttention() => Animate(0.5f, 5);

    public void SetNotAvailableEffect(bool value)
    {
        // The grey covers the picture's group only; the lock lies outside it and keeps its colour.
        iconNode.Set<UiGroup>(group => group.Grey = value ? 1 : 0);
        lockIcon.visible = value;
    }

    public void RemoveProgressView() => progress.visible = false;

    protected override string? GetIconUrl() => model.GetLocationIconData()?.iconUrl;

    protected override void SetIconUrl(string? url)
    {
        if (!string.IsNullOrEmpty(url))
        {
            base.SetIconUrl(url);
            return;
        }
        // Ids count from 1 and the array from 0, so id 1 takes entry 0. With one entry, id 0 and
        // ids from 2 up fall back to ICON_EMPTY.
        var picture = episodeId >= 1 && episodeId <= iconTextures.Length ? iconTextures[episodeId - 1] : ICON_EMPTY;
        imageLoader!.ClearImage();
        imageLoader.SetImage(UIAssets.GetFrame(picture));
    }

    protected override void DrawActiveView()
    {
        shineEffectView.Show();
        // Selection ends any fade at once, so the chosen item stands in full colour beside
        // neighbours that may be faded.
        alphaTween?.Kill();
        alpha = 1;
        popupView.Show(this, iconNode, false);
    }

    protected override void DrawInactiveView()
    {
        shineEffectView.Hide();
        popupView.Hide();
    }

    protected override void OnMouseClickHandler()
    {
        // An item already selected ignores the tap; activate has no such check and raises onClick
        // either way.
        if (active)
            return;
        base.OnMouseClickHandler();
        onClick.Invoke(this);
    }

    protected override void AfterAddedToStage()
    {
        // The model must be set by Init before the item joins the stage, because its signal is
        // taken here.
        Listen(model.changeStatusSignal, OnChangeStatusHandler);
        Listen(button.onClick, OnMouseClickHandler);
    }

    void OnChangeStatusHandler()
    {
        // Must be read before DrawItem, which hides the popup.
        var wasOpen = popupView.visible;
        DrawItem();
        if (wasOpen)
            popupView.Show(this, iconNode, true);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Build must have filled the parts by now, since their graphics are collected from the
        // node tree.
        InitAlphaFilter();
    }

    /// <summary>
    /// The graphics that fade, gathered once: the texts of the item's parts, and every other graphic of them, which
    /// the map's colour paints over.
    /// </summary>
    void InitAlphaFilter()
    {
        // The stickers are missing because the alpha setter fades them through their own SetAlpha;
        // the rays and the popup are left out of the fade.
        var parts = new Node[]
        {
            imageLoader!.image.Node,
            progress.Node,
            timerRibbon.Node,
            lockIcon.Node,
            finishIcon.Node,
            bookmarkIcon.Node,
            availabilityView.Node,
        };
        // Distinct keeps a graphic reached through two of the parts from being listed twice.
        foreach (var graphic in parts.SelectMany(part => part.GetAllInChildren<UiGraphic>()).Distinct())
            if (graphic is UiLabel text)
                alphaEffectTexts.Add(text);
            else
            {
                // A fill of 0 matches an alpha of 1, so the item begins unpainted and the getter
                // agrees.
                graphic.ColorFill = alphaColor.WithAlpha(0);
                alphaEffects.Add(graphic);
            }
    }

    void ClearViews()
    {
        // The fade is stopped before alpha is reset; otherwise its next step would overwrite the
        // 1.
        alphaTween?.Kill();
        alpha = 1;
        finishIcon.visible = bookmarkIcon.visible = false;
        ClearNotAvailableView();
        progress.visible = false;
    }

    void ClearNotAvailableView() => SetNotAvailableEffect(false);

    void DrawFailedState()
    {
        ribbonNode.Active = true;
        timerRibbon.StopUpdatingTimer();
        // The bar appears only for an episode that can still be prolonged, and in its inactive
        // look.
        if (model.canProlong)
            DrawProgress(false);
    }

    void DrawCompletedState()
    {
        DrawProgress(true);
        ribbonNode.Active = true;
        // Permanent access has nothing to count down, so the ribbon shows without a running timer.
        if (model.permanentAccess)
            timerRibbon.StopUpdatingTimer();
        else
            timerRibbon.StartUpdatingTimer();
    }

    void DrawFinishedView() => finishIcon.visible = !model.permanentAccess;

    void DrawUpcomingState() => DrawAvailabilityDate();

    // An episode past its end date shows its picture alone.
    void DrawOutdatedState() { }

    void DrawLevelRequirements() => DrawNotAvailableState();

    void DrawQuestRequirements() => DrawNotAvailableState();

    void DrawEpisodeRequirements() => DrawNotAvailableState();

    /// <summary>
    /// Shared by the three standings that wait for a level, a quest or another episode: grey
    /// picture, lock and, where there is one, the date.
    /// </summary>
    void DrawNotAvailableState()
    {
        SetNotAvailableEffect(true);
        DrawAvailabilityDate();
    }

    void DrawActiveState()
    {
        ribbonNode.Active = true;
        bookmarkIcon.visible = true;
        // An endless episode keeps its ribbon and bookmark but runs no countdown.
        if (model.isEndless)
            timerRibbon.StopUpdatingTimer();
        else
            timerRibbon.StartUpdatingTimer();
        DrawProgress(true);
    }

    void DrawAvailabilityDate()
    {
        // Without a date limit the view stays hidden, as DrawItem left it.
        if (!model.hasAvailableDateLimit)
            return;
        availabilityView.visible = true;
        availabilityView.SetText(model.GetAvailableDate());
    }

    void DrawProgress(bool activeLook)
    {
        progress.visible = true;
        progress.SetActiveState(activeLook);
        progress.SetValue(model.GetProgress(), true);
    }

    /// <summary>
    /// The popup goes through a local variable because popupView is a property, which C# does not
    /// accept as an out argument; the closing Do step stores it. The picture box carries the
    /// UiGroup that SetNotAvailableEffect greys.
    /// </summary>
    [Template("Prefabs/Items/EpisodeItem")]
    Node Build() =>
        Ui.Box(
                Kit.Rays(out shineEffectView, SIZE + 90),
                Ui.Box(Kit.Picture(out imageLoader, SIZE, SIZE * 0.8f).Stretch())
                    .Sized(SIZE, SIZE * 0.8f)
                    .Pin(Place.Top)
                    .Ref(out iconNode)
                    .With(new UiGroup()),
                Kit.Icon("ui_icon_lock", 56).With(out lockIcon).Pin(Place.Center, 0, 10),
                Kit.Icon("ui_episode_finish", 64).With(out finishIcon).Pin(Place.TopRight, -6, 0),
                Kit.Icon("ui_icon_bookmark", 48).With(out bookmarkIcon).Pin(Place.TopLeft, 6, 0),
                EpisodeItemStickers.Build(out stickers).Pin(Place.TopLeft, -20, -40),
                Kit.Lifetime(out timerRibbon).Ref(out ribbonNode).Pin(Place.Bottom, 0, -28),
                Kit.Progress(out progress, SIZE - 30, 28).Pin(Place.Bottom, 0, -62),
                Ui.Shape(
                        Shapes.Panel,
                        Kit.Line(out availabilityView.availabilityDateText, TextStyles.Caption).Stretch()
                    )
                    .Sized(SIZE + 30, 36)
                    .With(availabilityView)
                    .Pin(Place.Bottom, 0, -8),
                EpisodeItemPopupView.Build(out var popup)
            )
            .Sized(SIZE)
            .Hittable()
            .With(out button)
            .With(shiny = new())
            .Do(_ => popupView = popup);
}
