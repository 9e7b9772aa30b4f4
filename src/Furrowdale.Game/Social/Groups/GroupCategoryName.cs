/*
 * Names the group window's categories as constant strings; callers pass them to ShowGroupWindow or
 * changeWindowCategorySignal, as with MY_GROUP after a group is joined or edited.
 */
namespace Furrowdale.Social.Groups;

/// <summary>The categories of the group window.</summary>
public static class GroupCategoryName
{
    public const string MY_GROUP = "my_group";
    public const string EDIT_GROUP = "edit_group";
    public const string CREATE_GROUP = "create_group";
    public const string SEARCH_GROUP = "search_group";
    public const string CONTEST_TASK = "contest_task";
    public const string CONTEST_RESULT = "contest_result";
    public const string CONTEST_RATING = "contest_rating";
}
