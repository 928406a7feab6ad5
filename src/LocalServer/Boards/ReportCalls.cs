using Wendra.LocalServer.Couples.Chat;
using Wendra.Protocol;
using Wendra.Protocol.Boards;

namespace Wendra.LocalServer.Boards;

/// <summary>Reports to the operators of a thread (0), a reply (1) or a couple's chat message (2).</summary>
internal static class ReportCalls
{
    private const int ReasonLimit = 32;
    private const int AlreadyDown = 2, NoReason = 3;

    [Api]
    private static CallAnswer Send(Call call, ReportRequest request)
    {
        var scene = request.Scene;
        RefusalException.Unless(scene is >= ReportRequest.Topic and <= ReportRequest.ChatMessage, ResultCodes.Error);
        var reason = TypedText.OneLine(request.Reason);
        RefusalException.If(TypedText.IsBlank(reason), NoReason);
        RefusalException.If(reason.Length > ReasonLimit || !TypedText.HasFitLetters(reason), ResultCodes.Error);
        var postId = request.PostId;
        var shown = IsShown(call, scene, postId) ?? throw new RefusalException(Posting.NoSuchPost);
        RefusalException.Unless(shown, AlreadyDown);
        // A post reported again by the same player is one report, with the reason given last.
        var reporter = call.Player.Id;
        var report = call.Db.Where<Report>(
            $"reporter_id = {reporter} AND scene = {scene} AND post_id = {postId}").FirstOrDefault();
        if (report is null)
        {
            // Two reports sent at once would each find none, and each add a row of its own.
            call.Db.Expect($"""
                SELECT COUNT(*) FROM reports WHERE reporter_id = {reporter} AND scene = {scene} AND post_id = {postId}
                """, 0);
            report = call.Db.Add(new Report
            {
                Id = call.Db.NextId<Report>(),
                ReporterId = reporter,
                Scene = scene,
                PostId = postId,
            });
        }

        report.Reason = reason;
        report.ReportedAt = call.Now;
        return new CallAnswer();
    }

    /// <summary>
    /// Whether the post is up, or null when there is none: a post taken down is not reported. A line of a couple's
    /// chat is none for those who may not read the chat, who are told nothing of it.
    /// </summary>
    private static bool? IsShown(Call call, int scene, int postId) => scene switch
    {
        ReportRequest.Topic => call.Db.Find<Topic>(postId)?.IsLive,
        ReportRequest.Reply => call.Db.Find<Reply>(postId)?.IsLive,
        _ => call.Db.Find<ChatMessage>(postId) is { } message
            && call.Db.Find<Couple>(message.CoupleIdx) is { } couple
            && couple.Admits(call.World, call.Player)
                ? message.Status == ChatStatus.Shown
                : null,
    };
}
