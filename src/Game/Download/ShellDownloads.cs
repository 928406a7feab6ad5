namespace Wendra.Game.Download;

/// <summary>What keeps the device's copy of the server's data current, made once a run under the shell.</summary>
public static class ShellDownloads
{
    extension(AppManager shell)
    {
        public ExternalResourceManager ExternalResourceManager =>
            RunScope.Find<ExternalResourceManager>() ?? RunScope.Set(ExternalResourceManager.Instantiate(shell.Owner));

        public DownloadAlertHideController DownloadAlertHideController =>
            RunScope.Shared<DownloadAlertHideController>();
    }
}
