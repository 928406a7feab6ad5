using Wendra.Protocol;
using Wendra.Protocol.Farms;

namespace Wendra.Game.Gui.Shows;

/// <summary>The level-up shows that answers have made due. Its scene plays them one at a time.</summary>
/// <param name="gui">The object under which the shows are made.</param>
/// <param name="divideStatus">Opens the status points, and calls back when they have closed.</param>
/// <param name="parentFarm">Null in a scene without a farm.</param>
public sealed class CheckFarmShow(SceneObject gui, Action<Action> divideStatus, IShowHost? parentFarm = null)
{
    public UserFarmLevelUpShowInfo FarmLevelUpShowInfo { get; } = new();
    public UserCoupleLevelUpShowInfo CoupleLevelUpShowInfo { get; } = new();
    public UserOwnFarmLevelUpShowInfo OwnFarmLevelUpShowInfo { get; } = new();
    public UserCoupleFarmLevelUpShowInfo CoupleFarmLevelUpShowInfo { get; } = new();
    public UserResortFarmLevelUpShowInfo ResortFarmLevelUpShowInfo { get; } = new();

    /// <summary>Whether a rise of the player's or the couple's level waits for its show.</summary>
    public bool HasLevelUps => FarmLevelUpShowInfo.Level > 0 || CoupleLevelUpShowInfo.Level > 0;

    public ResortLevelUpShow ResortLevelUpShow => field ??= GuiScreen.Instantiate(gui, new ResortLevelUpShow());

    private string CloseSound => parentFarm is null ? "tap" : "back";

    private LevelUpShow LevelUpShow => field ??= GuiScreen.Instantiate(gui, new LevelUpShow());
    private CoupleLevelUpShow CoupleLevelUpShow => field ??= GuiScreen.Instantiate(gui, new CoupleLevelUpShow());
    private FieldLevelShow FieldLevelShow => field ??= GuiScreen.Instantiate(gui, new FieldLevelShow(parentFarm));

    private MarriageLevelUpPopup MarriageLevelUpPopup =>
        field ??= parentFarm?.MarriageLevelUpPopup ?? GuiScreen.Instantiate(gui, new MarriageLevelUpPopup());

    /// <summary>Each record with the opener of its show and its name in the log, in the order of playing.</summary>
    private (LevelUpShowInfo Info, Action<Action> Open, string Name)[] Shows => field ??=
    [
        (FarmLevelUpShowInfo, SetFarmLevelUpShow, "farm"),
        (CoupleLevelUpShowInfo, SetCoupleLevelUpShow, "couple"),
        (OwnFarmLevelUpShowInfo, done => ShowLand(OwnFarmLevelUpShowInfo, done), "own"),
        (CoupleFarmLevelUpShowInfo, done => ShowLand(CoupleFarmLevelUpShowInfo, done), "couple farm"),
        (ResortFarmLevelUpShowInfo, done => ShowLand(ResortFarmLevelUpShowInfo, done), "resort farm"),
    ];

    /// <summary>Drops all that waits, the marriage points in the store included.</summary>
    public void Clear()
    {
        foreach (var (info, _, _) in Shows)
            info.Reset();
        GameData.Gains.Clear();
    }

    /// <summary>
    /// Queues the shows of the levels that the stores now hold. Those that the server keeps for the couple farm's
    /// arrival tell it, as they start, that they play.
    /// </summary>
    public void QueueLevelUps(LevelUps levelUps, bool keptByServer = false)
    {
        if (levelUps.Farm)
            Queue(FarmLevelUpShowInfo, Player.Level);
        if (levelUps.Couple)
            Queue(CoupleLevelUpShowInfo, UserData.FarmCouple.Level);

        void Queue(LevelUpShowInfo info, int level) => (info.Level, info.KeptByServer) = (level, keptByServer);
    }

    /// <summary>Queues the show of the size to which the farm on show has grown.</summary>
    public void QueueLargerLand()
    {
        LandLevelUpShowInfo info = GameData.Navigation.SelectFarmType switch
        {
            FarmType.Couple => CoupleFarmLevelUpShowInfo,
            FarmType.Resort => ResortFarmLevelUpShowInfo,
            _ => OwnFarmLevelUpShowInfo,
        };
        (info.Level, info.AddsGround) = (UserData.Farm.FarmFieldLevel, true);
    }

    /// <summary>Opens the first show that waits. False, and no callback, when none does.</summary>
    public bool CheckFarmShowCore(Action onClosed)
    {
        var (info, open, _) = Array.Find(Shows, show =>
        {
            if (show.Info.Level > 0)
                DebugLog.Info($"{show.Name} level : {show.Info.Level}");
            return show.Info.Level > 0;
        });
        if (open is null && GameData.Gains.KlevelInfo.Klevel <= 0 && GameData.Gains.SocialGainsText == "")
            return false;

        Shell.FarmHandOver.IsActiveFarmMask(false);
        Shell.Loading.LoadAndServerObjectActive(false);
        var start = open ?? SetMarriageLevelUpShow;
        if (info is { KeptByServer: true })
            CheckThenPlay(info, () => start(Closed), Closed);
        else
            start(Closed);
        info?.Reset();
        return true;

        void Closed()
        {
            ShortMenuFunc.SetShortMenuActive(true, ShortMenuFunc.WholeBar);
            onClosed();
        }
    }

    /// <summary>
    /// Tells the server that a rise which it keeps is showing, and then shows it. When the server cannot be told, the
    /// queue goes on without it, and the next arrival tells it again.
    /// </summary>
    private void CheckThenPlay(LevelUpShowInfo info, Action play, Action skip)
    {
        var show = info == CoupleLevelUpShowInfo
            ? CheckSpouseHarvestRequest.CoupleLevel
            : CheckSpouseHarvestRequest.FarmLevel;
        Api.Call(Calls.FarmCheckSpouseHarvest, new(show), _ =>
        {
            if (!gui.Exists())
                return;
            Shell.Loading.LoadAndServerObjectActive(false);
            play();
        }, afterError: skip);
    }

    private void SetFarmLevelUpShow(Action done) => Play(LevelUpShow, () => divideStatus(done));

    private void SetCoupleLevelUpShow(Action done)
    {
        CoupleLevelUpShow.SetInfo(UserData.FarmCouple.Level, UserData.FarmCouple.NextFarmPtLevel);
        Play(CoupleLevelUpShow, WithSound(CloseSound, done));
    }

    private void ShowLand(LandLevelUpShowInfo info, Action done)
    {
        if (parentFarm is null && info != OwnFarmLevelUpShowInfo)
        {
            done();
            return;
        }

        FieldLevelShow.SetInfo(info.Level, info.AddsGround);
        Play(FieldLevelShow, WithSound("back", done));
    }

    private void SetMarriageLevelUpShow(Action done)
    {
        if (MarriageLevelUpPopup.ReportGains(WithSound(CloseSound, done)))
            parentFarm?.SetGuiActive(false);
        else
            done();
    }

    private void Play(LevelShow show, Action done)
    {
        parentFarm?.SetGuiActive(false);
        show.StartShow(done);
    }

    private static Action WithSound(string sound, Action done) => () =>
    {
        SoundPlayer.PlaySE(sound);
        done();
    };
}
