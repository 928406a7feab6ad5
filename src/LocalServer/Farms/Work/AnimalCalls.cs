/*
 * Answers the client's calls to graze, feed, pet, ship, sell and move animals and to use items on
 * them. Each handler first builds a FarmJob, which finds the farm and refuses a caller with no
 * right to work there. All but Move then give the job a step to run per cell: the job takes the HP
 * for the whole batch before the first step and pays experience after the last. Work on an animal
 * already standing goes through OnEachAnimal, except UseItem, whose step the job runs after taking
 * the item. A refusal is a thrown RefusalException and ends the whole batch.
 */
using Wendra.Protocol;
using Wendra.Protocol.Farms;

namespace Wendra.LocalServer.Farms.Work;

/// <summary>Work with animals.</summary>
internal static class AnimalCalls
{
    private const int ProductsPerShipment = 2;
    /// <summary>
    /// Refusal codes shared by several calls. The other codes are constants inside their method,
    /// because a number has meaning only within one call: 7 is occupied in Graze but willNotEat in
    /// Feed.
    /// </summary>
    private const int NotInAPen = 5;
    private const int NoAnimal = 6;

    /// <summary>
    /// The job refuses an item of another category before it takes any HP. UseItem relies on there
    /// being just these two: what is not AnimalGrowth is treated as AnimalRank, so a new category
    /// here needs a branch there.
    /// </summary>
    private static readonly ItemCategory[] AnimalItems = [ItemCategory.AnimalGrowth, ItemCategory.AnimalRank];

    [Api]
    private static GrazeAnswer Graze(Call call, GrazeRequest request)
    {
        const int unknownAnimal = 1, noSuchPlace = 4, occupied = 7;
        var job = new FarmJob(call, FarmWork.Graze, request);
        var farm = job.Farm;
        var kind = Masters.Animals.Find(request.AnimalId) ?? throw new RefusalException(unknownAnimal);
        // The client offers no way to look after an animal at the resort.
        RefusalException.If(farm.Kind == FarmKind.Resort, ResultCodes.Error);
        var grazed = new List<Animal>();
        job.OnEachCell(cell =>
        {
            RefusalException.Unless(farm.IsOpen(cell), noSuchPlace);
            RefusalException.If(farm.PenAround(cell) is null, NotInAPen);
            RefusalException.If(farm.AnimalAt(cell) is not null, occupied);
            job.TakeToRaise(ItemKind.Animal, kind);
            grazed.Add(farm.Graze(cell, kind.Id, call.Player));
            return kind.Id;
        });
        // Described after the whole batch, so that what a FarmWorkDone hook changes on the way
        // shows in the answer.
        return new() { Animals = [.. grazed.Select(animal => FarmJson.Describe(farm, animal))] };
    }

    [Api]
    private static FarmWorkAnswer Feed(Call call, FeedRequest request)
    {
        const int notEnoughFood = 2, willNotEat = 7;
        var (food, rank) = (request.CropId, Parameters.Defined<CropRank>(request.Rank));
        return OnEachAnimal(new FarmJob(call, FarmWork.Feed, request), animal =>
        {
            RefusalException.If(animal.Master.FoodId != food || rank == CropRank.Seed || animal.IsFinished, willNotEat);
            // One crop goes per animal, so three animals and two crops in stock end in
            // notEnoughFood at the third.
            call.Inventory.Take(ItemKinds.Crop(rank), food, 1, notEnoughFood);
            animal.Feed(rank);
        });
    }

    [Api]
    private static FarmWorkAnswer Pet(Call call, PetRequest request) =>
        OnEachAnimal(new FarmJob(call, FarmWork.Pet, request), animal => animal.Pet());

    [Api]
    private static ShipAnswer Ship(Call call, ShipRequest request)
    {
        const int notReady = 7;
        var job = new FarmJob(call, FarmWork.Ship, request);
        // Shares the job with the loop below: each Add puts the goods' experience on the job,
        // which pays it after the last cell together with the fixed amount per animal.
        var shipment = new Gathering(call, job);
        OnEachAnimal(job, animal =>
        {
            RefusalException.Unless(animal.IsReady, notReady);
            // Young go in as B whatever the ProductRank, so the lines merged into one row of young
            // agree on their rank.
            var rank = animal.BearsYoung ? CropRank.B : animal.ProductRank;
            shipment.Add(animal.FieldId, YieldOf(job.Farm, animal), rank, animal.Master.GrowthMax);
            // Must come last, because the yield and its rank are read from the product that is now
            // finished.
            animal.BeginNextProduct();
        });

        // Like goods go in one row: the client does not merge them, and prices only the first when it sells all.
        var rows = shipment.Yields.GroupBy(line => (line.Kind, line.Id, line.Sold == Gathering.Stored));
        return new()
        {
            Money = shipment.Money,
            ImprovedLands = shipment.ImprovedLands,
            Items = [.. rows.Select(lines => ShipmentRow([.. lines]))],
        };
    }

