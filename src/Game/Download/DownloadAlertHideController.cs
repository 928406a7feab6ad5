using Wendra.Game.Data.Settings;

namespace Wendra.Game.Download;

/// <summary>Keeps the flags that spare the player the warning of lost data when a large download is expected.</summary>
public sealed class DownloadAlertHideController
{
    public const string FileName = DLAlertHideElement.FileName;

    private readonly FileController<DLAlertHideElement> _fileController = new();
    private bool _initialised;

    /// <summary>The flags. Whoever changes one calls <see cref="Save"/>.</summary>
    public DLAlertHideElement HideElement => _fileController.Container;

    /// <summary>Lowers the number of archives from which the title warns.</summary>
    public bool Debug { get; set; }

    /// <summary>
    /// Loads the flags, or has their file made on a worker (see <see cref="ConfigFileSetting.Save"/>). Only
    /// the first call does anything.
    /// </summary>
    public void Init()
    {
        if (_initialised)
            return;
        _initialised = true;
        if (!Load())
            ConfigFileSetting.Save(FileName, HideElement);
    }

    public bool Load()
    {
        ConfigFileSetting.Settle(FileName);
        return _initialised && _fileController.Load(FileName, isRequired: true);
    }

    /// <summary>Saves the flags on a worker, as the settings are (see <see cref="ConfigFileSetting.Save"/>).</summary>
    public void Save()
    {
        if (_initialised)
            ConfigFileSetting.Save(FileName, HideElement);
    }
}
