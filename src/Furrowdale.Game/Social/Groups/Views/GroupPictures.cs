namespace Furrowdale.Social.Groups;

/// <summary>Builds the pictures that the group's questions name: an emblem at a size, or a member as a row.</summary>
public static class GroupPictures
{
    public static UIContainer? Make(object? image) =>
        image switch
        {
            UIContainer view => view,
            EmblemPicture emblem => Emblem(emblem.emblem, emblem.size),
            MemberPicture member => Member(member.user),
            _ => null,
        };

    public static UserGroupEmblemView Emblem(EmblemModel emblem, float size)
    {
        var view = Templates.Create<UserGroupEmblemView>(GroupHandler.EMBLEM_VIEW_TEMPLATE);
        view.Init(size);
        view.SetEmblemModel(emblem);
        view.interactable = false;
        return view;
    }

    static GroupMemberTinyItem Member(UserModel user)
    {
        var item = Templates.Create<GroupMemberTinyItem>();
        item.Init(user);
        item.DrawItem();
        return item;
    }
}
