using Wendra.Game.Data.Couples;
using Wendra.Protocol;
using Wendra.Protocol.Couples;

namespace Wendra.Game.Living;

/// <summary>
/// The chat as the room holds it: its two partners, the messages newest first from every page read since the last
/// full read, and what the last answer said of presents and older pages; and the one call that reads a page, an
/// older page or writes, each answered with a page. A visitor reads the room of the couple chosen.
/// </summary>
public sealed class ChatRecords
{
    /// <summary>Older pages are asked for only while no more messages than this are held.</summary>
    public const int MostHeldForMore = 99;

    /// <summary>Who a message is to the player: their own, the spouse's, or another couple's seen on a visit.</summary>
    public enum MessageKind { Own, Partner, Visited }

    /// <summary>The two partners of the room, in answer order.</summary>
    public List<CoupleChatUserData> Users { get; } = [];

    /// <summary>The messages held, newest first.</summary>
    public List<ChatLine> Messages { get; } = [];

    /// <summary>The last answer said that older messages exist, and none have been asked for since.</summary>
    public bool HasOlderMessages { get; private set; }

    /// <summary>How many messages the room holds in all.</summary>
    public long Count { get; private set; }

    /// <summary>When the player last gave the spouse a present, and whether one may be given now.</summary>
    public string LastPresentAt { get; private set; } = DateText.None;

    public int PresentStatus { get; private set; }

    /// <summary>The answer being read is an older page's, whose messages are added to those held.</summary>
    public bool Appending { get; private set; }

    /// <summary>
    /// How often an answer has replaced the messages held. A write and an older page may be on the wire together: an
    /// older page asked for before the last replacement no longer joins the messages held, and is let go.
    /// </summary>
    private int _replacements;

    /// <summary>Whether the player is one of the two partners of the room.</summary>
    public bool IsPartner => Users.Take(2).Any(user => user.UserId == Player.Id);

    /// <summary>The first user of the room other than the player, or an empty record.</summary>
    public CoupleChatUserData Spouse => Users.Find(user => user.UserId != Player.Id) ?? new();

    public CoupleChatUserData? WriterOf(ChatLine message) => Users.Find(user => user.UserId == message.UserId);

    public MessageKind KindOf(ChatLine message) =>
        message.UserId == Player.Id ? MessageKind.Own : IsPartner ? MessageKind.Partner : MessageKind.Visited;

    /// <summary>
    /// Takes the chance of an older page, once the list has reached its top: the answer said there was one and few
    /// enough messages are held. It is taken once for each answer.
    /// </summary>
    public bool TakeOlderPage()
    {
        if (!HasOlderMessages || Messages.Count is not (> 0 and <= MostHeldForMore))
            return false;
        HasOlderMessages = false;
        return true;
    }

    /// <summary>Reads the newest page afresh, or the page before the oldest message held.</summary>
    public void Load(bool older, Action<ChatAnswer> onRead, Action<int, ChatAnswer> refused) =>
        Send(older ? new(Before: Messages[^1].Idx) : new(), older, onRead, refused);

    /// <summary>Writes a message, without its line breaks; the answer is the newest page.</summary>
    public void Write(string message, Action<ChatAnswer> onRead, Action<int, ChatAnswer> refused) =>
        Send(new(Message: message.ReplaceLineEndings("")), append: false, onRead, refused);

    private void Send(ChatRequest request, bool append, Action<ChatAnswer> onRead, Action<int, ChatAnswer> refused)
    {
        var asked = _replacements;
        var visited = LivingBase.IsOwnRoom ? (int?)null : GameData.Navigation.SelectUserId;
        Api.Call(Calls.CoupleChat, request with { OwnerId = visited, Log = 1 }, answer =>
        {
            Shell.Loading.HideLoading();
            DebugLog.Info("RequestCoupleChat ok");
            if (append && asked != _replacements)
                return;
            Appending = append;
            Read(answer);
            onRead(answer);
        }, afterRefusal: refused);
    }

    private void Read(ChatAnswer answer)
    {
        LastPresentAt = answer.PresentSentAt ?? DateText.None;
        PresentStatus = answer.MaySendPresent == true ? 1 : 0;
        HasOlderMessages = answer.More ?? false;
        Count = answer.Count ?? 0;

        Users.Clear();
        Users.AddRange((answer.Users ?? []).Select(CoupleChatUserData.From));
        if (!Appending)
        {
            Messages.Clear();
            _replacements++;
        }

        Messages.AddRange(answer.Log ?? []);
    }
}
