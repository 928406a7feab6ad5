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

    private Phase _phase = Phase.ChatLog;
    private ChatSetting _chatSetting = new();
    private bool _isLoadFile;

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
    public List<CoupleChatUserData> CoupleUserList { get; } = [];

    /// <summary>The messages held, newest first.</summary>
    public List<CoupleChatLog> ChatLogList { get; } = [];

    /// <summary>The last answer said that older messages exist, and none have been asked for since.</summary>
    public bool AddReadLogFlag { get; private set; }

    /// <summary>The orientation that the view was built for.</summary>
    public OrientationState NowOrientationState { get; private set; }

    public bool PositionSwap => _chatSetting.positionSwap;

    /// <summary>Whether the player is one of the two partners of the room.</summary>
    public bool IsPartner => CoupleUserList.Take(2).Any(user => user.UserId == Player.Id);

    private string _presentDttm = DateText.None;
    private int _presentStatus;
    private long _logSum;

    /// <summary>The request in flight asks for an older page, whose messages are added to those held.</summary>
    private bool _listAddFlag;

    public static OrientationState GetOrientationState() =>
        ScreenLayout.IsPortrait() ? OrientationState.Portrait : OrientationState.Landscape;

    public void ChangePhase(Phase next) => ChangePhaseCore(next);

    protected override string LogName => "LivingChat";

    protected override void OnUpdate()
    {
        _rowsFade.Update();
        switch (_phase)
        {
            case Phase.ChatLog:
                GetServerChatLog();
                break;
            case Phase.ChatAddLog:
                GetServerAddChatLog();
                break;
            case Phase.UpdateMsk:
                Shell.LoadMaskActive(false);
                ChangePhaseCore(Player.CoupleIdx == LoadSetting().coupleIdx ? Phase.Update : Phase.OpenFirstPop);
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
                if (Shell.IsLoading)
                    break;
                parentBase.ChatFirstPop.Open();
                ChangePhaseCore(Phase.WaitFirstPop);
                break;
            case Phase.WaitFirstPop:
                if (parentBase.ChatFirstPop.IsOpen)
                    break;
                _chatSetting.coupleIdx = Player.CoupleIdx;
                SaveSetting();
                ChangePhaseCore(Phase.Update);
                break;
        }
    }

    protected override void OnOpened()
    {
        base.OnOpened();
        NowOrientationState = GetOrientationState();
        Shell.RequestUnloadUnusedAssets();
    }

    private void ChangePhaseCore(Phase next)
    {
        LogPhase(next);
        _phase = next;
    }

    /// <summary>The settings file, read once; a missing or unreadable one is made with the defaults.</summary>
    private ChatSetting LoadSetting()
    {
        if (_isLoadFile)
            return _chatSetting;
        _isLoadFile = true;
        _chatSetting = ConfigFileSetting.LoadOrCreate(ChatSetting.FileName, new ChatSetting(), isRequired: false);
        return _chatSetting;
    }

    private void SaveSetting() => ConfigFileSetting.Save(ChatSetting.FileName, _chatSetting);

    private void AvatarPositionSwapSetting()
    {
        LoadSetting().positionSwap = !_chatSetting.positionSwap;
        SaveSetting();
    }
}
