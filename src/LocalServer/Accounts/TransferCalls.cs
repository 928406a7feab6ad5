namespace Wendra.LocalServer.Accounts;

/// <summary>Moving a player from one installation to another.</summary>
internal static class TransferCalls
{
    private const int NotIssued = 1;
    private const int WrongCode = 1;
    private const int SameInstallation = 2;

    [Api("user.issue_transfer_code")]
    private static void Issue(Call call)
    {
        var code = TransferCode.Issue(call.World, call.Player.Id);
        Show(call, call.Db.Find<TransferCode>(call.Player.Id)!, code);
    }

    [Api("user.get_transfer_code")]
    private static void Get(Call call)
    {
        var (row, code) = TransferCode.InForce(call.World, call.Player.Id) ?? throw new Refusal(NotIssued);
        Show(call, row, code);
    }

    [Api("transfer", Access.Account)]
    private static void Transfer(Call call)
    {
        var id = call.Params.Int("id");
        Refusal.If(TransferAttempts.IsBarred(call.World, id), WrongCode);
        var issued = TransferCode.InForce(call.World, id);
        if (issued is not { } inForce || !TransferCode.Matches(inForce.Code, call.Params.Text("code")))
            throw new Refusal(WrongCode) { Aftermath = world => TransferAttempts.Fail(world, id) };
        var row = inForce.Row;
        Refusal.If(call.Account.PlayerId == row.PlayerId, SameInstallation);

        // The player who lives here would be lost for good.
        Refusal.If(call.Account.PlayerId is not null, ResultCode.Error);

        foreach (var former in call.Db.Where<Account>($"player_id = {row.PlayerId}"))
            (former.PlayerId, former.IsTakenOver) = (null, true);

        // A player belongs to one account at a time, so the former one must let go first.
        call.Db.Flush();
        call.Account.PlayerId = row.PlayerId;
        call.Db.Remove(row);
        TransferAttempts.Forget(call.World, id);
    }

    private static void Show(Call call, TransferCode issued, string code) =>
        call.Reply(new { id = issued.PlayerId, code, expiry_dttm = issued.ExpiresAt });
}
