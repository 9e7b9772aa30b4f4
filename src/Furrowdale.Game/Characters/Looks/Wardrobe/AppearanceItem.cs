/*
 * Shows one appearance as a card and keeps its status in step with the model. Init stores the
 * model, and UpdateItemStatus clears the old marks before it draws either a lock or the tick or
 * price with the select button.
 */
namespace Furrowdale.Characters.Looks;

/// <summary>A face and body of a character in the wardrobe: its price, the level that offers it, or a tick if worn.</summary>
[ItemView<AppearanceModel>(TYPE)]
public class AppearanceItem : LookItem, IItemView<AppearanceModel>
{
    public const string TYPE = "appearance-item";

    public AppearanceModel? appearance { get; private set; }
    protected override LookModel look => appearance!;

    public void Init(AppearanceModel model) => Init((IRenderableItem)model);

    public override void Init(IRenderableItem model)
    {
        // Stored before the base Init, because look reads it. Null and a model of another type
        // both end in the exception.
        appearance = model as AppearanceModel ?? throw new ArgumentException("AppearanceItem. Data must be not null");
        base.Init(model);
    }

    public override bool HasEqualData(object? data) => ReferenceEquals(data, appearance);

    /// <summary>Rocks the card from the start again, each swing smaller than the last.</summary>
    public override void AttractAttention()
    {
        const int SWINGS = 10;
        const float STRENGTH = 10;
        const float DURATION = 0.2f;
        // Finishing a running shake brings the card back to its resting angle before that angle is
        // read; otherwise a tilted angle would be taken as the rest.
        Node.KillTweens(complete: true);
        var rest = Node.Rotation;
        var shake = Tween.Sequence().WithTarget(Node);
        // Swings alternate and shrink: +10, -9, +8, down to -1. With the return to rest that makes
        // 11 steps of 0.02, or 0.22 in all.
        for (var i = 0; i < SWINGS; i++)
            shake.Append(
                Node.TweenRotation(rest + (i % 2 == 0 ? 1 : -1) * STRENGTH * (1 - (float)i / SWINGS), DURATION / SWINGS)
            );
        shake.Append(Node.TweenRotation(rest, DURATION / SWINGS));
    }

    public override void UpdateItemStatus()
    {
        ClearItemStatus();
        // The level lock goes first, so an appearance locked by both level and research shows the
        // level.
        if (!appearance!.isEnableForLevel)
            DrawLockedForLevelView(appearance.GetLockedLevelAlias(), appearance.unlockedLevel);
        else if (appearance.isLockedByResearch)
            DrawLockedResearchView();
        else
        {
            // ClearItemStatus leaves this view alone, so a card whose research lock has ended must
            // hide it here.
            researchView.visible = false;
            if (appearance.unlocked)
                DrawUnlockedView();
            else
                DrawCosts();
            TryDisplaySelectButton();
        }
    }

    protected void ClearItemStatus() => (buyButton.visible, iconTick.Active, levelView.visible) = (false, false, false);

    [Template("Prefabs/Items/AppearanceItem")]
    Node Build() => Frame();
}
