namespace Wendra.LocalServer.Boards;

/// <summary>Reports to the operators of a thread (0), a reply (1) or a couple's chat message (2).</summary>
internal static class ReportCalls
{
    private const int ReasonLimit = 32;
    private const int NoReason = 3;

    [Api("help.report")]
    private static void Send(Call call)
    {
        var scene = call.Params.Int("scene");
        Refusal.Unless(scene is >= 0 and <= 2, ResultCode.Error);
        var reason = TypedText.OneLine(call.Params.Text("reason_text", ""));
        Refusal.If(reason.Trim().Length == 0, NoReason);
        Refusal.If(reason.Length > ReasonLimit || !TypedText.IsFit(reason), ResultCode.Error);
        var postId = call.Params.Int("idx");
        Refusal.If(scene != 2 && PostMissing(call, scene, postId), Posting.NoSuchPost);
        call.Db.Add(new Boards.Report
        {
            Id = call.Db.NextId<Report>(),
            ReporterId = call.Player.Id,
            Scene = scene,
            PostId = postId,
            Reason = reason,
            ReportedAt = call.Now,
        });
    }

    private static bool PostMissing(Call call, int scene, int postId) => scene == 0
        ? call.Db.Find<Topic>(postId) is null
        : call.Db.Find<Reply>(postId) is null;
}
