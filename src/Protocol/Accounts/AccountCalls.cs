/*
 * Ties each account call's name to the record it sends and the record it is answered with; calls
 * typed with a plain CallAnswer add nothing to the result code.
 */
using Wendra.Protocol.Accounts;

namespace Wendra.Protocol;

public static partial class Calls
{
    public static readonly Call<IssueIdRequest, IssueIdAnswer> IssueId = new("issue_uuid");
    public static readonly Call<LoginRequest, LoginAnswer> Login = new("login");
    public static readonly Call<CheckNameRequest, CheckNameAnswer> CheckName = new("check_name");
    public static readonly Call<StartingAvatarsRequest, StartingAvatarsAnswer> StartingAvatars =
        new("get_initial_avatar");
    public static readonly Call<RegisterRequest, RegisterAnswer> Register = new("register");
    public static readonly Call<ChangeNameRequest, CallAnswer> ChangeName = new("user.change_name");
    public static readonly Call<NotificationsRequest, NotificationsAnswer> Notifications =
        new("user.get_notification");
    /// <summary>
    /// The ids sent replace the whole choice: sending only 3 switches 3 off and every other kind
    /// on.
    /// </summary>
    public static readonly Call<SetNotificationsRequest, CallAnswer> SetNotifications =
        new("user.set_notification");
    public static readonly Call<IssueTransferCodeRequest, TransferCodeAnswer> IssueTransferCode =
        new("user.issue_transfer_code");
    /// <summary>
    /// Shares its answer type with IssueTransferCode, but shows the code in force instead of making
    /// a new one.
    /// </summary>
    public static readonly Call<TransferCodeRequest, TransferCodeAnswer> TransferCode =
        new("user.get_transfer_code");
    /// <summary>
    /// Takes the id as a number, though TransferCodeAnswer holds it as text that may be null.
    /// </summary>
    public static readonly Call<TransferRequest, CallAnswer> Transfer = new("transfer");
}
