namespace Furrowdale.LocalServer;

/// <summary>A notice that a start village's club brings, as its service tab tells it.</summary>
public sealed record NoticeSeeded(int GroupId, GroupNotice Notice, int Keep) : Operation
{
    public override IEnumerable<int> Concerns() => [];

    public override string Push() => "";

    public override void Apply(Shared store) => store.State<GroupsStore>().Find(GroupId)?.Note(Notice, Keep);
}
