/*
 * Shows the hints that open over storage cards, from plain text to text with one or two buttons.
 * The buttons act on nothing themselves: their clicks are passed on through public signals, and
 * whoever creates the hint subscribes to them. Init fills in the text and, from
 * EquipmentStorageHint down, also decides which buttons show.
 */
namespace Furrowdale.Resources;

/// <summary>A resource's name and description.</summary>
public class StorageHint : HintBaseView
{
    public virtual void Init(GameResource resource) => Init(resource.GetName(), resource.GetDescription());

    [Template("Prefabs/Hints/StorageHints/StorageHint")]
    Node Build() => Kit.Hint(this);
}

/// <summary>The same, over a button.</summary>
public class ActionStorageHint : StorageHint
{
    public readonly Signal onActionButtonClick = new();

    protected ActionButton actionButton = null!;

    public void SetButtonLabel(string text) => actionButton.SetLabel(text);

    protected override void OnCreated()
    {
        base.OnCreated();
        ListenForLife(actionButton.onClick, onActionButtonClick.Invoke);
    }

    protected UiNode Frame(UiNode? more = null) =>
        Kit.Hint(this, Kit.Button(out actionButton, size: ButtonSize.Small), more);

    [Template("Prefabs/Hints/StorageHints/ActionStorageHint")]
    Node Build() => Frame();
}

/// <summary>The hint of a stored object, which offers to place it or to go to its location.</summary>
public class EquipmentStorageHint : ActionStorageHint
{
    public readonly Signal onUseButtonClick = new();

    protected GameResource resource = null!;

    UseButton useButton = null!;

    public override void Init(GameResource resource)
    {
        // The field is assigned within the call because DrawActionButtonState, which takes no
        // argument, reads it below.
        base.Init(this.resource = resource);
        // Both buttons start hidden, since DrawActionButtonState may leave either untouched.
        actionButton.visible = useButton.visible = false;
        DrawActionButtonState();
    }

    protected virtual void DrawActionButtonState()
    {
        SetButtonLabel(Translator.Translate("ui_place"));
        // An object that can't be restored, or a resource of another kind, gets no button at all.
        if (resource is not StoredObjectResource { restorable: true } stored)
            return;

        actionButton.visible = stored.IsAvailableOnLocation(notify: false);
        useButton.visible = !actionButton.visible;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ListenForLife(useButton.onClick, onUseButtonClick.Invoke);
    }

    protected UiNode TwoButtons() =>
        Frame(Kit.Button(out useButton, ButtonStyle.Yellow, "ui_button_go_to", ButtonSize.Small));

    [Template("Prefabs/Hints/StorageHints/EquipmentStorageHint")]
    Node Build() => TwoButtons();
}

/// <summary>The hint through which a selector's resource is picked.</summary>
public class EquipmentResourceSelectorHint : EquipmentStorageHint
{
    /// <summary>
    /// Leaves the go-to button hidden, as Init set it, and ignores location: having some of the
    /// resource is enough.
    /// </summary>
    protected override void DrawActionButtonState()
    {
        SetButtonLabel(Translator.Translate("ui_btn_add"));
        actionButton.visible = resource.amount > 0;
    }

    /// <summary>
    /// The second button is built though it stays hidden, because the inherited OnCreated and Init
    /// both use it.
    /// </summary>
    [Template("Prefabs/Hints/StorageHints/EquipmentResourceSelectorHint")]
    Node Build() => TwoButtons();
}
