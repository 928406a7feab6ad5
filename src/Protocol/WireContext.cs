/*
 * Holds the JSON metadata for the wire records, generated at build time from the list of types on
 * the class. A record sent or read through this context needs an entry there, or must be reachable
 * from a listed one. The generated properties take the types' simple names, so two listed records
 * of one name in different namespaces would clash. A converter named on a member wins over the two
 * in the options, and a constructor parameter with no default must be present: LockRequest without
 * kind is refused, while SellCropsRequest without crop reads as null. Callers use Wire; Prepare
 * warms that same instance.
 */
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Unicode;
using Wendra.Protocol.Accounts;
using Wendra.Protocol.Announcements;
using Wendra.Protocol.Avatars;
using Wendra.Protocol.Billing;
using Wendra.Protocol.Blacklist;
using Wendra.Protocol.Boards;
using Wendra.Protocol.Calendar;
using Wendra.Protocol.Common;
using Wendra.Protocol.Contests;
using Wendra.Protocol.Couples;
using Wendra.Protocol.Developer;
using Wendra.Protocol.Bonuses;
using Wendra.Protocol.Downloads;
using Wendra.Protocol.Farms;
using Wendra.Protocol.Friends;
using Wendra.Protocol.Gacha;
using Wendra.Protocol.Interior;
using Wendra.Protocol.Masters;
using Wendra.Protocol.Notices;
using Wendra.Protocol.Players;
using Wendra.Protocol.Presents;
using Wendra.Protocol.Profiles;
using Wendra.Protocol.Quests;
using Wendra.Protocol.Rankings;
using Wendra.Protocol.SavedItems;
using Wendra.Protocol.Shop;
using Wendra.Protocol.Stock;
using Wendra.Protocol.Weather;

namespace Wendra.Protocol;

/// <summary>
/// The generated readers and writers of every record on the wire. A member travels under its name in snake_case
/// (<c>GrowthMax</c> as <c>growth_max</c>) unless its attribute names it otherwise. Absent members keep their
/// defaults, nulls are not written, numbers sent as texts (as every form field is) are read as numbers, a yes or no
/// is read from true or false or from its word, unless its member travels as 1 or 0, and a text sent as a number or
/// a yes or no is read as its text.
/// </summary>
[JsonSourceGenerationOptions(
    Converters = [typeof(WordFlagConverter), typeof(TextFormConverter)],
    PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    NumberHandling = JsonNumberHandling.AllowReadingFromString,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(Envelope))]
