using Wendra.Game.Download;

namespace Wendra.Game.App;

// What keeps the device's copy of the server's data current.
public sealed partial class AppManager
{
    public ExternalResouceManager ExtResManager => field ??= ExternalResouceManager.Instantiate(Owner);
    public DLAlertHideController DlAlertHideCtrl { get; } = new();
}
