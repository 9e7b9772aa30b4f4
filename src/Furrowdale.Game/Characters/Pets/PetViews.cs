/*
 * Shows a pet on the map and keeps its reward bubble in step with the pet's reward state.
 * PetIsoView hears the state from the pet's reward behavior and tells PetStateRenderer to show or
 * hide the bubble. The renderer owns the single PetRewardIndicator, creating, placing and
 * destroying it. A press on the bubble goes back through the renderer's target to the pet model
 * and runs the collecting action.
 */
namespace Furrowdale.Characters.Looks;

/// <summary>Makes a pet's view on the map.</summary>
public class PetViewRenderer(PetModel pet, Node parentLayer) : CharacterViewRenderer(pet, parentLayer)
{
    protected override CharacterView CreateView() => Show<PetIsoView>("Prefabs/Isometric/PetIsoView");
}

/// <summary>A pet on the map, with the bubble of the reward that it has found.</summary>
public class PetIsoView : CharacterView
{
    PetModel? pet => model as PetModel;

    protected override void AddSpecifiedModelListeners()
    {
        base.AddSpecifiedModelListeners();
        Listen(pet?.petRewardBehavior.rewardStateChangeSignal, UpdateRewardState);
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        RenderState();
        // The signal only reports changes, so a reward that was already waiting is read here once.
        UpdateRewardState(pet?.isRewardState ?? false);
    }

    void UpdateRewardState(bool isRewardState)
    {
        if (stateRenderer is not PetStateRenderer renderer)
            return;
        if (isRewardState)
            renderer.ShowRewardIndicator();
        else
            renderer.HideRewardIndicator();
    }

    [Template("Prefabs/Isometric/PetIsoView")]
    static Component BuildPet() => new Node("Pet").Add(new PetIsoView());
}

/// <summary>Draws a pet's layers, and its reward bubble beside its head.</summary>
public class PetStateRenderer : CharacterStateRenderer
{
    public PetRewardIndicator? rewardIndicator { get; private set; }

    public void ShowRewardIndicator()
    {
        // Creates a bubble only when none is alive and the target still exists; a repeated call
        // just realigns the present one.
        if (rewardIndicator is not { IsDestroyed: false } && target is { IsDestroyed: false })
        {
            rewardIndicator = Templates.Create<PetRewardIndicator>(
                "Prefabs/Components/PetRewardIndicator",
                target.Node
            );
            rewardIndicator.Init(this);
            var picture = rewardIndicator.GetIndicatorTransformTarget();
            // Only the inner picture is scaled, from half to full size, so the root node stays
            // free for alignment.
            picture.Scale = new(0.5f);
            picture.TweenScale(1, 1).WithDelay(0.2f);
        }
        AlignPetRewardIndicator();
    }

    public void HideRewardIndicator()
    {
        if (rewardIndicator is { IsDestroyed: false })
            rewardIndicator.Node.Destroy();
        // Forgetting the bubble lets the next show create a new one.
        rewardIndicator = null;
    }

    public void SetRewardIndicatorVisible(bool visible) => rewardIndicator?.Node.Active = visible;

    public void AlignPetRewardIndicator()
    {
        // Follows the drawn height: at height 60 the bubble sits at (8, 53).
        if (rewardIndicator is { IsDestroyed: false })
            rewardIndicator.Node.Position = new(8, height - 7);
    }

    protected override void OnRenderLayersComplete()
    {
        base.OnRenderLayersComplete();
        // Height can differ once the layers are drawn, so the bubble is placed again.
        AlignPetRewardIndicator();
    }
}

/// <summary>The bubble over a pet that has found something; a tap collects it.</summary>
public class PetRewardIndicator : Component, IBubbleInteractable
{
    const float SIZE = 40;

    Node picture = null!;

    public PetStateRenderer? petStateRenderer { get; private set; }
    public int sortingOrder => petStateRenderer?.target?.sortingOrder ?? 0;

    public void Init(PetStateRenderer renderer) => petStateRenderer = renderer;

    public void HandlePress()
    {
        // Without a renderer, a target or a PetModel behind it, the press does nothing.
        if (petStateRenderer?.target?.model is PetModel pet)
            new PetModifierRewardGetAction(pet).Execute();
    }

    public Node GetIndicatorTransformTarget() => picture;

    [Template("Prefabs/Components/PetRewardIndicator")]
    Node Build()
    {
        var (node, bubble, gift) = (
            new Node("PetReward"),
            UIAssets.GetFrame("ui_wish_bubble"),
            UIAssets.GetFrame("ui_icon_gift")
        );
        // The bubble stands on the head, beside the point that the renderer aligns.
        picture = new Node("Grow", node);
        // Scales the sprite to SIZE whatever its own width: one 80 wide gets 0.5, and is raised by
        // 28.
        var face = new Node("Bubble", picture) { Scale = new(SIZE / bubble.Size.X), Y = SIZE * 0.7f };
        // The radius is in unscaled sprite units, as the node's scale shrinks it too: 40 becomes
        // 20.
        face.Add(new CircleCollider { Radius = bubble.Size.X / 2 });
        face.Add(new SpriteRenderer { Sprite = bubble, SortingOrder = short.MaxValue });
        // Inherits the bubble's scale, so the gift ends up 0.6 of SIZE wide, which is 24.
        new Node("Gift", face) { Scale = new(bubble.Size.X * 0.6f / gift.Size.X) }.Add(
            new SpriteRenderer { Sprite = gift, SortingOrder = short.MaxValue }
        );
        return node;
    }
}
