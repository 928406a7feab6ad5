using Wendra.Game.Farm.Arrival;

namespace Wendra.Game.Friend;

// The boosts of the player's own farm, and the events that run, which the friend list offers to list.
public sealed partial class FriendBase
{
    /// <summary>Events that only objects on a farm bring, which the farm itself tells of.</summary>
    private static readonly EventKind[] FarmObjectEvents =
        [EventKind.ObjectHarvest, EventKind.ObjectFAH, EventKind.ObjectFriendship];

    public EventStatusEffectPop eventStatusEffectPop =>
        field ??= GuiScreen.Instantiate(GUI, new EventStatusEffectPop());

    /// <summary>Shows the boosts button while the own farm has a boost or an event runs.</summary>
    public void setEventStastus(GuiElement button)
    {
        var now = ServerClock.Now;
        var user = UserData;
        bool Holds(int rate, string expiry) => rate > 0 && now < DateText.Parse(expiry);
        button.Shown = user.m_MYharvestUpRate > 0
            || GameData.m_eventInfo.Exists(info => !FarmObjectEvents.Contains(info.kind) && info.RunsAt(now))
            || Holds(user.m_MYeventHarvestUpRate, user.m_MYeventHarvestUpExpiry)
            || Holds(user.m_MYeventCostDownRate, user.m_MYeventCostDownExpiry)
            || now < DateText.Parse(user.m_MYdivorceBonusExpiry);
    }

    public void OpenBoosts()
    {
        var user = UserData;
        eventStatusEffectPop.Disp(EvStatusEff.InForce(
            user.m_MYharvestUpRate,
            (user.m_MYeventHarvestUpRate, user.m_MYeventHarvestUpExpiry),
            (user.m_MYeventCostDownRate, user.m_MYeventCostDownExpiry),
            (0, ""),
            user.m_MYdivorceBonusExpiry));
    }
}
