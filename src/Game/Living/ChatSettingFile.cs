using Wendra.Game.Data.Settings;

namespace Wendra.Game.Living;

/// <summary>
/// The chat's choices kept in a file: the partners' sides swapped, and the couple for which the first-visit notice was
/// seen. The file is read once, when the chat is made, so that its first layout already follows the swap; a missing
/// or unreadable one is made with the defaults.
/// </summary>
public sealed class ChatSettingFile
{
    private ChatSetting _setting = new();
    private bool _isLoaded;

    /// <summary>The swap as the file was read or last changed.</summary>
    public bool PositionSwap => Load().PositionSwap;

    public bool WasNoticeSeen(int coupleIndex) => Load().CoupleIndex == coupleIndex;

    public void NoticeSeen(int coupleIndex)
    {
        _setting.CoupleIndex = coupleIndex;
        Save();
    }

    public void SwapPositions()
    {
        Load().PositionSwap = !_setting.PositionSwap;
        Save();
    }

    /// <summary>Reads the file, or makes it with the defaults, unless it has been read already.</summary>
    public void Read() => Load();

    private ChatSetting Load()
    {
        if (_isLoaded)
            return _setting;
        _isLoaded = true;
        _setting = ConfigFileSetting.LoadOrCreate(ChatSetting.FileName, new ChatSetting(), isRequired: false);
        return _setting;
    }

    private void Save() => ConfigFileSetting.Save(ChatSetting.FileName, _setting);
}
