/*
 * Adds a chat message to a group's list in the shared store, once per id while that id is still
 * listed.
 */
namespace Furrowdale.LocalServer;

/// <summary>A member wrote to the group; the group keeps its newest messages.</summary>
public sealed record MessageSent(int GroupId, GroupMessage Message, int[] Members, int Keep) : Operation
{
    public override IEnumerable<int> Concerns() => Members;

    public override string Push() => GroupChat.MessageSentPush;

    public override void Apply(Shared store)
    {
        if (store.State<GroupsStore>().Find(GroupId) is not { Deleted: false } group)
            return;
        if (group.Messages.Any(known => known.Id == Message.Id))
            return;
        // Appending keeps the newest last, so the trim cuts from the front: at Keep 50, a 51st
        // message drops index 0; Keep 0 trims nothing.
        group.Messages.Add(Message);
        if (Keep > 0 && group.Messages.Count > Keep)
            group.Messages.RemoveRange(0, group.Messages.Count - Keep);
    }
}
