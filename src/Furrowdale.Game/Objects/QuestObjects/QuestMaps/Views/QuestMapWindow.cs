/*
 * Draws either the closing view of a finished map or an item for its active phase. AfterSetTarget
 * casts the target to a quest map, InitParameters listens for the map's handled commands, and each
 * of those runs DrawContent again. DrawContent keeps the phase item while the phase stays the same
 * and replaces it when another becomes active.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>
/// A quest map's window: the phase that concerns the player now, choosing a chain, playing it or claiming its reward;
/// once the map is finished for good, its closing picture and text.
/// </summary>
[Window("quest_map")]
public class QuestMapWindow : ObjectWindow
{
    public const float CONTENT_WIDTH = 1420;
    public const float CONTENT_HEIGHT = 760;

    UiNode content = null!;
    ContextImagePreview contextImage = null!;
    QuestMapFinishedView finishedView = null!;
    QuestMapPhaseItem? activePhaseItem;
    QuestMapObjectModel? targetQuestMap;

    /// <summary>
    /// Usable only after AfterSetTarget has found a quest map; before that the field behind it is
    /// null.
    /// </summary>
    QuestMapObjectModel map => targetQuestMap!;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        contextImage.Init();
    }

    protected override void AfterSetTarget() => targetQuestMap = target as QuestMapObjectModel;

    protected override void InitParameters() => Listen(map.commandHandleCompleteSignal, ResetBackground);

    // The window follows the map's answers and its phases' signals, not every change of its look.
    protected override void OnObjectStateChange() { }

    protected override void DrawContent()
    {
        // Cleared ahead of the branches, so that a draw that stops for want of a phase does not
        // keep the last background.
        contextImage.Clear();
        if (map.isFinishedState)
        {
            activePhaseItem?.Node.Destroy();
            // Forgotten as well as destroyed, so that a later draw with an active phase builds a
            // new item.
            activePhaseItem = null;
            finishedView.visible = true;
            finishedView.SetText(Library.Translate(map.finishedStateTextAlias));
            contextImage.SetContextImage(map.finishedStateImageUrl);
            return;
        }
        finishedView.visible = false;
        if (map.GetActivePhase() is not { } phase)
        {
            Logger.LogError("[quest map] Can not render active phase. Active phase wasn't found");
            return;
        }
        // The same phase is redrawn in its existing item; a destroyed item, or one for another
        // phase, leads to a new one.
        if (activePhaseItem is { IsDestroyed: false } shown && shown.phaseModel == phase)
        {
            shown.DrawItem();
            shown.RefreshUI();
        }
        else
        {
            var item = (QuestMapPhaseItem)phase.Render(QuestMapPhaseModel.PHASE_ITEM);
            item.Node.SetParent(content);
            item.UiNode.Stretch();
            // The old item has to go before the field takes the new one, or this call would
            // destroy the item just made.
            activePhaseItem?.Node.Destroy();
            activePhaseItem = item;
            item.DrawItem();
        }
        contextImage.SetContextImage(phase.backgroundUrl);
    }

    /// <summary>
    /// Redraws everything, not the background alone, since a handled command may have brought
    /// another phase or finished the map.
    /// </summary>
    void ResetBackground() => DrawContent();

    /// <summary>
    /// The frame adds 136 and 152 around the content, which makes the window 1556 by 912.
    /// </summary>
    [Template("Prefabs/Windows/QuestMap/QuestMapWindow")]
    Node Build() =>
        Kit.Window(
            CONTENT_WIDTH + 136,
            CONTENT_HEIGHT + 152,
            Ui.Box(
                    "Map",
                    Kit.Scenery(out contextImage, CONTENT_WIDTH, CONTENT_HEIGHT).Stretch(),
                    Ui.Box("Content").Stretch().Ref(out content),
                    QuestMapFinishedView.Build(out finishedView).Stretch().Hidden()
                )
                .Sized(CONTENT_WIDTH, CONTENT_HEIGHT)
        );
}
