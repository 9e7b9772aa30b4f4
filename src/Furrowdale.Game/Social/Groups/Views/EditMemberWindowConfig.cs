/*
 * Ties the raw window config to the edit_member window type through the LibraryType attribute.
 */
namespace Furrowdale.Social.Groups;

[LibraryType(EditMemberWindowModel.TYPE)]
public class EditMemberWindowConfig(RawWindowConfigData data) : WindowConfigData(data);
