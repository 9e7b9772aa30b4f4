/*
 * Draws the star slots and the reward shown beside them. Build creates the slots and fills items
 * and slotNodes in the same order, so one index means the same slot in both. The owner calls
 * SetStar before UpdateItem, since a slot takes its picture only when it is updated. ShowReward
 * and HideReward share one tween and one rewardView, so a new animation ends the one before it.
 */
namespace Furrowdale.Seasons;

/// <summary>The three star slots, "Jackpot" over them, and the reward that the stars have earned.</summary>
public class FortuneWheelWinPanel : UIComponent
{
    public const int SLOTS = 3;
    const float STAR = 96;

    public TextBox label = null!;
    public UiNode rewardViewContainer = null!;
    public readonly List<UiImage> items = [];
    readonly List<UiNode> slotNodes = [];
    public Sprite? bmpData;
    public BaseRenderableItem? rewardView;
    public Color disabledColor = Color.FromRgb(0x6b5544).WithAlpha(0.45f);
    public Color enabledColor = Color.White;
    Tween? tween;

    public override void Init()
    {
        base.Init();
        label.text = Translator.Translate("ui_jackpot");
    }

    public void SetStar(Sprite? star) => bmpData = star;

    /// <summary>A slot is dim until a star fills it.</summary>
    public void UpdateItem(int index, bool dim)
    {
        // Guards the upper end only; a negative index would throw.
        if (index >= items.Count)
            return;
        var slot = items[index];
        slot.Sprite = bmpData;
        slot.Color = dim ? disabledColor : enabledColor;
        slot.Node.Scale = new(dim ? 0.86f : 1);
    }

    public void ShowReward(CostModel reward)
    {
        // Removes a reward already on show at once, so that two never share the container.
        HideReward(0);
        if (((IRenderableItem)reward).Render("resource-reward-with-x") is not { } view)
            return;
        rewardView = view;
        view.DrawItem();
        view.Node.SetParent(rewardViewContainer);
        view.UiNode.Pin(Place.Center);
        view.Node.Scale = new(0.5f);
        view.SetAlpha(0);
        // The tween needs a value to read back, so this local mirrors the alpha last set on the
        // view.
        var alpha = 0f;
        tween?.Kill();
        tween = Tween
            .Sequence()
            .WithTarget(this)
            .Append(view.Node.TweenScale(1, 0.2f))
            .Join(Tween.To(() => alpha, value => view.SetAlpha(alpha = value), 1, 0.2f));
    }

    public void HideReward(float duration)
    {
        if (rewardView is not { } view)
            return;
        // Cleared before the fade ends, so a second call finds nothing to hide and ShowReward can
        // put up a new view meanwhile.
        rewardView = null;
        tween?.Kill();
        if (duration <= 0)
        {
            view.Node.Destroy();
            return;
        }
        var alpha = 1f;
        tween = Tween
            .Sequence()
            .WithTarget(this)
            .Append(view.Node.TweenScale(0.5f, duration))
            .Join(Tween.To(() => alpha, value => view.SetAlpha(alpha = value), 0, duration))
            .OnComplete(() => view.Node.Destroy());
    }

    /// <summary>Where a slot stands on the screen, up and down.</summary>
    public float GetYPositionAt(int index) => SlotCentre(index).Y;

    public float GetXPositionAt(int index) => SlotCentre(index).X;

    /// <summary>
    /// An index outside the slots, such as 3 when there are three, gives the panel's own centre, so
    /// a flight still has somewhere to land.
    /// </summary>
    Vector2 SlotCentre(int index) =>
        index >= 0 && index < slotNodes.Count ? slotNodes[index].WorldRect.Center : UiNode.WorldRect.Center;

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        tween?.Kill();
        tween = null;
    }

    public static UiNode Build(out FortuneWheelWinPanel view)
    {
        view = new();
        var slots = new Node?[SLOTS];
        for (var i = 0; i < SLOTS; i++)
        {
            var node = Ui.Image(out var slot, null).Sized(STAR);
            slots[i] = node;
            view.items.Add(slot);
            view.slotNodes.Add(node);
        }
        // The label is as wide as the row under it: three stars of 96, two gaps of 12, one gap of
        // 20 and the reward's 150 make 482.
        return Kit.Panel(
                Kit.Column(
                    8,
                    // A longer title wraps rather than widen the panel past the window's backdrop.
                    Kit.Text(out view.label, TextStyles.Heading).Sized(STAR * SLOTS + 24 + 20 + 150, 0),
                    Kit.Row(20, Kit.Row(12, slots), Ui.Box("Reward").Ref(out view.rewardViewContainer).Sized(150, 110))
                )
            )
            .With(view);
    }
}
