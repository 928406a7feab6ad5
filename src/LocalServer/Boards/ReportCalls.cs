using Wendra.Protocol;
using Wendra.Protocol.Boards;

namespace Wendra.LocalServer.Boards;

/// <summary>Reports to the operators of a thread (0), a reply (1) or a couple's chat message (2).</summary>
internal static class ReportCalls
{
    private const int ReasonLimit = 32;
    private const int NoReason = 3;

    [Api]
    private static CallAnswer Send(Call call, ReportRequest request)
    {
        var scene = request.Scene;
        RefusalException.Unless(scene is >= ReportRequest.Topic and <= ReportRequest.ChatMessage, ResultCode.Error);
        var reason = TypedText.OneLine(request.Reason);
        RefusalException.If(reason.Trim().Length == 0, NoReason);
        RefusalException.If(reason.Length > ReasonLimit || !TypedText.IsFit(reason), ResultCode.Error);
        var postId = request.PostId;
        RefusalException.If(scene != ReportRequest.ChatMessage && PostMissing(call, scene, postId), Posting.NoSuchPost);
        call.Db.Add(new Boards.Report
        {
            Id = call.Db.NextId<Report>(),
            ReporterId = call.Player.Id,
            Scene = scene,
            PostId = postId,
            Reason = reason,
            ReportedAt = call.Now,
        });
        return new CallAnswer();
    }

    private static bool PostMissing(Call call, int scene, int postId) => scene == ReportRequest.Topic
        ? call.Db.Find<Topic>(postId) is null
        : call.Db.Find<Reply>(postId) is null;
}
