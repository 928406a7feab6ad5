using Wendra.Game.Data.Stores;

namespace Wendra.Game.Data;

/// <summary>
/// The game-wide stores: the master tables, the device's settings, what the server last said, and what one screen
/// leaves for the next. Each store is its own object; this one only holds them for the run.
/// </summary>
public sealed class AppGameData
{
    public AppGameData() => Versions = new RuleVersions(Masters);

    /// <summary>Whether photo mode shows one avatar or the couple.</summary>
    public enum PhotoViewMode { Single = 0, Couple = 1 }

    /// <summary>What a drag does in photo mode.</summary>
    public enum PhotoControllerMode { Move = 0, Rotation = 1, Shoot = 2, Max = 3 }

    /// <summary>Progress of the tutorial tap on the gacha result.</summary>
    public enum TutorialTapProgress { None = 0, GachaReceive = 1 }

    public MasterStore Masters { get; } = new();
    public RuleVersions Versions { get; }
    public ServerState Server { get; } = new();
    public DeviceSettings Settings { get; } = new();
    public ScreenMetrics Screen { get; } = new();
    public Navigation Navigation { get; } = new();
    public TutorialState Tutorial { get; } = new();
    public EventCalendar Events { get; } = new();
    public PendingNotices Notices { get; } = new();
    public SearchConditions FriendSearch { get; } = new();
    public FriendChoices Friends { get; } = new();
    public BoardSearch Boards { get; } = new();
    public Proposal Proposal { get; } = new();
    public SocialGains Gains { get; } = new();
    public RecycleCache Recycle { get; } = new();
    public QuestReaders Quests { get; } = new();
    public ShopReaders Shop { get; } = new();
    public UserReaders Users { get; } = new();

    /// <summary>The cells of the farm that is selected for the farm scene.</summary>
    public List<MasterField> CurrentFarmFields => Masters.GetFarm(Navigation.SelectFarmType);
}
