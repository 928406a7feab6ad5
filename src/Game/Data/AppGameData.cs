namespace Wendra.Game.Data;

/// <summary>The game-wide store: master tables, settings, and what one screen leaves for the next.</summary>
public sealed partial class AppGameData
{
    /// <summary>Whether photo mode shows one avatar or the couple.</summary>
    public enum PhotoViewMode { Single = 0, Couple = 1 }

    /// <summary>What a drag does in photo mode.</summary>
    public enum PhotoCtrlMode { Move = 0, Rotation = 1, Shoot = 2, Max = 3 }

    /// <summary>Progress of the tutorial tap on the gacha result.</summary>
    public enum TutorialTapProgress { None = 0, GachaRecieve = 1 }

    /// <summary>The server clock of the last answer; null until the first one.</summary>
    public string? ServerRequestDttm { get; set; }

    /// <summary>Seconds since the last answer.</summary>
    public float DiffLastRequestDeltatimes { get; set; }

    /// <summary>The server clock, moved on every frame.</summary>
    public DateTime LocalDttm { get; set; }

    /// <summary>Device time at the title; it keeps pictures that have no version out of stale caches.</summary>
    public DateTime StartTime { get; set; }

    public bool MaintenanceFlag { get; set; }
    public string MaintenanceText { get; set; } = "";
    public DateTime MaintenanceEDdttm { get; set; }
    public bool AppUpdateFlag { get; set; }
    public string NewAppVersionName { get; set; } = "";

    /// <summary>The levels at the last answer, by which a level-up is noticed; -1 before the first.</summary>
    public int PrevFarmLevel { get; set; } = -1;
    public int PrevMarriageLevel { get; set; } = -1;

    public bool RequestRotationBannerFailed { get; set; }

    public string PrevSceneName { get; set; } = "";

    /// <summary>Display name of the scene that was refused while the farm tutorial runs.</summary>
    public string ErrorSceneName { get; set; } = AppDefine.SceneNameStart;

    /// <summary>The farm tutorial is running, so changes of data versions are ignored.</summary>
    public bool TutorialFlag { get; set; }

    /// <summary>The open social tutorials, always led by <see cref="TutorialKind.TutoNone"/>.</summary>
    public List<TutorialKind> TutoKinds { get; } = [TutorialKind.TutoNone];

    public TutorialQuestKind TutorialKindId { get; set; } = TutorialQuestKind.None;
    public TutorialTapProgress CurrentTutorialTapProgress { get; set; }
    public PhotoViewMode CurrentPhotoViewMode { get; set; }
    public PhotoCtrlMode CurrentPhotoCtrlMode { get; set; }
    public bool InteriorSettingFlag { get; set; } = true;

    public void SetServerRequestDttm(string text)
    {
        ServerRequestDttm = text;
        DiffLastRequestDeltatimes = 0;
    }
}
