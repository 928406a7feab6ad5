using Wendra.LocalServer.Accounts;
using Wendra.LocalServer.Residents;
using Wendra.LocalServer.Weather;

namespace Wendra.LocalServer.Farms;

/// <summary>Raised when a farm has been read and aged; <paramref name="LastOpened"/> is null for a new farm.</summary>
public sealed record FarmOpened(Farm Farm, DateTimeOffset? LastOpened);

/// <summary>What keeps a fixture from a place, numbered as "set_error" is.</summary>
public enum Obstacle
{
    Edge = 1,
    Field = 2,
    Crop = 3,
    Object = 4,
    Pen = 5,
}

/// <summary>A farm with everything on it, aged up to now. Its edits check nothing: the calls hold the rules.</summary>
public sealed class Farm
{
    private const int SowingsPerWorm = 4;

    /// <summary>The chance, in percent, that a bird comes to a crop when it is ripe.</summary>
    private const int BirdPercent = 15;

    /// <summary>Fresh soil stays moist for a third of the growth, so that every crop asks for water.</summary>
    private const int MoistShare = 3;

    private readonly World _world;
    private readonly Dictionary<int, Land> _lands;
    private readonly Dictionary<int, Crop> _crops;
    private readonly List<Fixture> _fixtures;
    private readonly List<Animal> _animals;

    /// <summary>The crops and animals as they were read, before they were aged.</summary>
    private readonly List<(object Row, object?[] Stored)> _asRead;

    private Farm(World world, FarmRecord record)
    {
        _world = world;
        Record = record;
        Layout = FieldLayout.Of(record.Kind);
        Couple = record.Kind == FarmKind.Couple ? world.Db.Find<Couple>(record.OwnerId) : null;
        Owners = Couple?.Members(world) ?? [world.Player(record.OwnerId)];
        _lands = Read<Land>().ToDictionary(land => land.FieldId);
        _crops = Read<Crop>().ToDictionary(crop => crop.FieldId);
        _fixtures = Read<Fixture>();
        _animals = Read<Animal>();
        _asRead = [.. _crops.Values.Concat<object>(_animals).Select(row => (row, Db.Snapshot(row)))];
    }

    public FarmRecord Record { get; }

    public FieldLayout Layout { get; }

    public FarmKind Kind => Record.Kind;

    /// <summary>Null on all but a couple farm.</summary>
    public Couple? Couple { get; }

    public IReadOnlyList<Player> Owners { get; }

    public IReadOnlyDictionary<int, Crop> Crops => _crops;

    public IReadOnlyList<Fixture> Fixtures => _fixtures;

    public IReadOnlyList<Animal> Animals => _animals;

    public int FieldMax => Couple?.FieldMax ?? Owners[0].FieldMax;

    public int PlowedCount => _lands.Values.Count(land => land.Plowed);

    public bool IsLargest => Record.Level >= Layout.TopLevel;

    /// <summary>What the farm's objects add to each harvest, in thousandths.</summary>
    public int HarvestBonus =>
        _fixtures.Where(fixture => !fixture.IsPen).Sum(fixture => Masters.Objects[fixture.ItemId].HarvestUp);

    public IEnumerable<FieldRow> OpenCells => Layout.Cells.Where(cell => cell.Level <= Record.Level);

    /// <summary>The player's farm of that kind, or null while they have no spouse or no resort.</summary>
    public static Farm? Find(World world, Player player, FarmKind kind) => kind switch
    {
        FarmKind.Couple => player.CoupleIdx == Player.NoCouple ? null : Open(world, kind, player.CoupleIdx),
        FarmKind.Resort when !player.HasResort => null,
        _ => Open(world, kind, player.Id),
    };

    public static Farm Own(World world, Player player) => Open(world, FarmKind.Own, player.Id);

    public Animal? AnimalAt(int fieldId) => _animals.Find(animal => animal.FieldId == fieldId);

    /// <summary>Who put the animal up, who need not own the pen that it stands in now.</summary>
    public int? OwnerOf(Animal animal) => animal.OwnerId ?? PenAround(animal.FieldId)?.OwnerId;

    public Land LandAt(int fieldId)
    {
        if (!_lands.TryGetValue(fieldId, out var land))
            _lands[fieldId] = land = _world.Db.Add(new Land { FarmId = Record.Id, FieldId = fieldId });
        return land;
    }

