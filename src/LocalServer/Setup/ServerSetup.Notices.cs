using Wendra.LocalServer.Notices;

namespace Wendra.LocalServer.Setup;

// Whether notices open by themselves on the farm.
public sealed partial class ServerSetup
{
    /// <summary>Counts those notices as read, so that none gets in the way of what is being tried.</summary>
    public void WithholdPopupNotices(int? playerId = null) => Run(world =>
    {
        foreach (var notice in Notice.All.Where(notice => notice.Popup))
            ReadMark.Set(world, Subject(world, playerId), notice.Id);
    });

    public void ForgetReadNotices(int? playerId = null) => Run(world =>
    {
        var player = Subject(world, playerId).Id;
        world.Db.Execute($"DELETE FROM notice_reads WHERE player_id = {player}");
        world.Db.Execute($"DELETE FROM notice_handouts WHERE player_id = {player}");
    });
}
