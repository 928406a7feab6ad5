using Wendra.Game.Data.Events;
using Wendra.Game.Farm.Arrival;

namespace Wendra.Game.Friend;

// The boosts of the player's own farm, and the events that run, which the friend list offers to list.
public sealed partial class FriendBase
{
    /// <summary>Events that only objects on a farm bring, which the farm itself tells of.</summary>
    private static readonly EventKind[] FarmObjectEvents =
        [EventKind.ObjectHarvest, EventKind.ObjectFAH, EventKind.ObjectFriendship];

    public EventStatusEffectPopup EventStatusEffectPopup =>
        field ??= GuiScreen.Instantiate(Gui, new EventStatusEffectPopup());

    /// <summary>Shows the boosts button while the own farm has a boost or an event runs.</summary>
    public void ShowBoostsButton(GuiElement button)
    {
        var now = ServerClock.Now;
        var user = UserData.Farm;
        button.Shown = user.OwnHarvestUpRate > 0
            || GameData.Events.EventInfo.Exists(info => !FarmObjectEvents.Contains(info.EventKind) && info.RunsAt(now))
            || new TimedRate(user.OwnEventHarvestUpRate, user.OwnEventHarvestUpExpiry).HoldsAt(now)
            || new TimedRate(user.OwnEventCostDownRate, user.OwnEventCostDownExpiry).HoldsAt(now)
            || now < DateText.Parse(user.OwnDivorceBonusExpiry);
    }

    public void OpenBoosts()
    {
        var user = UserData.Farm;
        EventStatusEffectPopup.Show(ActiveBoost.InForce(
            user.OwnHarvestUpRate,
            new(user.OwnEventHarvestUpRate, user.OwnEventHarvestUpExpiry),
            new(user.OwnEventCostDownRate, user.OwnEventCostDownExpiry),
            TimedRate.None,
            user.OwnDivorceBonusExpiry));
    }
}