[JsonSerializable(typeof(CageMaster))]
[JsonSerializable(typeof(IReadOnlyList<CageMaster>))]
[JsonSerializable(typeof(CallAnswer))]
[JsonSerializable(typeof(RefusalReasons))]
[JsonSerializable(typeof(SendRequest))]
[JsonSerializable(typeof(CancelRequest))]
[JsonSerializable(typeof(ReplyRequest))]
[JsonSerializable(typeof(LeaveRequest))]
[JsonSerializable(typeof(UpgradeSpaceRequest))]
[JsonSerializable(typeof(UpgradeSpaceAnswer))]
[JsonSerializable(typeof(RequestListRequest))]
[JsonSerializable(typeof(RequestListAnswer))]
[JsonSerializable(typeof(GoodRequest))]
[JsonSerializable(typeof(GoodAnswer))]
[JsonSerializable(typeof(CheckAdviceRequest))]
[JsonSerializable(typeof(CheckAdviceAnswer))]
[JsonSerializable(typeof(SetCommentRequest))]
[JsonSerializable(typeof(SetCommentAnswer))]
[JsonSerializable(typeof(ProductsRequest))]
[JsonSerializable(typeof(ProductsAnswer))]
[JsonSerializable(typeof(BuyRequest))]
[JsonSerializable(typeof(BuyAnswer))]
// The couple's calls and the rooms'.
[JsonSerializable(typeof(PhotoRequest))]
[JsonSerializable(typeof(PhotoAnswer))]
[JsonSerializable(typeof(HistoryRequest))]
[JsonSerializable(typeof(HistoryAnswer))]
[JsonSerializable(typeof(RoomRequest))]
[JsonSerializable(typeof(RoomAnswer))]
[JsonSerializable(typeof(ChangeRequest))]
[JsonSerializable(typeof(ChangeAnswer))]
[JsonSerializable(typeof(ProposeRequest))]
[JsonSerializable(typeof(ProposeAnswer))]
[JsonSerializable(typeof(CancelProposalRequest))]
[JsonSerializable(typeof(CloseProposalRequest))]
[JsonSerializable(typeof(MarriageStateRequest))]
[JsonSerializable(typeof(MarriageStateAnswer))]
[JsonSerializable(typeof(SocialGainsAnswer))]
[JsonSerializable(typeof(ApplyDivorceRequest))]
[JsonSerializable(typeof(ApplyDivorceAnswer))]
[JsonSerializable(typeof(CancelDivorceRequest))]
[JsonSerializable(typeof(AcceptDivorceRequest))]
[JsonSerializable(typeof(AcceptDivorceAnswer))]
[JsonSerializable(typeof(ConfirmDivorceRequest))]
[JsonSerializable(typeof(SavedListRequest))]
[JsonSerializable(typeof(SavedListAnswer))]
[JsonSerializable(typeof(ReceiveSavedRequest))]
[JsonSerializable(typeof(ReceiptAnswer))]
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
[JsonSerializable(typeof(ForecastRequest))]
[JsonSerializable(typeof(ForecastAnswer))]
[JsonSerializable(typeof(LoginBonusRequest))]
[JsonSerializable(typeof(LoginBonusAnswer))]
[JsonSerializable(typeof(CheckLoginBonusRequest))]
[JsonSerializable(typeof(CheckDailyPackRequest))]
[JsonSerializable(typeof(ArchiveListRequest))]
[JsonSerializable(typeof(MissingArchivesRequest))]
[JsonSerializable(typeof(Dictionary<string, Dictionary<string, WantedThing>?>))]
[JsonSerializable(typeof(ArchiveListAnswer))]
[JsonSerializable(typeof(TablePagesRequest))]
[JsonSerializable(typeof(TablePagesAnswer))]
[JsonSerializable(typeof(TableVersionsRequest))]
[JsonSerializable(typeof(TableVersionsAnswer))]
[JsonSerializable(typeof(ConstantsRequest))]
[JsonSerializable(typeof(TableRowsRequest))]
[JsonSerializable(typeof(Dictionary<string, IEnumerable<JsonElement>>))]
[JsonSerializable(typeof(ConstantsAnswer))]
[JsonSerializable(typeof(TelopsRequest))]
[JsonSerializable(typeof(TelopsAnswer))]
[JsonSerializable(typeof(BannerRequest))]
[JsonSerializable(typeof(BannerAnswer))]
[JsonSerializable(typeof(ReturnTimeRequest))]
[JsonSerializable(typeof(ReturnTimeAnswer))]
[JsonSerializable(typeof(SaleRequest))]
[JsonSerializable(typeof(SaleAnswer))]
[JsonSerializable(typeof(EventsRequest))]
[JsonSerializable(typeof(EventsAnswer))]
[JsonSerializable(typeof(StoreItemsRequest))]
[JsonSerializable(typeof(StoreItemsAnswer))]
[JsonSerializable(typeof(VerifyRequest))]
[JsonSerializable(typeof(VerifyAnswer))]
[JsonSerializable(typeof(PrizeListRequest))]
[JsonSerializable(typeof(PrizeListAnswer))]
[JsonSerializable(typeof(CommitRequest))]
[JsonSerializable(typeof(CommitAnswer))]
// The rankings' calls and the contests'.
[JsonSerializable(typeof(RankingListRequest))]
[JsonSerializable(typeof(RankingListAnswer))]
[JsonSerializable(typeof(StandingsRequest))]
[JsonSerializable(typeof(StandingsAnswer))]
[JsonSerializable(typeof(RankingRuleRequest))]
[JsonSerializable(typeof(RankingRuleAnswer))]
[JsonSerializable(typeof(RankingPrizesRequest))]
[JsonSerializable(typeof(RankingPrizesAnswer))]
[JsonSerializable(typeof(RankingResultRequest))]
[JsonSerializable(typeof(RankingResultAnswer))]
[JsonSerializable(typeof(RankingHistoryRequest))]
[JsonSerializable(typeof(RankingHistoryAnswer))]
[JsonSerializable(typeof(VoteRequest))]
[JsonSerializable(typeof(VoteAnswer))]
[JsonSerializable(typeof(BuyTicketRequest))]
[JsonSerializable(typeof(BuyTicketAnswer))]
[JsonSerializable(typeof(EntryRequest))]
[JsonSerializable(typeof(EntrantsRequest))]
[JsonSerializable(typeof(EntrantsAnswer))]
[JsonSerializable(typeof(VotersRequest))]
[JsonSerializable(typeof(VotersAnswer))]
[JsonSerializable(typeof(VisitableFarmsRequest))]
[JsonSerializable(typeof(VisitableFarmsAnswer))]
// The farm's calls.
[JsonSerializable(typeof(PlowRequest))]
[JsonSerializable(typeof(FlattenRequest))]
[JsonSerializable(typeof(SowRequest))]
[JsonSerializable(typeof(WaterRequest))]
[JsonSerializable(typeof(RidWormRequest))]
[JsonSerializable(typeof(RemoveCropRequest))]
[JsonSerializable(typeof(HarvestRequest))]
[JsonSerializable(typeof(CropItemRequest))]
[JsonSerializable(typeof(GrazeRequest))]
[JsonSerializable(typeof(FeedRequest))]
[JsonSerializable(typeof(PetRequest))]
[JsonSerializable(typeof(ShipRequest))]
[JsonSerializable(typeof(SellAnimalRequest))]
[JsonSerializable(typeof(AnimalItemRequest))]
[JsonSerializable(typeof(MoveAnimalsRequest))]
[JsonSerializable(typeof(SetObjectsRequest))]
[JsonSerializable(typeof(SetPensRequest))]
[JsonSerializable(typeof(EnlargeRequest))]
[JsonSerializable(typeof(FarmWorkAnswer))]
[JsonSerializable(typeof(RepelBirdRequest))]
[JsonSerializable(typeof(RepelBirdAnswer))]
[JsonSerializable(typeof(GrazeAnswer))]
[JsonSerializable(typeof(HarvestAnswer))]
[JsonSerializable(typeof(ShipAnswer))]
[JsonSerializable(typeof(SellAnimalAnswer))]
[JsonSerializable(typeof(FarmChangedAnswer))]
[JsonSerializable(typeof(FarmStatusRequest))]
[JsonSerializable(typeof(FarmStatusAnswer))]
[JsonSerializable(typeof(FarmContestNews))]
[JsonSerializable(typeof(FarmSection))]
[JsonSerializable(typeof(MyPageRequest))]
[JsonSerializable(typeof(MyPageAnswer))]
[JsonSerializable(typeof(CheckTyphoonRequest))]
[JsonSerializable(typeof(CheckSpouseHarvestRequest))]
[JsonSerializable(typeof(MyPageNews))]
// The warehouse, its sales and the wardrobe.
[JsonSerializable(typeof(ItemsRequest))]
[JsonSerializable(typeof(ItemsAnswer))]
[JsonSerializable(typeof(SellCropsRequest))]
[JsonSerializable(typeof(SellProductsRequest))]
[JsonSerializable(typeof(SellAnimalsRequest))]
[JsonSerializable(typeof(SellCagesRequest))]
[JsonSerializable(typeof(SellAvatarItemsRequest))]
[JsonSerializable(typeof(SellObjectsRequest))]
[JsonSerializable(typeof(SellInteriorItemsRequest))]
[JsonSerializable(typeof(SellShipmentRequest))]
[JsonSerializable(typeof(SoldAnswer))]
[JsonSerializable(typeof(ShipmentSaleAnswer))]
[JsonSerializable(typeof(WardrobeRequest))]
[JsonSerializable(typeof(WardrobeAnswer))]
[JsonSerializable(typeof(WearRequest))]
[JsonSerializable(typeof(WearAnswer))]
[JsonSerializable(typeof(GachaListRequest))]
[JsonSerializable(typeof(GachaListAnswer))]
[JsonSerializable(typeof(DrawRequest))]
[JsonSerializable(typeof(DrawAnswer))]
[JsonSerializable(typeof(IReadOnlyList<CropMaster>))]
[JsonSerializable(typeof(IReadOnlyList<ObjectMaster>))]
[JsonSerializable(typeof(IReadOnlyList<SupportItemMaster>))]
[JsonSerializable(typeof(IReadOnlyList<InteriorMaster>))]
[JsonSerializable(typeof(IReadOnlyList<AnimalMaster>))]
[JsonSerializable(typeof(IReadOnlyList<ProductMaster>))]
[JsonSerializable(typeof(IReadOnlyList<AvatarMaster>))]
[JsonSerializable(typeof(IReadOnlyList<AvatarSeriesMaster>))]
[JsonSerializable(typeof(IReadOnlyList<HouseMaster>))]
[JsonSerializable(typeof(IReadOnlyList<FarmHouseMaster>))]
[JsonSerializable(typeof(IReadOnlyList<FieldMaster>))]
[JsonSerializable(typeof(IReadOnlyList<HelpMaster>))]
[JsonSerializable(typeof(IReadOnlyList<HelpChapterMaster>))]
[JsonSerializable(typeof(IReadOnlyList<TipMaster>))]
[JsonSerializable(typeof(IReadOnlyList<FixedPhraseMaster>))]
[JsonSerializable(typeof(IReadOnlyList<PhraseCategoryMaster>))]
[JsonSerializable(typeof(IReadOnlyList<PhraseSubCategoryMaster>))]
[JsonSerializable(typeof(IReadOnlyList<BoardGenreMaster>))]
[JsonSerializable(typeof(IReadOnlyList<GachaTicketMaster>))]
[JsonSerializable(typeof(IReadOnlyList<TransitionImageMaster>))]
// The friend list, the search, the proposals and the weddings.
[JsonSerializable(typeof(FriendListRequest))]
[JsonSerializable(typeof(FriendListAnswer))]
[JsonSerializable(typeof(FriendListBoardNews))]
[JsonSerializable(typeof(SearchRequest))]
[JsonSerializable(typeof(SearchAnswer))]
[JsonSerializable(typeof(ReplyProposalRequest))]
[JsonSerializable(typeof(AttendWeddingRequest))]
[JsonSerializable(typeof(CloseWeddingRequest))]
[JsonSerializable(typeof(WeddingAnswer))]
[JsonSerializable(typeof(ProposalListRequest))]
[JsonSerializable(typeof(ProposalListAnswer))]
[JsonSerializable(typeof(ProfileRequest))]
[JsonSerializable(typeof(ProfileAnswer))]
[JsonSerializable(typeof(ChatRequest))]
[JsonSerializable(typeof(ChatAnswer))]
[JsonSerializable(typeof(ChatNews))]
[JsonSerializable(typeof(ContactRequest))]
[JsonSerializable(typeof(ContactAnswer))]
[JsonSerializable(typeof(OwnCardBoardNews))]
[JsonSerializable(typeof(CardBoardReplies))]
// The black list, the notices and logs, the presents, the quests and the player's own calls.
[JsonSerializable(typeof(BlacklistPageRequest))]
[JsonSerializable(typeof(BlacklistPageAnswer))]
[JsonSerializable(typeof(BlacklistAddRequest))]
[JsonSerializable(typeof(BlacklistRemoveRequest))]
[JsonSerializable(typeof(MyRoomRequest))]
[JsonSerializable(typeof(MyRoomAnswer))]
[JsonSerializable(typeof(ReturnRequest))]
[JsonSerializable(typeof(StatusUpRequest))]
[JsonSerializable(typeof(StatusUpAnswer))]
[JsonSerializable(typeof(QuestListRequest))]
[JsonSerializable(typeof(QuestPageRequest))]
[JsonSerializable(typeof(QuestListAnswer))]
[JsonSerializable(typeof(QuestStartRequest))]
[JsonSerializable(typeof(QuestFinishRequest))]
[JsonSerializable(typeof(QuestStepAnswer))]
[JsonSerializable(typeof(WaitingQuestNews))]
[JsonSerializable(typeof(TutorialNews))]
[JsonSerializable(typeof(LessonReportRequest))]
[JsonSerializable(typeof(LessonReportAnswer))]
[JsonSerializable(typeof(NoticeListRequest))]
[JsonSerializable(typeof(NoticeListAnswer))]
[JsonSerializable(typeof(NoticeTextRequest))]
[JsonSerializable(typeof(NoticeTextAnswer))]
[JsonSerializable(typeof(NoticePopupsRequest))]
[JsonSerializable(typeof(NoticePopupsAnswer))]
[JsonSerializable(typeof(GreetingRequest))]
[JsonSerializable(typeof(GreetingAnswer))]
[JsonSerializable(typeof(SpendingsRequest))]
[JsonSerializable(typeof(SpendingsAnswer))]
[JsonSerializable(typeof(PresentSendRequest))]
[JsonSerializable(typeof(PresentSendAnswer))]
[JsonSerializable(typeof(GiftBoxRequest))]
[JsonSerializable(typeof(GiftBoxAnswer))]
[JsonSerializable(typeof(PresentReceiveRequest))]
[JsonSerializable(typeof(PresentReceiptAnswer))]
[JsonSerializable(typeof(ReceivedPresentsRequest))]
[JsonSerializable(typeof(ReceivedPresentsAnswer))]
[JsonSerializable(typeof(SentPresentsRequest))]
[JsonSerializable(typeof(SentPresentsAnswer))]
// The boards' calls and the reports.
[JsonSerializable(typeof(TopicListRequest))]
[JsonSerializable(typeof(TopicListAnswer))]
[JsonSerializable(typeof(ThreadRequest))]
[JsonSerializable(typeof(ThreadAnswer))]
[JsonSerializable(typeof(PostTopicRequest))]
[JsonSerializable(typeof(PostTopicAnswer))]
[JsonSerializable(typeof(PostReplyRequest))]
[JsonSerializable(typeof(PostReplyAnswer))]
[JsonSerializable(typeof(TopicGoodRequest))]
[JsonSerializable(typeof(ReplyGoodRequest))]
[JsonSerializable(typeof(PostGoodAnswer))]
[JsonSerializable(typeof(TopicGoodListRequest))]
[JsonSerializable(typeof(ReplyGoodListRequest))]
[JsonSerializable(typeof(GoodListAnswer))]
[JsonSerializable(typeof(AddWatchRequest))]
[JsonSerializable(typeof(RemoveWatchRequest))]
[JsonSerializable(typeof(DeleteTopicRequest))]
[JsonSerializable(typeof(DeleteReplyRequest))]
[JsonSerializable(typeof(ReportRequest))]
public sealed partial class WireContext : JsonSerializerContext
{
    /// <summary>The context as both sides use it: Japanese stays as it is rather than in escapes.</summary>
    public static WireContext Wire => Shared.Context;

