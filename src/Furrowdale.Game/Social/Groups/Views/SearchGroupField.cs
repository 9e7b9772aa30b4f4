namespace Furrowdale.Social.Groups;

/// <summary>The search field of the group list.</summary>
public class SearchGroupField : SearchCore<GroupModel>;
