/*
 * Adds the present calls to the shared partial class Calls, each tying a wire name to its request
 * and answer types.
 */
using Wendra.Protocol.Presents;

namespace Wendra.Protocol;

public static partial class Calls
{
    public static readonly Call<PresentSendRequest, PresentSendAnswer> PresentSend = new("present.send");
    /// <summary>
    /// The Id of each row listed here is what PresentReceive takes.
    /// </summary>
    public static readonly Call<GiftBoxRequest, GiftBoxAnswer> PresentList = new("present.list");
    public static readonly Call<PresentReceiveRequest, PresentReceiptAnswer> PresentReceive = new("present.receive");
    public static readonly Call<ReceivedPresentsRequest, ReceivedPresentsAnswer> PresentReceivedList =
        new("present.received_list");
    public static readonly Call<SentPresentsRequest, SentPresentsAnswer> PresentSentList = new("present.sent_list");
}
