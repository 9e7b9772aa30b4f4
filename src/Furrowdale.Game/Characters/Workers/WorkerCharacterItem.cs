/*
 * Shows one worker in a list and derives its brightness, hint and button from the character's
 * state. DrawCharacterStateView settles on one state, and subclasses vary the result through
 * DrawWorking, DrawIdle and the hint methods. A changed wish triggers a redraw, and a click may
 * ask for confirmation before it reaches the base class.
 */
namespace Furrowdale.Characters;

/// <summary>A worker in a list. It can be picked only while free, and says in its hint why not.</summary>
[ItemView<CharacterModel>(TYPE)]
public class WorkerCharacterItem : BaseCharacterItem
{
    public const string TYPE = "worker-character-item";

    ExclamationIcon exclamation = null!;

    public override void Init(IRenderableItem data)
    {
        base.Init(data);
        Listen(character.wishChangeSignal, Redraw);
    }

    public override void OnActionButtonClick()
    {
        // The preference is misnamed: true means that the player wants to be asked.
        if (
            !character.isProcessing
            && character.hasActiveWish
            && character.userData.userPreferences.disabledConfirmLossOfWish
        )
            character.ConfirmLossOfWish(base.OnActionButtonClick);
        else
            base.OnActionButtonClick();
    }

    protected override bool CanSelect() => character.canWork;

    /// <summary>
    /// A worker who cannot work stays dimmed after losing the selection.
    /// </summary>
    protected override void Deselect() => portraitAlpha = character.canWork ? 1 : DIMMED;

    /// <summary>
    /// Tests isWorker where CanSelect tests canWork, so the button and the pick follow different
    /// conditions.
    /// </summary>
    protected override void DrawEnabledState() => actionButtonEnable = !character.isProcessing && character.isWorker;

    protected override void DrawCharacterStateView()
    {
        RemoveCharacterStateView();
        exclamation.visible = character.hasActiveWish;
        if (character.hasActiveWish)
            exclamation.Animate();
        // The first match wins: an inactive settler without a home shows only the inactive state,
        // and an unsettled one is never drawn as working or idle.
        if (character.IsInactiveStatus())
            DrawInactiveStatusView();
        else if (character is { isSettler: true, isSettled: false })
        {
            DrawUnsettledView();
            hintText = Translator.Translate("ui_hint_character_cant_work_unsettled");
        }
        else if (character.isWorking)
            DrawWorking();
        else
            DrawIdle();
    }

    protected virtual void DrawWorking()
    {
        DrawInWorkView();
        SetInWorkHintText();
    }

    protected virtual void DrawIdle()
    {
        portraitAlpha = isLocked ? DIMMED : 1;
        SetDefaultHintText();
    }

    protected virtual void SetDefaultHintText() => hintText = Translator.Translate("ui_hint_character_work");

    protected virtual void SetInWorkHintText() =>
        hintText = Translator.Translate(
            "ui_hint_character_cant_work_is_working",
            new() { ["building_name"] = character.GetWorkTargetName() }
        );

    /// <summary>
    /// Templates of subclasses must build on this frame, since it creates the exclamation icon that
    /// each redraw uses.
    /// </summary>
    protected UiNode WorkerFrame(params ReadOnlySpan<Node?> parts) =>
        Frame([.. parts, Kit.Icon(out exclamation, 44).OnCorner(Place.TopLeft, 24).Hidden()]);

    [Template("Prefabs/Items/WorkerCharacterItem")]
    Node Build() => WorkerFrame();
}
