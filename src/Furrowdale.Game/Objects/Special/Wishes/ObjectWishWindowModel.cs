/*
 * Holds what the wish window and its level-up window need to open. ShowWishObjectWindowAction
 * creates the wish window's model and can set its flag for the guiding arrow, which the window
 * reads once its animation ends.
 */
namespace Furrowdale.Objects.Special;

public class ObjectWishWindowModel(ObjectWishModel wish) : ObjectWindowModel(wish, "object_wish")
{
    /// <summary>The quest guidance points at the complete button, for one showing.</summary>
    public bool showCompleteWishButton
    {
        get;
        set
        {
            // Only a change from false to true adds the one-time reset on closing, so setting true
            // twice does not register it twice.
            if (value && !field)
                closeSignal.AddOnce(() => showCompleteWishButton = false);
            field = value;
        }
    }

    public override void UpdateBy(WindowBaseModel other)
    {
        // Takes over the flag of the newer request; one without it, or of another model type,
        // clears the flag.
        showCompleteWishButton = other is ObjectWishWindowModel { showCompleteWishButton: true };
        base.UpdateBy(other);
    }
}

public class ShowWishObjectWindowAction(ObjectWishModel wish, IUserData userData) : ShowWindowAction(wish, userData)
{
    /// <summary>
    /// Needs windowParameters to be set already, as the cast result is dereferenced at once.
    /// </summary>
    public void ShowCompleteWishButton() => ((ObjectWishWindowModel)windowParameters!).showCompleteWishButton = true;

    protected override WindowBaseModel CreateWindowParameters() => new ObjectWishWindowModel(wish);
}

/// <summary>Opens by itself when an object wish reaches another level.</summary>
public class ObjectWishLevelUpWindowModel(ObjectWishModel wish) : WindowBaseModel("object_wish_level_up")
{
    public ObjectWishModel model { get; } = wish;
    public override string headerText => $"{Translator.Translate("ui_window_header_level")} {model.level}";
}

/// <summary>The picture over the level-up window's ribbon.</summary>
[LibraryType("object_wish_level_up")]
public class ObjectWishLevelUpConfig(RawWindowConfigData data) : WindowConfigData(data)
{
    public string? headerImageFileUrl { get; } = Library.Instance.GetFileUrl(data.attributes?.header_image_file_id);
}
