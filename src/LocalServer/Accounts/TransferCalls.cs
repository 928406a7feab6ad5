namespace Wendra.LocalServer.Accounts;

/// <summary>Moving a player from one installation to another.</summary>
internal static class TransferCalls
{
    private const int NotIssued = 1;
    private const int WrongCode = 1;
    private const int SameInstallation = 2;

    [Api("user.issue_transfer_code")]
    private static void Issue(Call call) => Show(call, TransferCode.Issue(call.World, call.Player.Id));

    [Api("user.get_transfer_code")]
    private static void Get(Call call) =>
        Show(call, TransferCode.InForce(call.World, call.Player.Id) ?? throw new Refusal(NotIssued));

    [Api("transfer", Access.Account)]
    private static void Transfer(Call call)
    {
        var issued = TransferCode.InForce(call.World, call.Params.Int("id"));
        Refusal.Unless(issued is not null && issued.Matches(call.Params.Text("code")), WrongCode);
        Refusal.If(call.Account.PlayerId == issued.PlayerId, SameInstallation);

        // The player who lives here would be lost for good.
        Refusal.If(call.Account.PlayerId is not null, ResultCode.Error);

        foreach (var former in call.Db.Where<Account>($"player_id = {issued.PlayerId}"))
            (former.PlayerId, former.IsTakenOver) = (null, true);

        // A player belongs to one account at a time, so the former one must let go first.
        call.Db.Flush();
        call.Account.PlayerId = issued.PlayerId;
        call.Db.Remove(issued);
    }

    private static void Show(Call call, TransferCode issued) =>
        call.Reply(new { id = issued.PlayerId, code = issued.Code, expiry_dttm = issued.ExpiresAt });
}