    [Api]
    private static SellAnimalAnswer Sell(Call call, SellAnimalRequest request)
    {
        const int readyToShip = 9;
        var job = new FarmJob(call, FarmWork.SellAnimal, request);
        // Keeps the master rows, since the animals themselves are gone from the farm when the
        // answer is built.
        var sold = new List<AnimalRow>();
        OnEachAnimal(job, animal =>
        {
            RefusalException.If(animal.IsReady, readyToShip);
            sold.Add(animal.Master);
            job.Farm.Remove(animal);
        });
        // Whole-number division: on a couple farm 1001 gives each spouse 500. The answer's Price
        // stays the full value, so there the prices add up to more than Money.
        var share = job.ShareOf(sold.Sum(animal => (long)animal.Value));
        call.Player.Money += share;
        job.SaveForSpouse(share);
        return new()
        {
            Money = share,
            Animals = [.. sold.Select(row => new AnimalSaleRow { AnimalId = row.Id, Count = 1, Price = row.Value })],
        };
    }

    [Api]
    private static FarmWorkAnswer UseItem(Call call, AnimalItemRequest request)
    {
        const int notAnAnimal = 4, fullyGrown = 5, alreadyUsed = 6, finished = 7;
        var job = new FarmJob(call, FarmWork.UseItem, request);
        // The job takes one item from the warehouse for each cell before it runs this step. The
        // work has no entry in the job's terms, so it costs no HP, earns nothing and is closed to
        // helping friends.
        job.UseItemOnEachCell(request.ItemId, AnimalItems, (cell, item) =>
        {
            var animal = job.Farm.AnimalAt(cell) ?? throw new RefusalException(notAnAnimal);
            RefusalException.If(animal.IsFinished, finished);
            RefusalException.If(animal.IsReady, fullyGrown);
            if (item.Type == ItemCategory.AnimalGrowth)
            {
                animal.Boost(item.EffQty);
                return;
            }

            RefusalException.If(animal.RankFixed, alreadyUsed);
            animal.RankFixed = true;
        });
        return new();
    }

    /// <summary>All moves happen at once, so animals may take each other's places.</summary>
    [Api]
    private static CallAnswer Move(Call call, MoveAnimalsRequest request)
    {
        const int occupied = 1;
        var job = new FarmJob(call, FarmWork.MoveAnimal, request);
        var farm = job.Farm;
        // A row holds the animal's present cell, its new cell and a flag for reversed. ToList
        // finds all the animals before any of them moves; read lazily, a swap of cells 5 and 6
        // would look up cell 6 when the first animal already stood there.
        var moves = Parameters.Rows(request.Moves, 3)
            .Select(row => (farm.AnimalAt(row[0]) ?? throw new RefusalException(NoAnimal), row[1], row[2] != 0))
            .ToList();
        foreach (var (animal, cell, reversed) in moves)
        {
            RefusalException.If(farm.PenAround(cell) is null, NotInAPen);
            (animal.FieldId, animal.Reversed) = (cell, reversed);
            job.Report(cell, animal.AnimalId);
        }

        // Checked only after the last move, since in a swap two animals share a cell for a moment.
        // Four animals on three distinct cells give 3 < 4 and are refused.
        RefusalException.If(farm.Animals.DistinctBy(animal => animal.FieldId).Count() < farm.Animals.Count, occupied);
        return new();
    }

    /// <summary>
    /// A young animal comes alone, untouched by damage or bonus. Products start from 2, or 1 if the
    /// animal is damaged, and the bonuses of pen and land are added together before they are
    /// applied once.
    /// </summary>
    private static Goods YieldOf(Farm farm, Animal animal)
    {
        if (animal.BearsYoung)
            return new Goods(ItemKind.Animal, animal.Master.ChildId, 1);
        var penBonus = farm.PenAround(animal.FieldId) is { } pen ? Masters.Cages[pen.ItemId].ProductUp : 0;
        var count = ProductsPerShipment - (animal.Damaged ? 1 : 0);
        return new Goods(
            ItemKinds.Product(animal.ProductRank),
            animal.Master.ProductId,
            farm.WithBonus(count, penBonus + farm.LandAt(animal.FieldId).Bonus));
    }

    /// <summary>
    /// Folds one group of like yields into a row. A group has at least one line, so lines[0]
    /// exists. The pair of fields that does not apply, child or product, gets id -1 and count 0.
    /// Stored must not be summed: two stored lines would give -2, which no longer reads as stored.
    /// </summary>
    private static ShipmentRow ShipmentRow(Yield[] lines)
    {
        var (first, count) = (lines[0], lines.Sum(line => line.Count));
        var young = first.Kind == ItemKind.Animal;
        return new ShipmentRow
        {
            IsYoung = young,
            ChildId = young ? first.Id : -1,
            ChildCount = young ? count : 0,
            ProductId = young ? -1 : first.Id,
            ProductCount = young ? 0 : count,
            ProductRank = (int)first.Rank,
            Value = first.Value,
            Exp = lines.Sum(line => line.Exp),
            Sold = first.Sold == Gathering.Stored ? Gathering.Stored : lines.Sum(line => line.Sold),
        };
    }

    /// <summary>
    /// Holds on to the animal while the work runs, so its id can still be reported after Sell has
    /// removed it from the farm. Callers with an answer of their own ignore the empty one returned
    /// here.
    /// </summary>
    private static FarmWorkAnswer OnEachAnimal(FarmJob job, Action<Animal> work)
    {
        job.OnEachCell(cell =>
        {
            var animal = job.Farm.AnimalAt(cell) ?? throw new RefusalException(NoAnimal);
            work(animal);
            return animal.AnimalId;
        });
        return new();
    }
}
