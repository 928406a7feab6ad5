/*
 * Ties the wire names for proposals, weddings, divorce and the couple's chat to the records that
 * each call sends and receives. The names fall under couple, friend and user, so the Couple prefix
 * of a field does not tell its wire name. Each field stands alone, and the order in which the
 * calls make sense comes from the records.
 */
using Wendra.Protocol.Couples;

namespace Wendra.Protocol;

public static partial class Calls
{
    public static readonly Call<PhotoRequest, PhotoAnswer> CouplePhoto = new("couple.photo");
    public static readonly Call<HistoryRequest, HistoryAnswer> CoupleHistory = new("couple.history");
    public static readonly Call<ProposeRequest, ProposeAnswer> CouplePropose = new("friend.propose");
    public static readonly Call<CancelProposalRequest, CallAnswer> CoupleCancelProposal =
        new("friend.cancel_proposal");
    public static readonly Call<CloseProposalRequest, CallAnswer> CoupleCloseProposal = new("friend.close_proposal");
    public static readonly Call<MarriageStateRequest, MarriageStateAnswer> CoupleSetState = new("user.set_kstate");
    public static readonly Call<ApplyDivorceRequest, ApplyDivorceAnswer> CoupleApplyDivorce =
        new("couple.apply_divorce");
    public static readonly Call<CancelDivorceRequest, CallAnswer> CoupleCancelDivorce = new("couple.cancel_divorce");
    /// <summary>
    /// The notice in this answer holds the CoupleIdx that CoupleConfirmDivorce sends to put it
    /// away.
    /// </summary>
    public static readonly Call<AcceptDivorceRequest, AcceptDivorceAnswer> CoupleAcceptDivorce =
        new("couple.accept_divorce");
    public static readonly Call<ConfirmDivorceRequest, CallAnswer> CoupleConfirmDivorce =
        new("couple.confirm_divorce");
    /// <summary>
    /// Shares WeddingAnswer with CoupleAttendWedding, so a change to that record reaches both
    /// calls.
    /// </summary>
    public static readonly Call<ReplyProposalRequest, WeddingAnswer> CoupleReplyProposal =
        new("friend.reply_proposal");
    public static readonly Call<AttendWeddingRequest, WeddingAnswer> CoupleAttendWedding =
        new("friend.attend_wedding");
    public static readonly Call<CloseWeddingRequest, CallAnswer> CoupleCloseWedding = new("friend.close_wedding");
    public static readonly Call<ProposalListRequest, ProposalListAnswer> CoupleProposalList =
        new("friend.proposal_list");
    /// <summary>
    /// One name serves reading, writing, a good and a removal; the fields filled in ChatRequest
    /// choose between them.
    /// </summary>
    public static readonly Call<ChatRequest, ChatAnswer> CoupleChat = new("couple.chat");
}
