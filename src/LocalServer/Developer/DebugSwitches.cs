using Wendra.Protocol.Developer;

namespace Wendra.LocalServer.Developer;

/// <summary>
/// A developer's switches on one player, as bits: <see cref="Debug"/> for the quick farm, notice, pest and present
/// checks, <see cref="Flag"/> for the match-making restriction. A player without a row has them all off.
/// </summary>
[Table("debug_switches")]
public sealed class DebugSwitches
{
    [Key]
    public int PlayerId { get; init; }

    public int Debug { get; set; }

    public int Flag { get; set; }

    [Api]
    private static SwitchesAnswer Switches(Call call, SwitchesRequest request)
    {
        var switches = call.Db.Find<DebugSwitches>(call.Player.Id);
        return new() { Checks = switches?.Debug ?? 0, Restrictions = switches?.Flag ?? 0 };
    }
}