    public bool IsPlowed(int fieldId) => _lands.GetValueOrDefault(fieldId) is { Plowed: true };

    public Crop Sow(int fieldId, int cropId)
    {
        var growthMax = Masters.Crops[cropId].GrowthMax;
        var inTutorial = Owners[0].InTutorial;
        var drawsWorm = !inTutorial && ++Record.SownCount % SowingsPerWorm == 0;
        var drawsBird = !inTutorial && !drawsWorm
            && SeededRandom.Of("bird", Record.Id, fieldId, Record.SownCount).Next(100) < BirdPercent;
        LandAt(fieldId).Plowed = true;
        return _crops[fieldId] = _world.Db.Add(new Crop
        {
            FarmId = Record.Id,
            FieldId = fieldId,
            CropId = cropId,
            GrowthMax = growthMax,
            Water = Math.Min(Rules.MaxWater, growthMax / MoistShare),
            WormAt = drawsWorm ? growthMax / 2 : null,
            BirdDue = drawsBird,
        });
    }

    public Animal Graze(int fieldId, int animalId, Player owner)
    {
        _animals.Add(_world.Db.Add(new Animal
        {
            Id = _world.Db.NextId<Animal>(),
            FarmId = Record.Id,
            FieldId = fieldId,
            AnimalId = animalId,
            OwnerId = owner.Id,
            Growth = Masters.Animals[animalId].GrowthMax,
        }));
        return _animals[^1];
    }

    public void Add(Fixture fixture) => _fixtures.Add(_world.Db.Add(fixture));

    /// <summary>A fixture for this farm that does not stand on it yet.</summary>
    public Fixture NewFixture(ItemKind kind, int itemId, int fieldId, Player owner, bool reversed = false) => new()
    {
        FarmId = Record.Id,
        FieldId = fieldId,
        Kind = kind,
        ItemId = itemId,
        Reversed = reversed,
        OwnerId = owner.Id,
    };

    public void Remove(Crop crop)
    {
        _crops.Remove(crop.FieldId);
        _world.Db.Remove(crop);
    }

    public void Remove(Animal animal)
    {
        _animals.Remove(animal);
        _world.Db.Remove(animal);
    }

    public void Remove(Fixture fixture)
    {
        _fixtures.Remove(fixture);
        _world.Db.Remove(fixture);
    }

    /// <summary>
    /// What the ripe crop yields, whoever harvests it: its pieces, less one for a typhoon and those that birds ate
    /// but never none, raised by the farm's objects and the land it stands on, at the rank that its growth earned.
    /// </summary>
    public Goods HarvestOf(Crop crop)
    {
        var pieces = Math.Max(1, Crop.PiecesPerHarvest - (crop.Damaged ? 1 : 0) - crop.EatenByBirds);
        var count = WithBonus(pieces, HarvestBonus + LandAt(crop.FieldId).Bonus);
        return new(ItemKinds.Crop(crop.Rank), crop.CropId, count);
    }

    /// <summary>Raises a count by a bonus in thousandths, keeping the fraction for next time.</summary>
    public int WithBonus(int count, int bonus)
    {
        (var extra, Record.BonusCarry) = Math.DivRem(Record.BonusCarry + count * bonus, 1000);
        return count + extra;
    }

    public bool IsOpen(int fieldId) => Layout.Find(fieldId)?.Level <= Record.Level;

    /// <summary>The object or pen that covers the cell, fence included.</summary>
    public Fixture? FixtureAt(int fieldId) => _fixtures.Find(fixture => Covers(fixture, fieldId, inset: 0));

    /// <summary>The pen inside whose fence the cell lies.</summary>
    public Fixture? PenAround(int fieldId) => _fixtures.Find(pen => pen.IsPen && Covers(pen, fieldId, inset: 1));

    public CellOffset OffsetIn(Fixture fixture, int fieldId)
    {
        var (corner, cell) = (Layout.Cells[fixture.FieldId], Layout.Cells[fieldId]);
        return new(cell.X - corner.X, cell.Y - corner.Y);
    }

    public FieldRow? CellOf(Fixture fixture, int x, int y) =>
        Layout.Find(fixture.FieldId) is { } corner ? Layout.At(corner.X + x, corner.Y + y) : null;

