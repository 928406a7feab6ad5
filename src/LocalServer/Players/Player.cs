using Wendra.Engine.Text;

namespace Wendra.LocalServer.Players;

/// <summary>A player's sex. The numbers are those of the wire.</summary>
public enum Sex
{
    Man = 0,
    Woman = 1,
}

/// <summary>A registered player, or one of the residents who keep the player company.</summary>
[Table("players")]
public sealed class Player : IResting
{
    public const int NoCouple = -1;
    public const int SecondsPerHp = 60;

    private const int HpLimit = 999;
    private const int FirstLevelHp = 100;
    private const int HpPerLevel = 2;
    private const int FirstLevelFields = 12;
    private const int FirstWarehouseCapacity = 30;
    private const int LevelsPerFarmPoint = 5;

    private string _name = "";
    private string _comment = "お友達募集中♪初心者なのでいろいろ教えてください。";

    // The forms kept beside the name and the comment, made again from them when next asked for once they change.
    private string? _foldedName;
    private string? _shownName;
    private string? _foldedComment;

    /// <summary>HP and its clock as stored, and the moment to which they were last counted up since.</summary>
    private (int Hp, DateTimeOffset CountedAt, DateTimeOffset? To) _hpStored;

    [Key]
    public int Id { get; init; }

    public string Name
    {
        get => _name;
        set
        {
            _name = value;
            _foldedName = null;
            _shownName = null;
        }
    }

    public Sex Sex { get; init; }

    public DateOnly Birthday { get; init; }

    public bool BirthPublic { get; set; }

    public string Comment
    {
        get => _comment;
        set
        {
            _comment = value;
            _foldedComment = null;
        }
    }

    /// <summary>
    /// The name as the search compares words (<see cref="TextFold"/>), kept beside it so that a search by words goes
    /// through an index of short texts, not through every player. It is folded again only once the name changes.
    /// </summary>
    public string FoldedName
    {
        get => _foldedName ??= TextFold.Fold(Name);
        private set => _foldedName = value;
    }

    /// <summary>
    /// The name as a reader sees it (<see cref="TypedText.AsShown"/>), kept beside it so that the names that show the
    /// same are found through an index, not by reading every player.
    /// </summary>
    public string ShownName
    {
        get => _shownName ??= TypedText.AsShown(Name);
        private set => _shownName = value;
    }

    /// <summary>The comment as the search compares words, as <see cref="FoldedName"/> is the name.</summary>
    public string FoldedComment
    {
        get => _foldedComment ??= TextFold.Fold(Comment);
        private set => _foldedComment = value;
    }

    /// <summary>The ids of the avatar parts being worn.</summary>
    public int[] Wear { get; set; } = [];

    public bool IsResident { get; init; }

    public bool InTutorial { get; set; } = true;

    public int Level { get; set; } = 1;

    /// <summary>Experience gained within the current level.</summary>
    public long Exp { get; set; }

    public int MarriageLevel { get; set; } = 1;

    public long MarriageExp { get; set; }

    /// <summary>Diamonds and items may lift it above <see cref="HpMax"/>; time does not.</summary>
    public int Hp { get; set; }

    public DateTimeOffset HpCountedAt { get; set; }

    public int BaseStr { get; set; }

    public int BaseInt { get; set; }

    public int StatusPoints { get; set; }

    /// <summary>Free enlargements of the own farm that have not been carried out yet.</summary>
    public int FarmPoints { get; set; }

    public long Money { get; set; }

    /// <summary>Diamonds.</summary>
    public long Gold { get; set; }

    public int GoldChips { get; set; }

    public int HouseGrade { get; set; }

    public int WarehouseSteps { get; set; }

    public int FieldSteps { get; set; }

    public bool HasResort { get; set; }

    public int CoupleIdx { get; set; } = NoCouple;

    public DateTimeOffset RegisteredAt { get; init; }

    public DateTimeOffset LastLoginAt { get; set; }

