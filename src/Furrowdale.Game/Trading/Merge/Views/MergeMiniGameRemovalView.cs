/*
 * Shows the bin in one of three states: empty, asking whether to throw the selected chip away, or
 * offering to take it back. The recycler's select and deselect signals switch between the first
 * two, and the remove button leads to the third. Clicks are passed on through the view's own two
 * signals, to which MergeMiniGameOrdersView ties the game's handlers. Init has to come first, for
 * the labels, the recycler's signals and the empty state.
 */
namespace Furrowdale.Trading;

/// <summary>The bin: tap a chip, throw it away, and take the last one thrown back.</summary>
public class MergeMiniGameRemovalView : UIComponent
{
    public TextBox removeTB = null!;
    public ActionButton removeButton = null!;
    public ActionButton revertButton = null!;
    MergeMiniGameRecyclerHandler? _recyclerHandler;
    Tween? removeButtonTween;

    public Signal onRemoveButtonClick { get; } = new();
    public Signal onRevertButtonClick { get; } = new();

    public void Init(MergeMiniGameRecyclerHandler recycler)
    {
        _recyclerHandler = recycler;
        removeButton.SetLabel(Translator.Translate("ui_merge_mini_game_remove"));
        revertButton.SetLabel(Translator.Translate("ui_merge_mini_game_undo"));
        Listen(recycler.onItemSelect, DrawRemoveView);
        Listen(recycler.onItemDeselect, DrawEmptyView);
        // A fresh Init starts from the empty state, so an undo offered before it is no longer
        // shown.
        DrawEmptyView();
    }

    public void DrawEmptyView()
    {
        Pulse(false);
        removeTB.text = Translator.Translate("ui_merge_mini_game_place_of_remove");
        (removeButton.visible, revertButton.visible) = (false, false);
    }

    public void DrawRemoveView()
    {
        Pulse(true);
        removeTB.text = Translator.Translate("ui_merge_mini_game_delete_confirmation");
        (removeButton.visible, revertButton.visible) = (true, false);
    }

    public void DrawRevertView()
    {
        Pulse(false);
        removeTB.text = Translator.Translate("ui_merge_mini_game_revert");
        (removeButton.visible, revertButton.visible) = (false, true);
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(removeButton.onClick, OnRemove);
        Listen(revertButton.onClick, OnRevert);
    }

    protected override void AfterRemovedFromStage()
    {
        // The pulse loops forever, so it has to be stopped when the view leaves the stage.
        Pulse(false);
        base.AfterRemovedFromStage();
    }

    void OnRemove()
    {
        onRemoveButtonClick.Invoke();
        // Drawn after the signal, so that the undo offer replaces whatever the signal's listeners
        // have drawn here, such as the empty state after a deselect.
        DrawRevertView();
    }

    void OnRevert()
    {
        onRevertButtonClick.Invoke();
        DrawEmptyView();
    }

    /// <summary>The remove button's pulse while a chip waits to be thrown away: made once, played again after.</summary>
    void Pulse(bool on)
    {
        // The button may already be gone when the view is taken off the stage, and its node must
        // not be touched then.
        if (removeButton.IsDestroyed)
            return;
        if (!on)
        {
            // Killing the tween can leave the button at any size up to 1.1, hence the reset of its
            // scale. The field is emptied so that the next pulse makes a new tween.
            removeButtonTween?.Kill();
            removeButtonTween = null;
            removeButton.Node.Scale = Vector2.One;
            return;
        }
        // Selecting another chip while the button pulses keeps the running tween, so two never
        // pull at the same scale.
        removeButtonTween ??= removeButton.Node.TweenScale(1.1f, 0.5f).WithLoops(Tween.Forever, LoopMode.Yoyo);
    }

    public static UiNode Build(out MergeMiniGameRemovalView view)
    {
        view = new();
        return Kit.Panel(
                Kit.Text(out view.removeTB, TextStyles.Body, Place.Left).Flexible(),
                Kit.Button(out view.removeButton, ButtonStyle.Red),
                Kit.Button(out view.revertButton, ButtonStyle.Blue)
            )
            .With(view);
    }
}
