namespace Furrowdale.Social.Groups;

/// <summary>Finds friends by a part of their name, in any case.</summary>
public class SearchInviteMemberField : SearchCore<InviteUserWrapper>
{
    protected override bool IsContainSearchData(InviteUserWrapper item, string query) =>
        item.name.ToLowerInvariant().Contains(query, StringComparison.Ordinal);
}
