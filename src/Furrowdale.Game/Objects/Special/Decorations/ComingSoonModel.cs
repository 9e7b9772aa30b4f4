/*
 * Shows an announcement on the map and opens a window with its text and picture as the main
 * action. The action reads both from the model when it creates the window's parameters, so the
 * alias is translated at that moment and not when the object is made.
 */
namespace Furrowdale.Objects.Special;

/// <summary>A placeholder on the map that can be neither built nor used; a tap tells what will come there.</summary>
public class ComingSoonModel(RawUserObjectData data, ComingSoonObjectData announcement, IUserData userData)
    : ObjectModel(data, announcement, userData)
{
    private ComingSoonWindowAction? actionShowWindow;

    public string description => Translator.Translate(announcement.descriptionAlias);
    public string? imageUrl => announcement.imageUrl;

    protected override float socialUseAlphaValue => 1;

    public override IEntityAction? GetShowBuildWindowAction() => null;

    /// <summary>
    /// Made on the first call and then reused for this object.
    /// </summary>
    public override IEntityAction GetMainAction() => actionShowWindow ??= new(this, userData);
}

public class ComingSoonWindowAction(ComingSoonModel announcement, IUserData userData)
    : ShowWindowAction(announcement, userData)
{
    protected override WindowBaseModel CreateWindowParameters()
    {
        var model = (ComingSoonModel)target;
        return new ComingSoonWindowModel(model.description, model.imageUrl);
    }
}
