using Wendra.Game.Data.Settings;

namespace Wendra.Game.Download;

/// <summary>Keeps the flags that spare the player the warning of lost data when a large download is expected.</summary>
public sealed class DLAlertHideController
{
    public const string FILE_NAME = DLAlertHideElement.FileName;

    private readonly FileControler<DLAlertHideElement> fileCtrl = new();
    private bool initialised;

    /// <summary>The flags. Whoever changes one calls <see cref="save"/>.</summary>
    public DLAlertHideElement hideElement => fileCtrl.container;

    /// <summary>Lowers the number of archives from which the title warns.</summary>
    public bool debug { get; set; }

    /// <summary>
    /// Loads the flags, or has their file made on a worker (see <see cref="ConfigFileSetting.Save"/>). Only
    /// the first call does anything.
    /// </summary>
    public void init()
    {
        if (initialised)
            return;
        initialised = true;
        if (!load())
            ConfigFileSetting.Save(FILE_NAME, hideElement);
    }

    public bool load()
    {
        ConfigFileSetting.Settle(FILE_NAME);
        return initialised && fileCtrl.load(FILE_NAME, isRequired: true);
    }

    /// <summary>Saves the flags on a worker, as the settings are (see <see cref="ConfigFileSetting.Save"/>).</summary>
    public void save()
    {
        if (initialised)
            ConfigFileSetting.Save(FILE_NAME, hideElement);
    }
}
