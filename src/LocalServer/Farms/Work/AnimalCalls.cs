namespace Wendra.LocalServer.Farms.Work;

/// <summary>Work with animals.</summary>
internal static class AnimalCalls
{
    private const int ProductsPerShipment = 2;
    private const int NotInAPen = 5;
    private const int NoAnimal = 6;

    private static readonly ItemEffect[] AnimalItems = [ItemEffect.AnimalGrowth, ItemEffect.ProductRank];

    [Api("farm.graze")]
    private static void Graze(Call call)
    {
        const int unknownAnimal = 1, noSuchPlace = 4, occupied = 7;
        var job = new FarmJob(call, FarmWork.Graze);
        var farm = job.Farm;
        var kind = Masters.Animals.Find(call.Params.Int("animal")) ?? throw new Refusal(unknownAnimal);
        // The client offers no way to look after an animal at the resort.
        Refusal.If(farm.Kind == FarmKind.Resort, ResultCode.Error);
        var grazed = new List<Animal>();
        job.OnEachCell(cell =>
        {
            Refusal.Unless(farm.IsOpen(cell), noSuchPlace);
            Refusal.If(farm.PenAround(cell) is null, NotInAPen);
            Refusal.If(farm.AnimalAt(cell) is not null, occupied);
            job.TakeToRaise(ItemKind.Animal, kind);
            grazed.Add(farm.Graze(cell, kind.Id));
            return kind.Id;
        });
        call.Reply(new { animal = grazed.Select(animal => FarmJson.Describe(farm, animal)) });
    }

    [Api("farm.food")]
    private static void Feed(Call call)
    {
        const int notEnoughFood = 2, willNotEat = 7;
        var (food, rank) = (call.Params.Int("crop"), call.Params.Enum<Rank>("crop_rank"));
        OnEachAnimal(new FarmJob(call, FarmWork.Feed), animal =>
        {
            Refusal.If(animal.Master.FoodId != food || rank == Rank.Seed || animal.IsFinished, willNotEat);
            call.Inventory.Take(ItemKinds.Crop(rank), food, 1, notEnoughFood);
            animal.Feed(rank);
        });
    }

    [Api("farm.love")]
    private static void Pet(Call call) => OnEachAnimal(new FarmJob(call, FarmWork.Pet), animal => animal.Pet());

    [Api("farm.ship")]
    private static void Ship(Call call)
    {
        const int notReady = 7;
        var job = new FarmJob(call, FarmWork.Ship);
        var shipment = new Gathering(call, job);
        OnEachAnimal(job, animal =>
        {
            Refusal.Unless(animal.IsReady, notReady);
            var rank = animal.BearsYoung ? Rank.B : animal.ProductRank;
            shipment.Add(animal.FieldId, YieldOf(job.Farm, animal), rank, animal.Master.GrowthMax);
            animal.BeginNextProduct();
        });
        shipment.ReplyWithTotals();

        // Like goods go in one row: the client does not merge them, and prices only the first when it sells all.
        var rows = shipment.Yields.GroupBy(line => (line.Kind, line.Id, line.Sold == Gathering.Stored));
        call.Reply(new { items = rows.Select(lines => ShipmentRow([.. lines])) });
    }

    [Api("farm.sell_animal")]
    private static void Sell(Call call)
    {
        const int readyToShip = 9;
        var job = new FarmJob(call, FarmWork.SellAnimal);
        var sold = new List<AnimalRow>();
        OnEachAnimal(job, animal =>
        {
            Refusal.If(animal.IsReady, readyToShip);
            sold.Add(animal.Master);
            job.Farm.Remove(animal);
        });
        var share = sold.Sum(animal => (long)animal.Value) / job.Farm.Owners.Count;
        call.Player.Money += share;
        job.SaveForSpouse(share);
        call.Reply(new { money = share, animals = sold.Select(row => new { row.Id, num = 1, price = row.Value }) });
    }

    [Api("farm.use_animal_item")]
    private static void UseItem(Call call)
    {
        const int notAnAnimal = 4, fullyGrown = 5, alreadyUsed = 6, finished = 7;
        var job = new FarmJob(call, FarmWork.UseItem);
        job.UseItemOnEachCell(AnimalItems, (cell, item) =>
        {
            var animal = job.Farm.AnimalAt(cell) ?? throw new Refusal(notAnAnimal);
            Refusal.If(animal.IsFinished, finished);
            Refusal.If(animal.IsReady, fullyGrown);
            if (item.Type == ItemEffect.AnimalGrowth)
            {
                animal.Boost(item.EffQty);
                return;
            }

            Refusal.If(animal.RankFixed, alreadyUsed);
            animal.RankFixed = true;
        });
    }

    /// <summary>All moves happen at once, so animals may take each other's places.</summary>
    [Api("farm.move_animal")]
    private static void Move(Call call)
    {
        const int occupied = 1;
        var job = new FarmJob(call, FarmWork.MoveAnimal);
        var farm = job.Farm;
        var moves = call.Params.Rows("ids", 3)
            .Select(row => (farm.AnimalAt(row[0]) ?? throw new Refusal(NoAnimal), row[1], row[2] != 0))
            .ToList();
        foreach (var (animal, cell, reversed) in moves)
        {
            Refusal.If(farm.PenAround(cell) is null, NotInAPen);
            (animal.FieldId, animal.Reversed) = (cell, reversed);
            job.Report(cell, animal.AnimalId);
        }

        Refusal.If(farm.Animals.DistinctBy(animal => animal.FieldId).Count() < farm.Animals.Count, occupied);
    }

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

    private static object ShipmentRow(Yield[] lines)
    {
        var (first, count) = (lines[0], lines.Sum(line => line.Count));
        var young = first.Kind == ItemKind.Animal;
        return new
        {
            is_baby = young,
            child_id = young ? first.Id : -1,
            child_num = young ? count : 0,
            product_id = young ? -1 : first.Id,
            product_num = young ? 0 : count,
            product_rank = first.Rank,
            value = first.Value,
            exp = lines.Sum(line => line.Exp),
            sold = first.Sold == Gathering.Stored ? Gathering.Stored : lines.Sum(line => line.Sold),
        };
    }

    private static void OnEachAnimal(FarmJob job, Action<Animal> work) => job.OnEachCell(cell =>
    {
        var animal = job.Farm.AnimalAt(cell) ?? throw new Refusal(NoAnimal);
        work(animal);
        return animal.AnimalId;
    });
}