    /// <summary>
    /// Builds the metadata of every record of the contract in the wire's options, on any thread. Otherwise the first
    /// call of each kind builds that of its own records, and the first of all that of the options and the envelope,
    /// in the frame that sends it or reads its answer: tens of milliseconds for the title's first call.
    /// </summary>
    public static void Prepare()
    {
        // The built metadata is cached in the context instance it was asked of, so the loop has to
        // read from Wire; warming Default would leave the first real call as slow as before. This
        // read also runs the initializer of Shared if nothing has touched it yet, which makes the
        // generated default, the copy of its options and the context. The runtime runs that
        // initializer once and makes other threads wait for it, so a call that starts meanwhile
        // gets the same instance.
        var wire = Wire;
        // The generator gives the context a public instance property for each listed type, such as
        // one of type JsonTypeInfo<LockRequest> for LockRequest, and others for the types their
        // members use. Finding them by reflection means that a newly listed record is warmed with
        // no change here. The flags leave out the static Default and Wire, which are contexts and
        // not metadata. The order in which the properties come does not matter, because metadata
        // that needs another type's gets it through the same options.
        foreach (var property in typeof(WireContext).GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            // JsonTypeInfo<T> derives from JsonTypeInfo, so the test on the base type lets through
            // the property of any record, whatever its T. It passes over the inherited Options
            // property, whose type is JsonSerializerOptions. The value is dropped because reading
            // is the whole point: the getter builds the metadata on its first read and keeps it in
            // the context, so a second Prepare finds it there and costs little more than the
            // reflection. A getter that throws ends the loop, and reflection hands its error on
            // wrapped in a TargetInvocationException.
            if (property.PropertyType.IsAssignableTo(typeof(JsonTypeInfo)))
                _ = property.GetValue(wire);
        }
    }

    // A class of its own, so that the generated default exists before this copy of its options is made.
    private static class Shared
    {
        public static readonly WireContext Context = new(new JsonSerializerOptions(Default.Options)
        {
            Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
        });
    }
}
