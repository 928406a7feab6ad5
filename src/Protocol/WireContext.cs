using System.Text.Encodings.Web;
using System.Text.Unicode;
using Wendra.Protocol.Accounts;
using Wendra.Protocol.Developer;
using Wendra.Protocol.Downloads;
using Wendra.Protocol.Friends;
using Wendra.Protocol.Masters;
using Wendra.Protocol.Players;
using Wendra.Protocol.Profiles;
using Wendra.Protocol.Shop;
using Wendra.Protocol.Stock;

namespace Wendra.Protocol;

/// <summary>
/// The generated readers and writers of every record on the wire. Absent members keep their defaults, nulls are not
/// written, and numbers sent as texts (as every form field is) are read as numbers.
/// </summary>
[JsonSourceGenerationOptions(
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    NumberHandling = JsonNumberHandling.AllowReadingFromString,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(Envelope))]
[JsonSerializable(typeof(CageMaster))]
[JsonSerializable(typeof(IReadOnlyList<CageMaster>))]
[JsonSerializable(typeof(CallAnswer))]
[JsonSerializable(typeof(SendRequest))]
[JsonSerializable(typeof(CancelRequest))]
[JsonSerializable(typeof(ReplyRequest))]
[JsonSerializable(typeof(LeaveRequest))]
[JsonSerializable(typeof(UpgradeSpaceRequest))]
[JsonSerializable(typeof(UpgradeSpaceAnswer))]
[JsonSerializable(typeof(RequestListRequest))]
[JsonSerializable(typeof(RequestListAnswer))]
[JsonSerializable(typeof(ProductsRequest))]
[JsonSerializable(typeof(ProductsAnswer))]
[JsonSerializable(typeof(BuyRequest))]
[JsonSerializable(typeof(BuyAnswer))]
[JsonSerializable(typeof(IssueIdRequest))]
[JsonSerializable(typeof(IssueIdAnswer))]
[JsonSerializable(typeof(LoginRequest))]
[JsonSerializable(typeof(LoginAnswer))]
[JsonSerializable(typeof(CheckNameRequest))]
[JsonSerializable(typeof(CheckNameAnswer))]
[JsonSerializable(typeof(StartingAvatarsRequest))]
[JsonSerializable(typeof(StartingAvatarsAnswer))]
[JsonSerializable(typeof(RegisterRequest))]
[JsonSerializable(typeof(RegisterAnswer))]
[JsonSerializable(typeof(ChangeNameRequest))]
[JsonSerializable(typeof(NotificationsRequest))]
[JsonSerializable(typeof(NotificationsAnswer))]
[JsonSerializable(typeof(SetNotificationsRequest))]
[JsonSerializable(typeof(IssueTransferCodeRequest))]
[JsonSerializable(typeof(TransferCodeRequest))]
[JsonSerializable(typeof(TransferCodeAnswer))]
[JsonSerializable(typeof(TransferRequest))]
[JsonSerializable(typeof(BirthPublicRequest))]
[JsonSerializable(typeof(BirthPublicAnswer))]
[JsonSerializable(typeof(LowerDivorcesRequest))]
[JsonSerializable(typeof(LowerDivorcesAnswer))]
[JsonSerializable(typeof(SwitchesRequest))]
[JsonSerializable(typeof(SwitchesAnswer))]
[JsonSerializable(typeof(RecoverHpRequest))]
[JsonSerializable(typeof(UseItemRequest))]
[JsonSerializable(typeof(ExtendWarehouseRequest))]
[JsonSerializable(typeof(ExtendWarehouseAnswer))]
[JsonSerializable(typeof(ExtendFieldsRequest))]
[JsonSerializable(typeof(ExtendFieldsAnswer))]
[JsonSerializable(typeof(LockRequest))]
[JsonSerializable(typeof(LockAnswer))]
[JsonSerializable(typeof(ArchiveListRequest))]
[JsonSerializable(typeof(MissingArchivesRequest))]
[JsonSerializable(typeof(Dictionary<string, Dictionary<string, WantedThing>?>))]
[JsonSerializable(typeof(ArchiveListAnswer))]
[JsonSerializable(typeof(TablePagesRequest))]
[JsonSerializable(typeof(TablePagesAnswer))]
[JsonSerializable(typeof(TableVersionsRequest))]
[JsonSerializable(typeof(TableVersionsAnswer))]
[JsonSerializable(typeof(ConstantsRequest))]
[JsonSerializable(typeof(ConstantsAnswer))]
public sealed partial class WireContext : JsonSerializerContext
{
    /// <summary>The context as both sides use it: Japanese stays as it is rather than in escapes.</summary>
    public static WireContext Wire => Shared.Context;

    // A class of its own, so that the generated default exists before this copy of its options is made.
    private static class Shared
    {
        public static readonly WireContext Context = new(new JsonSerializerOptions(Default.Options)
        {
            Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
        });
    }
}
