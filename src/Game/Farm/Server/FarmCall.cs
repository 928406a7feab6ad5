/*
 * Turns a farm action into the request it sends and the ending its answer gets. For picks a call
 * by the action's class and number, and FarmServer.Send then copies the order with the farm and
 * owner filled in and hands it to the call's own Send. There Contracted builds the typed request
 * from the order and passes itself back to the server, which logs and runs the ending once the
 * answer is in. The calls are shared static objects without state of their own, so whatever varies
 * must travel in the FarmOrder.
 */
using Wendra.Game.Farm.Cells;
using Wendra.Game.Farm.Placing;
using Wendra.Protocol;
using Wendra.Protocol.Farms;
using static Wendra.Game.Farm.Cells.FarmObject;

namespace Wendra.Game.Farm.Server;

/// <summary>
/// What a batch of work is about: the farm, its owner where the request names one, and the marked cells with what
/// the stock menu chose, or the rearrangement.
/// </summary>
public sealed record FarmOrder
{
    /// <summary>
    /// FarmServer.Send overwrites this and OwnerId just before the request is built, so values set
    /// by a caller never reach the server through that path.
    /// </summary>
    public int Farm { get; init; }
    public int? OwnerId { get; init; }
    /// <summary>
    /// The cells for the calls that work on marked ground. Placing and moving ignore them and read
    /// Changes instead.
    /// </summary>
    public IReadOnlyList<int> Fields { get; init; } = [];
    /// <summary>
    /// Read by sowing, grazing, feeding and the two item calls; the other requests leave it out.
    /// </summary>
    public int Choice { get; init; }
    /// <summary>
    /// Only feeding sends it, cast to its number, so renumbering CropRank would change the request.
    /// </summary>
    public CropRank Rank { get; init; }
    /// <summary>
    /// Starts as an empty set of changes, not null, because the placing and moving calls read its
    /// members without a check.
    /// </summary>
    public PlacementChanges Changes { get; init; } = new();
}

/// <summary>The request that an action leads to, and how its answer ends the action.</summary>
/// <param name="OwnerOn">The farms on which the request names their owner.</param>
/// <param name="Lesson">The step of the tutorial that the request completes.</param>
/// <param name="Logged">The line that the log gives a good answer.</param>
public abstract record FarmCall(FarmType[]? OwnerOn, TutorialQuestKind? Lesson, string? Logged)
{
    /// <summary>
    /// Public, unlike the other calls, so a sale can be sent without looking it up through For. The
    /// table below holds this same object.
    /// </summary>
    public static readonly FarmCall SellAnimal = Work(
        Calls.FarmSellAnimal, order => new(order.Farm, order.Fields, order.OwnerId), (server, answer) =>
            server.EndAnimalSale(answer));

    /// <summary>
    /// Static fields are set in the order they are written, and ByAction reads this array and the
    /// shared calls while it is being built. Moved below the table, they would be stored there as
    /// null. With this list, watering on a Friend farm asks for the owner, while on a Couple farm
    /// it does not.
    /// </summary>
    private static readonly FarmType[] Tended = [FarmType.Resort, FarmType.Friend];
    private static readonly FarmCall SetObject = Work(
        Calls.FarmSetObjects,
        order => new(order.Farm, order.Changes.Removed, order.Changes.Added),
        (server, answer) => server.EndPlacement(answer),
        logged: "RequestSetObject ok");
    /// <summary>
    /// Differs from SetObject in also sending the transfers and in completing a lesson. Both end in
    /// EndPlacement, which stores the farm that the answer brings.
    /// </summary>
    private static readonly FarmCall SetCage = Work(
        Calls.FarmSetPens,
        order => new(order.Farm, order.Changes.Removed, order.Changes.Added, order.Changes.Transfers),
        (server, answer) => server.EndPlacement(answer),
        lesson: TutorialQuestKind.Cage);
    /// <summary>
    /// Four crop actions share this call. The request does not carry the action, so Choice is all
    /// that tells the server which of them is meant.
    /// </summary>
    private static readonly FarmCall UseItem = Work(
        Calls.FarmCropItem, order => new(order.Farm, order.Fields, order.Choice, order.OwnerId), Reload,
        logged: "RequestItemCrop ok");
    /// <summary>
    /// Serves both Move and Reverse: each is sent as entries in Changes.Moves, and the marked
    /// Fields play no part.
    /// </summary>
    private static readonly FarmCall MoveAnimal = Work(
        Calls.FarmMoveAnimals, order => new(order.Farm, order.Changes.Moves, order.OwnerId), Reload);
    private static readonly FarmCall Food = Work(
        Calls.FarmFeed,
        order => new(order.Farm, order.Fields, order.Choice, (int)order.Rank, order.OwnerId),
        Kindness,
        lesson: TutorialQuestKind.Food);