    public int BaseHp => Math.Min(HpLimit, FirstLevelHp + HpPerLevel * (Level - 1));

    public int HpMax => Math.Min(HpLimit, BaseHp + WornBonus(part => part.AddAp));

    /// <summary>The growing skill, which crops, animals and pens ask for.</summary>
    public int Strength => BaseStr + WornBonus(part => part.AddStr);

    /// <summary>The object skill.</summary>
    public int Intelligence => BaseInt + WornBonus(part => part.AddInt);

    /// <summary>How many cells of one farm may be plowed.</summary>
    public int FieldMax =>
        Math.Min(Rules.MaxFields, FirstLevelFields + Level - 1 + FieldSteps * Rules.FieldsPerStep);

    /// <summary>The slots that the warehouse has for each kind of goods.</summary>
    public int WarehouseCapacity => FirstWarehouseCapacity + WarehouseSteps * Rules.CapacityPerStep;

    public bool MayBuyEnlargement => !InTutorial && Level >= Rules.EnlargementPurchaseLevel;

    public void GainExp(long exp)
    {
        // The tutorial has no arrow for a level-up's windows, so the first one waits until it is over.
        if (InTutorial)
            exp = Math.Min(exp, LevelCurve.Farm.Next(Level) - 1 - Exp);
        var before = Level;
        (Level, Exp) = LevelCurve.Farm.Add(Level, Exp, exp);
        if (Level == before)
            return;
        StatusPoints += Level - before;
        FarmPoints += Level / LevelsPerFarmPoint - before / LevelsPerFarmPoint;
        Hp = Math.Max(Hp, HpMax);
    }

    public void GainMarriageExp(long exp) =>
        (MarriageLevel, MarriageExp) = LevelCurve.Marriage.Add(MarriageLevel, MarriageExp, exp);

    /// <summary>Pays diamonds, or refuses the call with <paramref name="shortCode"/>.</summary>
    public void SpendGold(long price, int shortCode)
    {
        RefusalException.If(Gold < price, shortCode);
        Gold -= price;
    }

    /// <summary>Pays money, or refuses the call with <paramref name="shortCode"/>.</summary>
    public void SpendMoney(long price, int shortCode)
    {
        RefusalException.If(Money < price, shortCode);
        Money -= price;
    }

    /// <summary>
    /// While HP is full its clock stands at the present, wherever it stood when stored. Nor is HP that only time has
    /// counted up written: counted up from what is stored, it comes to the same at any later moment, so a call that
    /// only looks at a player leaves the row as it was.
    /// </summary>
    IReadOnlyCollection<string> IResting.Resting =>
        _hpStored.To is { } to && Counted(_hpStored.Hp, _hpStored.CountedAt, to) == (Hp, HpCountedAt)
            ? [nameof(Hp), nameof(HpCountedAt)]
            : Hp >= HpMax ? [nameof(HpCountedAt)] : [];

    void IResting.Stored() => _hpStored = (Hp, HpCountedAt, null);

    internal void RegainHp(DateTimeOffset now)
    {
        (Hp, HpCountedAt) = Counted(Hp, HpCountedAt, now);
        // A clock set back stands at the present, which is kept: counted from where it stood, no HP would come until
        // the clock came back there.
        _hpStored.To = now >= _hpStored.CountedAt ? now : null;
    }

    private (int Hp, DateTimeOffset CountedAt) Counted(int hp, DateTimeOffset countedAt, DateTimeOffset now)
    {
        var points = (long)(now - countedAt).TotalSeconds / SecondsPerHp;
        // While HP is full the clock stands at the present; so does a clock that was set back.
        if (points < 0)
            return (hp, now);
        if (hp + points >= HpMax)
            return (Math.Max(hp, HpMax), now);
        return (hp + (int)points, countedAt + TimeSpan.FromSeconds(points * SecondsPerHp));
    }

    private int WornBonus(Func<AvatarRow, int> bonus) =>
        Wear.Sum(id => Masters.Avatars.Find(id) is { } part ? bonus(part) : 0);
}
