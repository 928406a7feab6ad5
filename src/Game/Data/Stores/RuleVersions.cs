using Wendra.Game.Data.Versions;
using Wendra.Protocol.Masters;

namespace Wendra.Game.Data.Stores;

/// <summary>
/// The version of the server's table of rules and the table itself, which the farms' sizes complete when it is put
/// in force.
/// </summary>
public sealed class RuleVersions(MasterStore masters)
{
    public ConstVersion ConstVersion { get; set; } = new() { ConstVer = -1 };
    public ConstData ConstData { get; set; } = ConstData.Blank();

    public void SetConstData(ConstantsTable table) => ConstData.Read(table);

    /// <summary>Puts the rules in force. The field tables must be loaded first: they give the farms' sizes.</summary>
    public void ApplyConstants()
    {
        var run = RunScope.Shared<RulesInForce>();
        run.Constants = ConstData.Copy();
        run.WarehouseItemCountMax = ConstData.PLAYER_MAX_ITEM_NUM;
        run.OwnFieldLevels = CountLevels(masters.OwnFarmFields);
        run.CoupleFieldLevels = CountLevels(masters.CoupleFarmFields);
        run.ResortFieldLevels = CountLevels(masters.ResortFarmFields);

        static int CountLevels(List<MasterField> farm) => farm.Select(cell => cell.Level).Append(0).Max() + 1;
    }
}
