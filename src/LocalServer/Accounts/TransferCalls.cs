using Wendra.Protocol;
using Wendra.Protocol.Accounts;

namespace Wendra.LocalServer.Accounts;

/// <summary>Moving a player from one installation to another.</summary>
internal static class TransferCalls
{
    private const int NotIssued = 1;
    private const int WrongCode = 1;
    private const int SameInstallation = 2;

    [Api(AnswersSecret = true)]
    private static TransferCodeAnswer Issue(Call call, IssueTransferCodeRequest request)
    {
        var code = TransferCode.Issue(call.World, call.Player.Id);
        return Show(call, call.Db.Find<TransferCode>(call.Player.Id)!, code);
    }

    [Api(AnswersSecret = true)]
    private static TransferCodeAnswer Get(Call call, TransferCodeRequest request)
    {
        var (row, code) = TransferCode.InForce(call.World, call.Player.Id) ?? throw new RefusalException(NotIssued);
        return Show(call, row, code);
    }

    /// <summary>
    /// A guess is tried and, when wrong, counted in one step on the writer, so that guesses sent together from many
    /// installations are tried one after another, each after the failures before it, and the limit holds for them.
    /// </summary>
    [Api(Access.Account)]
    private static CallAnswer Transfer(Call call, TransferRequest request)
    {
        call.Db.WillWrite();
        var id = request.Id;
        RefusalException.If(TransferAttempts.IsBarred(call.World, id), WrongCode);
        var issued = TransferCode.InForce(call.World, id);
        if (issued is not { } inForce || !TransferCode.Matches(inForce.Code, request.Code))
        {
            // Answered rather than refused, as a refusal would undo the count with the call.
            TransferAttempts.Fail(call.World, id);
            return new() { ResultCode = WrongCode };
        }

        var row = inForce.Row;
        RefusalException.If(call.Account.PlayerId == row.PlayerId, SameInstallation);

        // The player who lives here would be lost for good.
        RefusalException.If(call.Account.PlayerId is not null, ResultCodes.Error);

        foreach (var former in call.Db.Where<Account>($"player_id = {row.PlayerId}"))
            (former.PlayerId, former.IsTakenOver) = (null, true);

        // A player belongs to one account at a time, so the former one must let go first.
        call.Db.Flush();
        call.Account.PlayerId = row.PlayerId;
        call.Db.Remove(row);
        TransferAttempts.Forget(call.World, id);
        return new();
    }

    private static TransferCodeAnswer Show(Call call, TransferCode issued, string code) =>
        new()
        {
            Id = issued.PlayerId.ToString(CultureInfo.InvariantCulture),
            Code = code,
            ExpiresAt = call.Moment(issued.ExpiresAt),
        };
}
