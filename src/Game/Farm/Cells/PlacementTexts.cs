/*
 * Holds the messages for editing, with one shared instance for objects and one for pens. Most
 * sentences are built from Noun when they are read, so a change to a template changes both kinds:
 * WarehouseFull gives "オブジェクト倉庫がいっぱいです" for objects and "どうぶつの庭倉庫がいっぱいです" for pens.
 */
namespace Wendra.Game.Farm.Cells;

/// <summary>What the farm says about objects, or about pens, while they are edited.</summary>
internal sealed record PlacementTexts
{
    public static readonly PlacementTexts Object = new()
    {
        Noun = "オブジェクト",
        NoneLeft = "所持していません",
        NoSkill = "オブジェスキルが足りません",
        CannotStore = "所持していません",
    };

    public static readonly PlacementTexts Cage = new()
    {
        Noun = "どうぶつの庭",
        NoneLeft = "どうぶつの庭を所持していません",
        NoSkill = "育成スキルが足りません",
        CannotStore = "撤去できません",
    };

    public const string NotYours = "自分の所有物ではありません";

    /// <summary>
    /// These four are worded separately for each kind. Being required, they must be set in each
    /// initializer or the code does not compile, and init keeps the shared instances from being
    /// changed later.
    /// </summary>
    public required string Noun { get; init; }
    public required string NoneLeft { get; init; }
    public required string NoSkill { get; init; }
    public required string CannotStore { get; init; }

    public string Missing => $"{Noun}がありません";
    public string WrongLand => $"{Noun}が置ける土地ではありません";
    public string InTheWay => $"すでに{Noun}が置いてあります";
    public string OtherUnplaced => $"設置できていない{Noun}が存在します";
    public string WarehouseFull => $"{Noun}倉庫がいっぱいです";

    public string Setup => $"平地をタップすると{Noun}を設置。";
    public string MoveSelect => $"移動させたい{Noun}をタップ。";
    public string MoveStart => $"平地をタップで{Noun}を移動。別の{Noun}をタップで切替が可能";
    public string Reverse => $"反転させたい{Noun}をタップ。";
    public string Remove => $"{Noun}をタップすると{Noun}を撤去。";
    public string RemovedAll => $"{Noun}を一括撤去しました";
    public string NothingToRemove => $"撤去できる{Noun}がありません";

    public string PlacedBy(string partner) => $"これは{partner}が置いた{Noun}です";
}
