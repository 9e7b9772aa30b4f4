namespace Furrowdale.World;

/// <summary>Says what a tap on an entity means. The input states never choose an action themselves.</summary>
public abstract class AbstractCursorMode(string? name = null, string? icon = null)
{
    public const string MAIN = "main";
    public const string SOCIAL_USE = "social_use";
    public const string VISIT = "visit";
    public const string MOVE = "move";
    public const string REMOVE = "remove";
    public const string FLIP = "flip";
    public const string STORE = "store";
    public const string BUILD = "build";
    public const string EXTRACT = "extract";
    public const string PLANT = "plant";
    public const string RESTORE = "restore";
    public const string FERTILIZE = "fertilize";

    public string? name { get; } = name;
    public string? iconTextureName { get; protected set; } = icon;
    public virtual bool hasStaticIcon => !string.IsNullOrEmpty(iconTextureName);
    public virtual bool hideIconOnRollOver => true;
    public virtual bool returnToMainModeOnMapClicked => false;
    public string getButtonName => Translator.Translate($"ui_button_mode_{name}");
    public string getHintText => Translator.Translate($"ui_button_mode_{name}_hint");

    /// <summary>The mode's strip on the HUD, once it has been shown.</summary>
    protected ModeView? modeView
    {
        get => field is { IsDestroyed: false } ? field : null;
        set;
    }

    /// <summary>Whether an entity is highlighted even though the mode has no action for it.</summary>
    public virtual bool AllowEntityRollOver(IInteractiveEntity entity) => false;

    public virtual bool AllowSelectCharacter(IInteractiveEntity entity) =>
        entity is CharacterModelBase and not CharacterModel { disallowSelect: true } && AllowEntityRollOver(entity);

    public virtual IEntityAction? GetModeAction(ObjectModel model) =>
        model.canHandleActions && CheckObjectDomainParameters(model) ? GiveAction(model) : null;

    public IEntityAction? GetModeCharacterAction(CharacterModel character) =>
        CheckCharacterDomainParameters(character) ? GetSpecifiedCharacterAction(character) : null;

    public virtual string GetModeViewCaptionText() => Translator.Translate($"ui_mode_{name}_caption");

    public virtual ModeView? RenderModeView() => null;

    public virtual void SetIconTextureName(string? value) => iconTextureName = value;

    public void ClearIcon() => SetIconTextureName(null);

    /// <summary>The mode is being left.</summary>
    public virtual void ClearParams() { }

    public virtual void Clear() => ClearIcon();

    public override string ToString() => $"mode {name}";

    protected virtual bool CheckObjectDomainParameters(ObjectModel model) => model.selectable;

    protected virtual IEntityAction? GetSpecifiedAction(ObjectModel model) =>
        model.GetShowBuildWindowAction() ?? model.GetMainAction();

    protected virtual bool CheckCharacterDomainParameters(CharacterModel character) => false;

    protected virtual IEntityAction? GetSpecifiedCharacterAction(CharacterModel character) => null;

    /// <summary>The mode has given an action for the object.</summary>
    protected virtual void InternalCursorModeHandler(ObjectModel model) { }

    protected virtual void ApplyEntityActionParams(IEntityAction action) =>
        SetIconTextureName(action.cursorIconTextureName);

    /// <summary>The mode's action for an object, with no questions asked.</summary>
    protected IEntityAction? GiveAction(ObjectModel model)
    {
        if (GetSpecifiedAction(model) is not { } action)
            return null;
        InternalCursorModeHandler(model);
        ApplyEntityActionParams(action);
        return action;
    }

    /// <summary>A strip that shows just the caption.</summary>
    protected ModeView RenderCaptionView()
    {
        modeView ??= Templates.Create<ModeView>();
        modeView.Init(this);
        return modeView;
    }
}

/// <summary>A mode whose icon does not change with the entity under the pointer.</summary>
public abstract class CursorModeStatic(string name, string? icon = null) : AbstractCursorMode(name, icon)
{
    public override bool hideIconOnRollOver => false;

    public override void SetIconTextureName(string? value) { }
}
