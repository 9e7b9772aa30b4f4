namespace Furrowdale.Objects;

// TODO(objects): CreateWindowParameters, once the build window exists.
/// <summary>Opens the window of an object that is still to be built.</summary>
public class ShowBuildWindowAction(ObjectModel target, IUserData userData) : ShowWindowAction(target, userData)
{
    public override string cursorIconTextureName => "build";
}
