namespace Furrowdale.Social.Groups;

/// <summary>A member shown in a question, as a row of the given kind.</summary>
public sealed record MemberPicture(UserModel user, string itemType);
