using Wendra.Game.Data.Versions;

namespace Wendra.Game.Data;

// The versions of what the device holds, and the server's table of rules.
public sealed partial class AppGameData
{
    public ConstVersion m_constVersion = new() { constVer = -1 };
    public ConstData m_constData = ConstData.Blank();

    public void setConstData(JsonObject data) => m_constData.Read(data);

    /// <summary>Puts the rules in force. The field tables must be loaded first: they give the farms' sizes.</summary>
    public void setGameConstData()
    {
        var run = RunScope.Shared<RunDefines>();
        run.Constants = m_constData.Copy();
        run.WarehouseItemCountMax = m_constData.PLAYER_MAX_ITEM_NUM;
        run.OwnFieldLevels = CountLevels(m_appMyFarm);
        run.CoupleFieldLevels = CountLevels(m_appCoupleFarm);
        run.ResortFieldLevels = CountLevels(m_appResortFarm);

        static int CountLevels(List<AppMasterField> farm) => farm.Select(cell => cell.level).Append(0).Max() + 1;
    }
}
