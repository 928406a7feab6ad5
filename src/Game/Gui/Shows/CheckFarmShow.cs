namespace Wendra.Game.Gui.Shows;

/// <summary>The level-up shows that answers have made due. Its scene plays them one at a time.</summary>
/// <param name="gui">The object under which the shows are made.</param>
/// <param name="divideStatus">Opens the status points, and calls back when they have closed.</param>
/// <param name="parentFarm">Null in a scene without a farm.</param>
public sealed class CheckFarmShow(SceneObject gui, Action<Action> divideStatus, IShowHost? parentFarm = null)
{
    public UserFarmLevelUpShowInfo farmLevelUpShowInfo { get; } = new();
    public UserCoupleLevelUpShowInfo coupleLevelUpShowInfo { get; } = new();
    public UserOwnFarmLevelUpShowInfo ownFarmLevelUpShowInfo { get; } = new();
    public UserCoupleFarmLevelUpShowInfo coupleFarmLevelUpShowInfo { get; } = new();
    public UserResortFarmLevelUpShowInfo resortFarmLevelUpShowInfo { get; } = new();

    /// <summary>Whether a rise of the player's or the couple's level waits for its show.</summary>
    public bool HasLevelUps => farmLevelUpShowInfo.Level > 0 || coupleLevelUpShowInfo.Level > 0;

    public ResortLevelUpShow resortLevelUpShow => field ??= GuiScreen.Instantiate(gui, new ResortLevelUpShow());

    private string CloseSound => parentFarm is null ? "tap" : "back";

    private LevelUpShow levelUpShow => field ??= GuiScreen.Instantiate(gui, new LevelUpShow());
    private CoupleLevelUpShow coupleLevelUpShow => field ??= GuiScreen.Instantiate(gui, new CoupleLevelUpShow());
    private FieldLevelShow fieldLevelShow => field ??= GuiScreen.Instantiate(gui, new FieldLevelShow(parentFarm));

    private MarriageLevelUpPop marriageLevelUpPop =>
        field ??= parentFarm?.marriageLevelUpPop ?? GuiScreen.Instantiate(gui, new MarriageLevelUpPop());

    /// <summary>Each record with the opener of its show and its name in the log, in the order of playing.</summary>
    private (LevelUpShowInfo Info, Action<Action> Open, string Name)[] Shows => field ??=
    [
        (farmLevelUpShowInfo, setFarmLevelUpShow, "farm"),
        (coupleLevelUpShowInfo, setCoupleLevelUpShow, "couple"),
        (ownFarmLevelUpShowInfo, done => ShowLand(ownFarmLevelUpShowInfo, done), "own"),
        (coupleFarmLevelUpShowInfo, done => ShowLand(coupleFarmLevelUpShowInfo, done), "couple farm"),
        (resortFarmLevelUpShowInfo, done => ShowLand(resortFarmLevelUpShowInfo, done), "resort farm"),
    ];

    /// <summary>Drops all that waits, the marriage points in the store included.</summary>
    public void setClear()
    {
        foreach (var (info, _, _) in Shows)
            info.setClear();
        GameData.ClearSocialGains();
    }

    /// <summary>Queues the shows of the levels that the stores now hold.</summary>
    public void QueueLevelUps(LevelUps levelUps)
    {
        if (levelUps.Farm)
            farmLevelUpShowInfo.Level = Player.level;
        if (levelUps.Couple)
            coupleLevelUpShowInfo.Level = UserData.m_farmCouple.level;
    }

    /// <summary>Queues the show of the size to which the farm on show has grown.</summary>
    public void QueueLargerLand()
    {
        LandLevelUpShowInfo info = GameData.m_selectFarmType switch
        {
            FarmType.Couple => coupleFarmLevelUpShowInfo,
            FarmType.Resort => resortFarmLevelUpShowInfo,
            _ => ownFarmLevelUpShowInfo,
        };
        (info.Level, info.fieldAddShowFlag) = (UserData.m_farmFieldLevel, true);
    }

    /// <summary>Opens the first show that waits. False, and no callback, when none does.</summary>
    public bool checkFarmShow(Action onClosed)
    {
        var (info, open, _) = Array.Find(Shows, show =>
        {
            if (show.Info.Level > 0)
                DebugLog.Info($"{show.Name} level : {show.Info.Level}");
            return show.Info.Level > 0;
        });
        if (open is null && GameData.m_klevelInfo.klevel <= 0 && GameData.SocialGainsText == "")
            return false;

        Shell.isActiveFarmMask(false);
        Shell.loadAndServerObjActive(false);
        (open ?? setMarriageLevelUpShow)(() =>
        {
            ShortMenuFunc.setShortMenuActive(true, ShortMenuFunc.WholeBar);
            onClosed();
        });
        info?.setClear();
        return true;
    }

    private void setFarmLevelUpShow(Action done) => Play(levelUpShow, () => divideStatus(done));

    private void setCoupleLevelUpShow(Action done)
    {
        coupleLevelUpShow.setInfo(UserData.m_farmCouple.level, UserData.m_farmCouple.nextFarmPtLevel);
        Play(coupleLevelUpShow, WithSound(CloseSound, done));
    }

    private void ShowLand(LandLevelUpShowInfo info, Action done)
    {
        if (parentFarm is null && info != ownFarmLevelUpShowInfo)
        {
            done();
            return;
        }

        fieldLevelShow.setInfo(info.Level, info.fieldAddShowFlag);
        Play(fieldLevelShow, WithSound("back", done));
    }

    private void setMarriageLevelUpShow(Action done)
    {
        if (marriageLevelUpPop.ReportGains(WithSound(CloseSound, done)))
            parentFarm?.SetGUIActive(false);
        else
            done();
    }

    private void Play(LevelShow show, Action done)
    {
        parentFarm?.SetGUIActive(false);
        show.StartShow(done);
    }

    private static Action WithSound(string sound, Action done) => () =>
    {
        SoundPlayer.playSE(sound);
        done();
    };
}
