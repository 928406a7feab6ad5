using Wendra.Game.Data.Couples;
using Wendra.Game.Data.Settings;

namespace Wendra.Game.Living;

/// <summary>
/// The couple's chat over their room: it reads the messages a page at a time, older pages as the list reaches its
/// top, writes through the keyboard and offers the room's other actions. It turns upright and back on request. A
/// visitor to another couple's room only reads.
/// </summary>
public sealed partial class LivingChat(LivingBase parentBase) : GuiScreen
{
    /// <summary>Older pages are asked for only while no more messages than this are held.</summary>
    public const int MostHeldForMore = 99;

    /// <summary>The longest message, in UTF-16 units.</summary>
    public const int MaxLength = 48;

    private Phase m_phase = Phase.ChatLog;
    private ChatSetting chatSetting = new();
    private bool isLoadFile;

    public enum Phase
    {
        ChatLog,
        ChatAddLog,
        ChatLogWait,
        UpdateMsk,
        Update,
        ChangeOrientation,
        WaitChangeOrientation,
        OpenFirstPop,
        WaitFirstPop,
    }

    public enum OrientationState { Landscape, Portrait }

    /// <summary>The two partners of the room, in answer order.</summary>
    public List<CoupleChatUserData> coupleUserList { get; } = [];

    /// <summary>The messages held, newest first.</summary>
    public List<CoupleChatLog> chatLogList { get; } = [];

    /// <summary>The last answer said that older messages exist, and none have been asked for since.</summary>
    public bool addReadLogFlag { get; private set; }

    /// <summary>The orientation that the view was built for.</summary>
    public OrientationState nowOrientationState { get; private set; }

    public bool positionSwap => chatSetting.positionSwap;

    /// <summary>Whether the player is one of the two partners of the room.</summary>
    public bool IsPartner => coupleUserList.Take(2).Any(user => user.userId == Player.id);

    private string presentDttm = DateText.None;
    private int presentStatus;
    private long logSum;

    /// <summary>The request in flight asks for an older page, whose messages are added to those held.</summary>
    private bool listAddFlag;

    public static OrientationState getOrientationState() =>
        CommonFunc.isPortrait() ? OrientationState.Portrait : OrientationState.Landscape;

    public void ChangePhase(Phase next) => _changePhase(next);

    protected override string LogName => "LivingChat";

    protected override void OnUpdate()
    {
        _rowsFade.Update();
        switch (m_phase)
        {
            case Phase.ChatLog:
                getServerChatLog();
                break;
            case Phase.ChatAddLog:
                getServerAddChatLog();
                break;
            case Phase.UpdateMsk:
                Shell.loadMaskActive(false);
                _changePhase(Player.coupleIdx == LoadSetting().coupleIdx ? Phase.Update : Phase.OpenFirstPop);
                break;
            case Phase.Update:
                UpdateList();
                break;
            case Phase.ChangeOrientation:
                Turn();
                break;
            case Phase.WaitChangeOrientation:
                WaitForTurn();
                break;
            case Phase.OpenFirstPop:
                if (Shell.isLoading)
                    break;
                parentBase.chatFirstPop.Open();
                _changePhase(Phase.WaitFirstPop);
                break;
            case Phase.WaitFirstPop:
                if (parentBase.chatFirstPop.IsOpen)
                    break;
                chatSetting.coupleIdx = Player.coupleIdx;
                SaveSetting();
                _changePhase(Phase.Update);
                break;
        }
    }

    protected override void OnOpened()
    {
        base.OnOpened();
        nowOrientationState = getOrientationState();
        Shell.RequestUnloadUnusedAssets();
    }

    private void _changePhase(Phase next)
    {
        LogPhase(next);
        m_phase = next;
    }

    /// <summary>The settings file, read once; a missing or unreadable one is made with the defaults.</summary>
    private ChatSetting LoadSetting()
    {
        if (isLoadFile)
            return chatSetting;
        isLoadFile = true;
        chatSetting = ConfigFileSetting.LoadOrCreate(ChatSetting.FileName, new ChatSetting(), isRequired: false);
        return chatSetting;
    }

    private void SaveSetting() => ConfigFileSetting.Save(ChatSetting.FileName, chatSetting);

    private void avatarPositionSwapSetting()
    {
        LoadSetting().positionSwap = !chatSetting.positionSwap;
        SaveSetting();
    }
}
