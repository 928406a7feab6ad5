using Wendra.Game.Gui.Items;
using static Wendra.Game.Data.Define.ServerRules;

namespace Wendra.Game.Friend.Present;

/// <summary>A kind of present: its tab, whose name the limits word, and the limits.</summary>
internal sealed record PresentKind(ItemTab Tab)
{
    public static PresentKind? Of(WarehouseKind tab) => ItemTabs.Of(tab) is { } shown ? new(shown) : null;

    /// <summary>
    /// Why the player may not give this kind yet, and whether it is the account's age that holds it back; null when
    /// they may.
    /// </summary>
    public PresentRefusal? Refusal()
    {
        var user = Player;
        var (level, age) = PresentSendLimits(Tab.Kind);
        if (user.Level < level)
            return new PresentRefusal($"{Tab.Name}を送るには\n牧場レベル{level}以上が必要です", false);
        if (age >= 1 && DateText.Parse(user.RegisteredAt).AddSeconds(age) >= ServerClock.Now)
            return new PresentRefusal($"ごはん以外を送るには\nゲーム開始から\n{age / 3600}時間後に可能になります", true);
        return null;
    }
}

/// <summary>Why a present may not be given yet, and whether it is the account's age that holds it back.</summary>
internal readonly record struct PresentRefusal(string Text, bool ByAge);