    /// <summary>The first thing in the way of a fixture that is not placed yet, or null when it fits.</summary>
    public Obstacle? ObstacleTo(Fixture fixture)
    {
        var (width, height) = fixture.Size;
        return Enumerable.Range(0, width * height)
            .Select(index => ObstacleAt(CellOf(fixture, index % width, index / width)))
            .FirstOrDefault(obstacle => obstacle is not null);
    }

    /// <summary>The land of every open cell, worked or not.</summary>
    public IEnumerable<Land> OpenLands() =>
        OpenCells.Select(cell => _lands.GetValueOrDefault(cell.Id) ?? new Land { FieldId = cell.Id });

    /// <summary>
    /// A new player's own farm is kept from their registration on, as the tutorial opens it at once: a first look at
    /// it, by anyone, then finds its row and takes no new number, which only the writer's turn can give out.
    /// </summary>
    [Hook]
    private static void Prepare(World world, PlayerRegistered registered) =>
        NewRecord(world, FarmKind.Own, registered.Player.Id);

    private static Farm Open(World world, FarmKind kind, int ownerId)
    {
        var stored = world.Db.Where<FarmRecord>($"kind = {kind} AND owner_id = {ownerId}").FirstOrDefault();
        var lastOpened = stored?.CountedAt;
        var farm = new Farm(world, stored ?? NewRecord(world, kind, ownerId));
        farm.Age();
        world.Raise(new FarmOpened(farm, lastOpened));
        return farm;
    }

    private static FarmRecord NewRecord(World world, FarmKind kind, int ownerId) => world.Db.Add(new FarmRecord
    {
        Id = world.Db.NextId<FarmRecord>(),
        Kind = kind,
        OwnerId = ownerId,
        CountedAt = world.Now,
    });

    private List<T> Read<T>() where T : class, new() => _world.Db.Where<T>($"farm_id = {Record.Id}");

    /// <summary>Runs the clocks day by day, since each day has its own weather.</summary>
    private void Age()
    {
        // A clock that was set back ages nothing, and counting goes on from there.
        var moment = Record.CountedAt < _world.Now ? Record.CountedAt : _world.Now;
        for (var day = _world.DayOf(moment); day <= _world.Today; day = day.AddDays(1))
        {
            var sky = Forecast.On(_world, day);
            if (sky == Sky.Typhoon && Record.LastTyphoonDay != day)
            {
                Record.LastTyphoonDay = day;
                Typhoon.Strike(_world, this);
            }

            var end = day == _world.Today ? _world.Now : _world.StartOf(day.AddDays(1));
            var seconds = Math.Max(0, (int)(end - moment).TotalSeconds);
            foreach (var crop in _crops.Values)
                crop.Advance(seconds, raining: sky is Sky.Rain or Sky.Typhoon);
            foreach (var animal in _animals)
                animal.Advance(seconds);
            moment = end;
        }

        Record.CountedAt = _world.Now;
        // The farm may be opened more than once in a transaction: each opening stands still only if all did.
        Func<bool> still = IsAsRead() ? IsAsRead : () => false;
        Record.StandsStill = Record.StandsStill is { } earlier ? () => earlier() && still() : still;
    }

    /// <summary>Whether the crops and animals are those that were read, none of them changed, none added.</summary>
    private bool IsAsRead() =>
        _crops.Count + _animals.Count == _asRead.Count
        && _asRead.All(read => IsOnFarm(read.Row) && Db.Holds(read.Row, read.Stored));

    private bool IsOnFarm(object row) =>
        row is Crop crop ? _crops.GetValueOrDefault(crop.FieldId) == crop : _animals.Contains((Animal)row);

    private Obstacle? ObstacleAt(FieldRow? cell)
    {
        if (cell is null || !IsOpen(cell.Id))
            return Obstacle.Edge;
        if (IsPlowed(cell.Id))
            return _crops.ContainsKey(cell.Id) ? Obstacle.Crop : Obstacle.Field;
        return FixtureAt(cell.Id) is { } other ? (other.IsPen ? Obstacle.Pen : Obstacle.Object) : null;
    }

    private bool Covers(Fixture fixture, int fieldId, int inset)
    {
        if (Layout.Find(fieldId) is null)
            return false;
        var (x, y) = OffsetIn(fixture, fieldId);
        var (width, height) = fixture.Size;
        return x >= inset && y >= inset && x < width - inset && y < height - inset;
    }
}
