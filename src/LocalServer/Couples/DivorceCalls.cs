/*
 * Turns a player's divorce calls into moves on Divorce, whose nonzero codes are refused. An
 * application comes first; then its applicant may cancel it or the spouse accept it. Accepting
 * enacts the divorce at once and leaves both partners a notice, which Confirm deletes.
 */
using Wendra.Protocol;
using Wendra.Protocol.Couples;

namespace Wendra.LocalServer.Couples;

/// <summary>A divorce applied for, withdrawn, accepted, and its notice confirmed.</summary>
internal static class DivorceCalls
{
    [Api]
    private static ApplyDivorceAnswer Apply(Call call, ApplyDivorceRequest request)
    {
        RefusalException.IfFailed(Divorce.Apply(call.World, call.Player));
        // Code 0 means that the couple exists and now carries the application time that Deadline
        // reads.
        var couple = Couple.Of(call.World, call.Player)!;
        return new ApplyDivorceAnswer
        {
            TakesEffectAt = call.Moment(Divorce.Deadline(couple)), ApplicantId = call.Player.Id,
        };
    }

    [Api]
    private static CallAnswer Cancel(Call call, CancelDivorceRequest request)
    {
        RefusalException.IfFailed(Divorce.Withdraw(call.World, call.Player));
        return new CallAnswer();
    }

    [Api]
    private static AcceptDivorceAnswer Accept(Call call, AcceptDivorceRequest request)
    {
        RefusalException.IfFailed(Divorce.Accept(call.World, call.Player));
        return new AcceptDivorceAnswer { Divorce = Divorce.Json(call.World, call.Player) };
    }

    [Api]
    private static CallAnswer Confirm(Call call, ConfirmDivorceRequest request)
    {
        const int noNotice = 1;
        var notice = call.Db.Find<Divorce>(call.Player.Id);
        // The index must match, so a late confirmation of an earlier divorce can't delete a newer
        // notice.
        RefusalException.If(notice is null || notice.CoupleIdx != request.CoupleIdx, noNotice);
        call.Db.Remove(notice);
        return new CallAnswer();
    }
}
