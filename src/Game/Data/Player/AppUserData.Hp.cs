namespace Wendra.Game.Data.Player;

// What farm actions cost in HP.
public sealed partial class AppUserData
{
    private const int MinimumApCost = AppDefine.FarmActOwnMinAp;

    /// <summary>One action's cost now: the base cost after snow, the farm's percentage and the event.</summary>
    public int GetApCost(int subAp, Weather kind, int percent)
    {
        int cost = kind == Weather.Snow ? (int)(subAp * AppDefine.FarmSnowAddAp) : subAp;
        return Math.Max(MinimumApCost, CheckEventCostDown(cost * percent / 100));
    }

    /// <summary>Whether the player can pay for the action; it may take the last point.</summary>
    public bool CheckApAction(int subAp, Weather kind, int percent) => User.Ap >= GetApCost(subAp, kind, percent);

    /// <summary>Pays for the action; false, with nothing paid, when HP is too low.</summary>
    public bool SubAP(int subAp, Weather kind, int percent)
    {
        if (!CheckApAction(subAp, kind, percent))
            return false;
        User.Ap -= GetApCost(subAp, kind, percent);
        return true;
    }

    /// <summary>The cost less the event's reduction, while that runs.</summary>
    public int CheckEventCostDown(int cost)
    {
        if (EventCostDownExpiry == "" || ServerClock.Now >= DateText.Parse(EventCostDownExpiry))
            return cost;
        int reduced = cost - cost * EventCostDownRate / 1000;
        DebugLog.Info($"eventCostDownExpiry : {EventCostDownExpiry} / ({cost}) -- ({reduced})");
        return reduced;
    }
}
