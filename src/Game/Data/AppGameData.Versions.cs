using Wendra.Game.Data.Versions;
using Wendra.Protocol.Masters;

namespace Wendra.Game.Data;

// The versions of what the device holds, and the server's table of rules.
public sealed partial class AppGameData
{
    public ConstVersion ConstVersion { get; set; } = new() { constVer = -1 };
    public ConstData ConstData { get; set; } = ConstData.Blank();

    public void SetConstData(ConstantsTable table) => ConstData.Read(table);

    /// <summary>Puts the rules in force. The field tables must be loaded first: they give the farms' sizes.</summary>
    public void SetGameConstData()
    {
        var run = RunScope.Shared<RunDefines>();
        run.Constants = ConstData.Copy();
        run.WarehouseItemCountMax = ConstData.PLAYER_MAX_ITEM_NUM;
        run.OwnFieldLevels = CountLevels(AppMyFarm);
        run.CoupleFieldLevels = CountLevels(AppCoupleFarm);
        run.ResortFieldLevels = CountLevels(AppResortFarm);

        static int CountLevels(List<AppMasterField> farm) => farm.Select(cell => cell.Level).Append(0).Max() + 1;
    }
}
