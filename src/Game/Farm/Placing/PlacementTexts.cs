/*
 * Holds the Japanese messages for editing objects and pens, as one record type with two ready-made
 * instances. Code that takes an instance can read the same member for either kind, so the wording
 * follows the kind without a branch. Both instances are static and their properties are init-only,
 * so the texts stay fixed once built.
 */
namespace Wendra.Game.Farm.Placing;

/// <summary>What the farm says about objects, or about pens, while they are edited.</summary>
internal sealed record PlacementTexts(
    string Missing,
    string WrongLand,
    string InTheWay,
    string OtherUnplaced,
    string WarehouseFull,
    string NoneLeft,
    string NoSkill,
    string CannotStore,
    string PlacedBy,
    string Setup,
    string MoveSelect,
    string MoveStart,
    string Reverse,
    string Remove,
    string RemovedAll,
    string NothingToRemove)
{
    /// <summary>
    /// A constant outside the two sets, because its wording names neither objects nor pens and so
    /// fits both.
    /// </summary>
    public const string NotYours = "自分の所有物ではありません";

    /// <summary>
    /// NoneLeft and CannotStore have the same words here but differ for pens, so choose the member
    /// by situation, not by its text.
    /// </summary>
    public static readonly PlacementTexts Object = new(
        Missing: "オブジェクトがありません",
        WrongLand: "オブジェクトが置ける土地ではありません",
        InTheWay: "すでにオブジェクトが置いてあります",
        OtherUnplaced: "設置できていないオブジェクトが存在します",
        WarehouseFull: "オブジェクト倉庫がいっぱいです",
        NoneLeft: "所持していません",
        NoSkill: "オブジェスキルが足りません",
        CannotStore: "所持していません",
        PlacedBy: "が置いたオブジェクトです",
        Setup: "平地をタップするとオブジェクトを設置。",
        MoveSelect: "移動させたいオブジェクトをタップ。",
        MoveStart: "平地をタップでオブジェクトを移動。別のオブジェクトをタップで切替が可能",
        Reverse: "反転させたいオブジェクトをタップ。",
        Remove: "オブジェクトをタップするとオブジェクトを撤去。",
        RemovedAll: "オブジェクトを一括撤去しました",
        NothingToRemove: "撤去できるオブジェクトがありません");

    /// <summary>
    /// PlacedBy begins with the particle が in both sets, so a name has to be put in front of it.
    /// </summary>
    public static readonly PlacementTexts Cage = new(
        Missing: "どうぶつの庭がありません",
        WrongLand: "どうぶつの庭が置ける土地ではありません",
        InTheWay: "すでにどうぶつの庭が置いてあります",
        OtherUnplaced: "設置できていないどうぶつの庭が存在します",
        WarehouseFull: "どうぶつの庭倉庫がいっぱいです",
        NoneLeft: "どうぶつの庭を所持していません",
        NoSkill: "育成スキルが足りません",
        CannotStore: "撤去できません",
        PlacedBy: "が置いたどうぶつの庭です",
        Setup: "平地をタップするとどうぶつの庭を設置。",
        MoveSelect: "移動させたいどうぶつの庭をタップ。",
        MoveStart: "平地をタップでどうぶつの庭を移動。別のどうぶつの庭をタップで切替が可能",
        Reverse: "反転させたいどうぶつの庭をタップ。",
        Remove: "どうぶつの庭をタップするとどうぶつの庭を撤去。",
        RemovedAll: "どうぶつの庭を一括撤去しました",
        NothingToRemove: "撤去できるどうぶつの庭がありません");
}
