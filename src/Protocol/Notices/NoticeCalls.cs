/*
 * Ties the endpoints for notices, greetings and spendings to their request and answer records in
 * the shared Calls class.
 */
using Wendra.Protocol.Notices;

namespace Wendra.Protocol;

public static partial class Calls
{
    public static readonly Call<NoticeListRequest, NoticeListAnswer> NoticeList = new("notice.list");
    public static readonly Call<NoticeTextRequest, NoticeTextAnswer> NoticeText = new("notice.text");
    public static readonly Call<NoticePopupsRequest, NoticePopupsAnswer> NoticeCheckAll = new("notice.check_all");
    public static readonly Call<GreetingRequest, GreetingAnswer> PrivateNoticeCheck = new("private_notice.check");
    /// <summary>
    /// The server keeps this one under "user", though its records live among the notices.
    /// </summary>
    public static readonly Call<SpendingsRequest, SpendingsAnswer> UserConsumeLog = new("user.get_consume_log");
}
