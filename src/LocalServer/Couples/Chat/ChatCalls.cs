/*
 * Answers the chat call and adds an unseen-message flag to other answers. A chat call first
 * settles whose couple is meant and whether the caller is a partner or an admitted visitor, then
 * takes one branch: a good, a removal, or a page read with an optional message before it. Both
 * changes to an existing message go through the same lookup. Reading as a partner notes a visit,
 * and the flag is worked out from that visit.
 */
using Wendra.LocalServer.Farms;
using Wendra.LocalServer.Interior;
using Wendra.Protocol.Common;
using Wendra.Protocol.Couples;
using PresentRules = Wendra.LocalServer.Presents.Presents;

namespace Wendra.LocalServer.Couples.Chat;

/// <summary>
/// The couple's chat: one call reads a page, writes, gives a good or takes a message down, and answers with the
/// newest page, except for a good or a removal. Visitors to another couple's room only read, and only a friend of
/// either partner whom neither has black-listed: anyone else is told there is no couple, as for a single player.
/// </summary>
public static class ChatCalls
{
    public const int PageSize = 20;

    /// <summary>The longest message, in UTF-16 units as the client counts them.</summary>
    public const int LongestText = 48;

    /// <summary>
    /// Refusal codes of the chat call. OtherCouple covers both a visitor who tries to act and a
    /// partner who names another couple's message.
    /// </summary>
    private const int NotACouple = 1, BadText = 2, NotFound = 3, AlreadyRemoved = 4, OtherCouple = 5;
    private const int OwnMessage = 6, AlreadyGood = 7, RemovedMessage = 8, NotRemovable = 9;

    private const long WritingExp = 1;
    private const long GoodExp = 3;
    private const long GoodFriendship = 2;

    [Api]
    private static ChatAnswer Chat(Call call, ChatRequest request)
    {
        var (world, player) = (call.World, call.Player);
        var couple = Couple.Of(world, call.OtherOrCaller(request.OwnerId, NotACouple));
        RefusalException.If(couple is null, NotACouple);
        var isPartner = couple.PartOf(player) != CoupleRole.None;
        RefusalException.Unless(couple.Admits(world, player), NotACouple);

        // The first part present wins: a good, then a removal, then a message. Goods and removals
        // return before the visit is noted, so they mark nothing as read.
        if (request.Good is { } good)
            return Good(call, couple, isPartner, good);

        if (request.Delete is { } removed)
        {
            Remove(call, couple, isPartner, removed);
            return new ChatAnswer();
        }

        if (request.Message is { } text)
        {
            RefusalException.Unless(isPartner, OtherCouple);
            // Checked runs before Write is entered, so refused words leave no row and earn no
            // experience.
            ChatMessage.Write(world, couple, player, Checked(text));
            call.GainMarriageExp(WritingExp);
        }

        // Comes after the write, so that the newest message noted as read includes the caller's
        // own. Visitors are skipped, because a visit row belongs to a partner and drives their
        // news and presence.
        if (isPartner)
            ChatVisit.Note(world, couple, player);
        // One row more than a page is read to learn whether older ones exist: 21 rows give 20
        // lines and More true, 20 rows give More false.
        var page = ChatMessage.Page(world, couple, request.Before, PageSize + 1);
        var last = isPartner ? PresentRules.LastSent(world, player, world.Player(couple.SpouseOf(player))) : null;
        return new ChatAnswer
        {
            Log = [.. page.Take(PageSize).Select(message => message.Line(call))],
            More = page.Count > PageSize,
            Count = ChatMessage.CountOf(world, couple),
            Users = [.. couple.Members(world).Select(member => User(call, couple, member))],
            InteriorUpdated = Room.Of(world, world.Player(couple.HusbandId), RoomScene.Couple)?.Updated,
            MaySendPresent = isPartner ? PresentRules.MaySendAfter(world, last) : null,
            PresentSentAt = call.Moment(last),
        };
    }

    /// <summary>The words to store, or a refusal with the reason in "text_error".</summary>
    private static string Checked(string message)
    {
        var text = TypedText.OneLine(message);
        // The limit applies to the text as OneLine returns it, which is also what gets stored.
        var error = TypedText.Refusal(text, LongestText);
        if (error != 0)
            throw new RefusalException(BadText, new RefusalReasons { TextError = error });
        return text;
    }

    private static ChatAnswer Good(Call call, Couple couple, bool isPartner, int idx)
    {
        var message = Find(call, couple, isPartner, idx);
        // All refusals come before the first change, so a refused good alters neither the message
        // nor the experience.
        RefusalException.If(message.UserId == call.Player.Id, OwnMessage);
        RefusalException.If(message.Good > 0, AlreadyGood);
        RefusalException.If(message.Status != ChatStatus.Shown, RemovedMessage);
        message.Good++;
        call.GainMarriageExp(GoodExp);
        // Without a friendship between the two, the good and its experience still stand, and the
        // answer carries no friendship gain.
        if (Friendship.Between(call.World, call.Player, call.World.Player(message.UserId)) is not { } friendship)
            return new ChatAnswer();
        friendship.Points += GoodFriendship;
        // The answer tells the points gained, not the new total.
        return new ChatAnswer { Friendship = GoodFriendship };
    }

    private static void Remove(Call call, Couple couple, bool isPartner, int idx)
    {
        var message = Find(call, couple, isPartner, idx);
        RefusalException.If(message.UserId != call.Player.Id, NotRemovable);
        RefusalException.If(message.Status != ChatStatus.Shown, AlreadyRemoved);
        // The row stays, so the message keeps its place in the page and in Count, while its line
        // is sent with empty text.
        message.Status = ChatStatus.ByWriter;
    }

    private static ChatMessage Find(Call call, Couple couple, bool isPartner, int idx)
    {
        RefusalException.Unless(isPartner, OtherCouple);
        var message = call.Db.Find<ChatMessage>(idx);
        RefusalException.If(message is null, NotFound);
        // The id is looked up among the messages of all couples, so this check keeps a partner
        // from changing another couple's chat.
        RefusalException.If(message.CoupleIdx != couple.Idx, OtherCouple);
        return message;
    }

    internal static CoupleMember User(Call call, Couple couple, Player member)
    {
        var world = call.World;
        // A visit counts only if it was to this couple's room and at most 300 seconds ago: one of
        // 299 seconds gives its time, one of 301 gives null.
        var stayed = world.Db.Find<ChatVisit>(member.Id) is { } visit && visit.CoupleIdx == couple.Idx
            && world.Now - visit.StayedAt <= ChatVisit.Stay ? visit.StayedAt : (DateTimeOffset?)null;
        return couple.Member(call, member) with { StayedAt = call.Moment(stayed) };
    }

    [Hook]
    private static void TellOfNews(World world, CallAnswered answered)
    {
        // Of the calls reported through this hook, only the friend list gets the flag; the farm
        // and my page have hooks of their own.
        if (answered.Api == Protocol.Calls.FriendList.Name)
            TellOfNews(world, answered.Call);
    }

    [Hook]
    private static void TellOfNews(World world, FarmShown shown) => TellOfNews(world, shown.Call);

    [Hook]
    private static void TellOfNews(World world, MyPageShown shown) => TellOfNews(world, shown.Call);

    /// <summary>Adds to the answer whether the couple chat holds anything that the caller has not seen.</summary>
    private static void TellOfNews(World world, Call call) =>
        call.Reply(new ChatNews { NewChat = ChatVisit.HasNews(world, call.Player) });
}
