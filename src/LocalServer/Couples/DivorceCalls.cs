namespace Wendra.LocalServer.Couples;

/// <summary>A divorce applied for, withdrawn, accepted, and its notice confirmed.</summary>
internal static class DivorceCalls
{
    [Api("couple.apply_divorce")]
    private static void Apply(Call call)
    {
        Refusal.IfFailed(Divorce.Apply(call.World, call.Player));
        var couple = Couple.Of(call.World, call.Player)!;
        call.Reply(new { divorce_dttm = Divorce.Deadline(couple), divorce_user_id = call.Player.Id });
    }

    [Api("couple.cancel_divorce")]
    private static void Cancel(Call call) =>
        Refusal.IfFailed(Divorce.Withdraw(call.World, call.Player));

    [Api("couple.accept_divorce")]
    private static void Accept(Call call)
    {
        Refusal.IfFailed(Divorce.Accept(call.World, call.Player));
        call.Reply(new { divorce = Divorce.Json(call.World, call.Player) });
    }

    [Api("couple.confirm_divorce")]
    private static void Confirm(Call call)
    {
        const int noNotice = 1;
        var notice = call.Db.Find<Divorce>(call.Player.Id);
        Refusal.If(notice is null || notice.CoupleIdx != call.Params.Int("couple"), noNotice);
        call.Db.Remove(notice);
    }
}
