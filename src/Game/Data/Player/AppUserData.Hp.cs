namespace Wendra.Game.Data.Player;

// What farm actions cost in HP.
public sealed partial class AppUserData
{
    private const int MinimumApCost = AppDefine.FARM_ACT_OWN_MIN_AP;

    /// <summary>One action's cost now: the base cost after snow, the farm's percentage and the event.</summary>
    public int getApCost(int subAp, WeatherEnum kind, int percent)
    {
        int cost = kind == WeatherEnum.Snow ? (int)(subAp * AppDefine.FARM_SNOW_ADD_AP) : subAp;
        return Math.Max(MinimumApCost, checkEventCostDown(cost * percent / 100));
    }

    /// <summary>Whether the player can pay for the action; it may take the last point.</summary>
    public bool checkApAction(int subAp, WeatherEnum kind, int percent) => m_user.ap >= getApCost(subAp, kind, percent);

    /// <summary>Pays for the action; false, with nothing paid, when HP is too low.</summary>
    public bool SubAP(int subAp, WeatherEnum kind, int percent)
    {
        if (!checkApAction(subAp, kind, percent))
            return false;
        m_user.ap -= getApCost(subAp, kind, percent);
        return true;
    }

    /// <summary>The cost less the event's reduction, while that runs.</summary>
    public int checkEventCostDown(int cost)
    {
        if (m_eventCostDownExpiry == "" || ServerClock.Now >= DateText.Parse(m_eventCostDownExpiry))
            return cost;
        int reduced = cost - cost * m_eventCostDownRate / 1000;
        DebugLog.Info($"eventCostDownExpiry : {m_eventCostDownExpiry} / ({cost}) -- ({reduced})");
        return reduced;
    }
}
