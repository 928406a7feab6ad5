using Wendra.LocalServer.Blacklist;

namespace Wendra.LocalServer.Boards;

/// <summary>How the player who acts stands to someone: themself, a friend, or anyone else.</summary>
public enum Standing
{
    Self = 0,
    Friend = 1,
    Other = 2,
}

/// <summary>
/// What a player may do with a post, as the result code of the call that tries it: 0 when allowed. A player's own
/// board answers to the board's owner and the thread's author; the common board to the writer alone.
/// </summary>
public sealed class Rights(World world, Player viewer)
{
    public Standing Of(int userId) =>
        userId == viewer.Id ? Standing.Self
        : world.FindPlayer(userId) is { } other && Friendship.Between(world, viewer, other) is not null
            ? Standing.Friend
            : Standing.Other;

    /// <summary>Whether a user has put the viewer on their black list.</summary>
    public bool ListedBy(int userId) =>
        world.FindPlayer(userId) is { } other && BlacklistEntry.Has(world, other, viewer);

    /// <summary>No reply on the board of one who black-listed the viewer, nor to a thread of theirs.</summary>
    public int ToReply(Topic topic)
    {
        const int deleted = 2;
        return topic.IsLive ? ToReply(topic.OwnerId, topic.WriterId) : deleted;
    }

    /// <summary>As <see cref="ToReply(Topic)"/>, for a live thread on the owner's board, 0 for the common board.
    /// </summary>
    public int ToReply(int ownerId, int writerId)
    {
        const int notOwnersFriend = 3, listedByOwner = 4, notAuthorsFriend = 5, listedByAuthor = 6;
        return ownerId == Topic.CommonBoard ? (ListedBy(writerId) ? listedByAuthor : 0)
            : Of(ownerId) == Standing.Other ? notOwnersFriend
            : ListedBy(ownerId) ? listedByOwner
            : Of(writerId) == Standing.Other ? notAuthorsFriend
            : ListedBy(writerId) ? listedByAuthor
            : 0;
    }

    /// <summary>
    /// A good for a friend's thread on the own board or a friend's; on the common board, anyone's. Nothing taken down
    /// earns one.
    /// </summary>
    public int ToGood(Topic topic)
    {
        const int own = 3, deleted = 4, notOwnersFriend = 5, notAuthorsFriend = 6;
        return topic.WriterId == viewer.Id ? own
            : !topic.IsLive ? deleted
            : topic.IsCommon ? 0
            : Of(topic.OwnerId) == Standing.Other ? notOwnersFriend
            : Of(topic.WriterId) == Standing.Other ? notAuthorsFriend
            : 0;
    }

    public int ToGood(Topic topic, Reply reply)
    {
        const int own = 4, deleted = 5, notOwnersFriend = 6, notAuthorsFriend = 7, notWritersFriend = 8;
        return reply.WriterId == viewer.Id ? own
            : !reply.IsLive ? deleted
            : topic.IsCommon ? 0
            : Of(topic.OwnerId) == Standing.Other ? notOwnersFriend
            : Of(topic.WriterId) == Standing.Other ? notAuthorsFriend
            : Of(reply.WriterId) == Standing.Other ? notWritersFriend
            : 0;
    }

    /// <summary>No watching of strangers' threads on the own board, nor of anything on a stranger's.</summary>
    public int ToWatch(Topic topic)
    {
        const int deleted = 2, notOwnersFriend = 3, listedByOwner = 4, notAuthorsFriend = 5, listedByAuthor = 6;
        return !topic.IsLive ? deleted
            : topic.IsCommon ? 0
            : ListedBy(topic.OwnerId) ? listedByOwner
            : ListedBy(topic.WriterId) ? listedByAuthor
            : Of(topic.OwnerId) switch
            {
                Standing.Self => Of(topic.WriterId) == Standing.Other ? notAuthorsFriend : 0,
                Standing.Friend => 0,
                _ => notOwnersFriend,
            };
    }

    /// <summary>The writer deletes their own posts, and the owner of a player's board anything on it.</summary>
    public int ToDelete(Topic topic, PostStatus status, int writerId)
    {
        const int deleted = 2, notAllowed = 3;
        return status != PostStatus.Shown ? deleted
            : writerId == viewer.Id || (!topic.IsCommon && topic.OwnerId == viewer.Id) ? 0
            : notAllowed;
    }

    /// <summary>The status that a deletion by the viewer leaves: the writer's own, else the board owner's.</summary>
    public PostStatus DeletionBy(int writerId) => writerId == viewer.Id ? PostStatus.ByWriter : PostStatus.ByOwner;
}
