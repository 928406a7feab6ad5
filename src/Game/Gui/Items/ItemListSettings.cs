using Wendra.Game.Data.IndexList;
using Wendra.Game.Data.Settings;

namespace Wendra.Game.Gui.Items;

/// <summary>
/// The sort and filter that a list screen remembers for each kind, in a file of its own. The file is read once; a
/// kind's first choice is saved at once, later changes when the screen saves them, both on a worker as the settings
/// are (see <see cref="ConfigFileSetting.Save"/>): the first opening of a list does not wait for the disk.
/// </summary>
/// <param name="schemeVersion">The layout that the screen writes; older files are emptied. Null checks none.</param>
/// <param name="bySex">Whether avatar parts start filtered by the player's sex; else they start unfiltered.</param>
public sealed class ItemListSettings(string fileName, int? schemeVersion = null, bool bySex = true)
{
    private readonly FileController<ListConfigContainer> _fileController = new();

    /// <summary>Whether the file was read or a choice made, so that there is something to write.</summary>
    public bool IsLoadFile { get; private set; }

    /// <summary>The choice of a kind: the stored record itself, so that changing it changes what is saved.</summary>
    public ListConfig For(ItemTab tab)
    {
        if (!IsLoadFile)
            Load();
        if (_fileController.Container.GetConfig(tab.Kind, out var config))
            return config;

        config.Kind = (int)tab.Kind;
        config.Sort = Sort.UpdateTimeDesc;
        config.OptFilter = bySex && tab.Kind == ItemKind.Avatar ? (int)SexFilter.For(Player.Sex) : 0;
        _fileController.Container.Configs.Add(config);
        IsLoadFile = true;
        ConfigFileSetting.Save(fileName, _fileController.Container);
        return config;
    }

    /// <summary>Writes the choices, when there are any.</summary>
    public void Save()
    {
        if (IsLoadFile)
            ConfigFileSetting.Save(fileName, _fileController.Container);
    }

    private void Load()
    {
        ConfigFileSetting.Settle(fileName);
        IsLoadFile = _fileController.Load(fileName, isRequired: false);
        if (schemeVersion is not { } version || _fileController.Container.DataSchemeVar >= version)
            return;
        _fileController.Container.Configs.Clear();
        IsLoadFile = false;
        DebugLog.Info(fileName + " scheme version lower : clear savefile");
        _fileController.Container.DataSchemeVar = version;
    }
}