    /// <summary>
    /// The keys are boxed enums, which are equal only when both type and number match. Actions of
    /// different classes may therefore share a number without clashing, but a lookup must cast to
    /// the right ActionNo first, as For does.
    /// </summary>
    private static readonly Dictionary<Enum, FarmCall> ByAction = new()
    {
        [Soil.ActionNo.Plow] = Work(
            Calls.FarmPlow, order => new(order.Farm, order.Fields, order.OwnerId), Experience,
            lesson: TutorialQuestKind.Plow),
        [Field.ActionNo.Plant] = Work(
            Calls.FarmSow, order => new(order.Farm, order.Fields, order.Choice, order.OwnerId), Experience,
            lesson: TutorialQuestKind.Plant),
        [Field.ActionNo.Tread] = Work(Calls.FarmFlatten, order => new(order.Farm, order.Fields, order.OwnerId), Reload),
        [Crop.ActionNo.Watering] = Work(
            Calls.FarmWater, order => new(order.Farm, order.Fields, order.OwnerId), Kindness, Tended,
            logged: "RequestWaterCrop ok"),
        [Crop.ActionNo.Rid] = Work(
            Calls.FarmRidWorm, order => new(order.Farm, order.Fields, order.OwnerId), Kindness, Tended,
            logged: "RequestRidCrop ok"),
        [Crop.ActionNo.Bird] = Work(
            Calls.FarmRepelBird, order => new(order.Farm, order.Fields, order.OwnerId),
            (server, answer) => server.EndBirdChase(answer), Tended, logged: "RequestBirdCrop ok"),
        [Crop.ActionNo.Harvest] = Work(
            Calls.FarmHarvest, order => new(order.Farm, order.Fields, order.OwnerId),
            (server, answer) => server.EndHarvest(answer), lesson: TutorialQuestKind.Harvest),
        [Crop.ActionNo.Remove] = Work(
            Calls.FarmRemoveCrop, order => new(order.Farm, order.Fields, order.OwnerId), Reload,
            logged: "RequestRemoveCrop ok"),
        [Crop.ActionNo.Fertilizer] = UseItem,
        [Crop.ActionNo.Guard] = UseItem,
        [Crop.ActionNo.FixRank] = UseItem,
        [Crop.ActionNo.GrowWorm] = UseItem,
        [Animal.ActionNo.Graze] = Work(
            Calls.FarmGraze, order => new(order.Farm, order.Fields, order.Choice, order.OwnerId),
            (server, answer) => server.EndGraze(answer), lesson: TutorialQuestKind.Graze),
        [Animal.ActionNo.Food] = Food,
        [Animal.ActionNo.Love] = Work(
            Calls.FarmPet, order => new(order.Farm, order.Fields, order.OwnerId), Kindness, [FarmType.Friend]),
        [Animal.ActionNo.Ship] = Work(
            Calls.FarmShip, order => new(order.Farm, order.Fields, order.OwnerId),
            (server, answer) => server.EndShipment(answer), lesson: TutorialQuestKind.Product),
        [Animal.ActionNo.Sell] = SellAnimal,
        [Animal.ActionNo.Item] = Work(
            Calls.FarmAnimalItem, order => new(order.Farm, order.Fields, order.Choice, order.OwnerId), Reload),
        [Animal.ActionNo.Move] = MoveAnimal,
        [Animal.ActionNo.Reverse] = MoveAnimal,
    };

    /// <summary>The request of an action; null for one that sends nothing.</summary>
    public static FarmCall? For(ClassId actionClass, int actionNo) => actionClass switch
    {
        ClassId.Soil => ByAction.GetValueOrDefault((Soil.ActionNo)actionNo),
        ClassId.Field => ByAction.GetValueOrDefault((Field.ActionNo)actionNo),
        ClassId.Crop => ByAction.GetValueOrDefault((Crop.ActionNo)actionNo),
        ClassId.Animal => ByAction.GetValueOrDefault((Animal.ActionNo)actionNo),
        ClassId.Object => SetObject,
        ClassId.Cage => SetCage,
        _ => null,
    };

    /// <summary>Sends the request of the order, and ends the action with its answer.</summary>
    internal abstract void Send(FarmServer server, FarmOrder order);

    private static void Experience(FarmServer server, FarmWorkAnswer answer) => server.EndWithExperience(answer);

    private static void Kindness(FarmServer server, FarmWorkAnswer answer) => server.EndWithKindness(answer);

    /// <summary>
    /// Takes the base CallAnswer, so it fits a call with any answer type. The content is dropped
    /// because the reload that follows fetches the farm anew.
    /// </summary>
    private static void Reload(FarmServer server, CallAnswer _) => server.EndWithReload();

    /// <summary>
    /// Both type arguments are inferred from the contract, which is what lets each table entry
    /// write a bare new(...) for its request. Leaving out ownerOn means that the owner is not asked
    /// for on any farm; leaving out lesson means that no tutorial step waits for the call.
    /// </summary>
    private static Contracted<TRequest, TAnswer> Work<TRequest, TAnswer>(
        Call<TRequest, TAnswer> contract,
        Func<FarmOrder, TRequest> request,
        Action<FarmServer, TAnswer> end,
        FarmType[]? ownerOn = null,
        TutorialQuestKind? lesson = null,
        string? logged = null)
        where TRequest : notnull
        where TAnswer : CallAnswer =>
        new Contracted<TRequest, TAnswer>(contract, request, end, ownerOn, lesson, logged);

    /// <summary>A call of the contract.</summary>
    private sealed record Contracted<TRequest, TAnswer>(
        Call<TRequest, TAnswer> Contract,
        Func<FarmOrder, TRequest> Request,
        Action<FarmServer, TAnswer> End,
        FarmType[]? OwnerOn,
        TutorialQuestKind? Lesson,
        string? Logged) : FarmCall(OwnerOn, Lesson, Logged)
        where TRequest : notnull
        where TAnswer : CallAnswer
    {
        /// <summary>
        /// The request is built here and not earlier because the order has only now received its
        /// farm and owner. Passing this along gives the server the log line, and the lambda binds
        /// the server to the ending.
        /// </summary>
        internal override void Send(FarmServer server, FarmOrder order) =>
            server.Send(this, Contract, Request(order), answer => End(server, answer));
    }
}
