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

    [Api("debug.get_status")]
    private static void GetStatus(Call call)
    {
        var switches = call.Db.Find<DebugSwitches>(call.Player.Id);
        call.Reply(new { debug = switches?.Debug ?? 0, flag = switches?.Flag ?? 0 });
    }
}
