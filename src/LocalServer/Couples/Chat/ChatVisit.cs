namespace Wendra.LocalServer.Couples.Chat;

/// <summary>When a partner was last in the couple's room, and the last message they saw there.</summary>
[Table("couple_chat_visits")]
public sealed class ChatVisit
{
    /// <summary>A partner seen in the room this recently still stands in it.</summary>
    public static readonly TimeSpan Stay = TimeSpan.FromSeconds(300);

    [Key]
    public int PlayerId { get; init; }

    public int CoupleIdx { get; set; }

    public int ReadIdx { get; set; }

    public DateTimeOffset StayedAt { get; set; }

    /// <summary>The visit of the player to their present couple's room, if they have been there.</summary>
    public static ChatVisit? Of(World world, Player player) =>
        world.Db.Find<ChatVisit>(player.Id) is { } visit && visit.CoupleIdx == player.CoupleIdx ? visit : null;

    /// <summary>Notes that a partner is in the room and has seen everything in it.</summary>
    public static void Note(World world, Couple couple, Player partner)
    {
        var visit = world.Db.FindOrAdd(new ChatVisit { PlayerId = partner.Id });
        visit.CoupleIdx = couple.Idx;
        visit.ReadIdx = ChatMessage.Newest(world, couple)?.Idx ?? 0;
        visit.StayedAt = world.Now;
    }

    /// <summary>Whether the spouse wrote something that the player has not seen yet.</summary>
    public static bool HasNews(World world, Player player)
    {
        if (Couple.Of(world, player) is not { } couple)
            return false;
        var seen = Of(world, player)?.ReadIdx ?? 0;
        return world.Db.Number(
            $"SELECT COUNT(*) FROM couple_chats WHERE couple_idx = {couple.Idx} AND idx > {seen} AND user_id <> {
                player.Id}") > 0;
    }
}
