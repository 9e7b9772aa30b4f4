/*
 * Ties the button to one bank at a time. SetModel draws the bank and listens to its signals: a
 * state change redraws the icon and, if the count differs, plays the gem's flight, while each
 * record shows or hides the button by the cooldown. Clear undoes this, called either by SetModel
 * before the next bank or by the old bank's clearSignal. After Init, visibility changes go through
 * SetVisible, so that onUpdateSize is raised only on a real change.
 */
namespace Furrowdale.Seasons;

/// <summary>
/// The piggy bank's button on the HUD's right column: the bank at its stage and the offer's countdown. It is hidden
/// while the bank rests, and when the bank fills a gem flies into it and the pig wobbles.
/// </summary>
public class QuickAccessPiggyBankButton : QuickAccessButton
{
    const float WIDTH = 170;
    const float ICON = 112;

    ImageLoader resourceIcon = null!;
    UiNode resourceIconNode = null!;
    Sequence? animation;
    string? iconUrl;
    /// <summary>
    /// The count last taken over from the bank, which tells a fill from the other reasons for a
    /// state change.
    /// </summary>
    int drawnProgress = -1;

    public PiggyBankModel? piggyBank { get; private set; }

    /// <summary>Raised when the button shows or hides, so that the column can lay itself out again.</summary>
    public readonly Signal onUpdateSize = new();

    public override void Init()
    {
        base.Init("");
        onClick.Add(OnTap);
        visible = false;
        resourceIcon.alpha = 0;
    }

    protected override ITemporary? GetInstance() => piggyBank;

    /// <summary>Follows this bank from now on; a bank that it followed before is let go first.</summary>
    public void SetModel(PiggyBankModel? model)
    {
        // Null is ignored, and the bank followed so far stays until its own clearSignal.
        if (model == null)
            return;
        Clear();
        piggyBank = model;
        // Taken over before listening, so that a bank that arrives partly filled plays no flight.
        drawnProgress = model.progress;
        model.changeStateSignal.Add(OnChangeState);
        model.changeCooldownStateSignal.Add(DrawVisibility);
        model.clearSignal.AddOnce(Clear);
        SetVisible(false);
        DrawTimer();
        DrawIcon();
        resourceIcon.LoadImage(model.resourceIconUrl);
        DrawVisibility();
    }

    /// <summary>The bank is gone: the button hides and lets go of it.</summary>
    public void Clear()
    {
        StopAnimation();
        SetVisible(false);
        if (piggyBank is { } bank)
        {
            bank.changeStateSignal.Remove(OnChangeState);
            bank.changeCooldownStateSignal.Remove(DrawVisibility);
            // When SetModel is the caller, the old bank's signal has not fired. Left attached, it
            // would later clear the button while it follows the new bank.
            bank.clearSignal.Remove(Clear);
        }
        piggyBank = null;
    }

    void DrawVisibility() => SetVisible(piggyBank is { isCooldown: false });

    void SetVisible(bool value)
    {
        if (visible == value)
            return;
        visible = value;
        onUpdateSize.Invoke();
    }

    void OnChangeState()
    {
        DrawIcon();
        // The signal also comes when a countdown runs out and after records that leave the count
        // as it was; those only refresh the icon.
        if (piggyBank is not { } bank || bank.progress == drawnProgress)
            return;
        drawnProgress = bank.progress;
        Animate();
    }

    void DrawIcon()
    {
        var url = piggyBank is { } bank ? Library.Instance.GetFileUrl(bank.GetButtonImageId()) : null;
        if (url == iconUrl)
            return;
        iconUrl = url;
        iconLoader?.ClearImage();
        iconLoader?.LoadImage(url);
    }

    void Animate()
    {
        // A flight under way is not restarted. Its caller has already stored the new count, so
        // that change gets no flight of its own.
        if (piggyBank is not { isCooldown: false } || animation != null || iconLoader == null)
            return;
        var icon = iconLoader.Node;
        var start = resourceIconNode.AnchoredPosition;
        var bend = start + new Vector2(-90, 70);
        var end = new Vector2(0, 0);
        resourceIcon.alpha = 1;
        animation = Tween
            .Sequence()
            .WithTarget(this)
            .Append(
                Tween.To(
                    () => 0f,
                    t =>
                    {
                        // Lerping between two lerps gives a quadratic curve, pulled towards bend
                        // without touching it. As end is zero, at t = 0.5 the gem is at 0.75 of
                        // start plus (-45, 35).
                        var (a, b) = (Vector2.Lerp(start, bend, t), Vector2.Lerp(bend, end, t));
                        resourceIconNode.AnchoredPosition = Vector2.Lerp(a, b, t);
                    },
                    1f,
                    0.9f
                )
            )
            .Join(Tween.To(() => resourceIcon.alpha, value => resourceIcon.alpha = value, 0, 1.5f))
            .Call(() =>
            {
                // Hidden before it jumps back, so that the jump is not seen; the next flight reads
                // its start from the node's position.
                resourceIcon.alpha = 0;
                resourceIconNode.AnchoredPosition = start;
            })
            .Append(icon.TweenScale(new Vector2(1.1f, 0.95f), 0.3f))
            .Append(icon.TweenScale(new Vector2(0.95f, 1.05f), 0.3f))
            .Append(icon.TweenScale(new Vector2(1, 1), 0.3f))
            .OnComplete(() => animation = null);
    }

    void StopAnimation()
    {
        animation?.Kill();
        animation = null;
        resourceIcon.alpha = 0;
        // A wobble cut short would otherwise leave the icon stretched.
        iconLoader?.Node.Scale = new(1);
    }

    void OnTap() => piggyBank?.ShowWindow();

    [Template("Prefabs/Buttons/QuickAccessPiggyBankButton")]
    Node Build()
    {
        // The medal is 128 across, 16 more than its picture. The children take no hits, which
        // leaves the tap to the whole box.
        var node = Ui.Box(
                Kit.Medal(ICON + 16, Kit.Picture(out iconLoader, ICON)).Pin(Place.Top).NoHits(),
                Kit.Picture(out resourceIcon, 56).Ref(out resourceIconNode).Pin(Place.Top, -50, 120).NoHits(),
                Kit.Lifetime(out RibbonSmallEventTimerView timer).Pin(Place.Bottom).NoHits()
            )
            .Sized(WIDTH, 196)
            .Named("Piggy bank")
            .Hittable()
            .With(button);
        timerView = timer;
        return node;
    }
}
