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
    public string? m_serverRequestDttm;

    /// <summary>Seconds since the last answer.</summary>
    public float m_diffLastRequestDeltatimes;

    /// <summary>The server clock, moved on every frame.</summary>
    public DateTime m_localDttm;

    /// <summary>Device time at the title; it keeps pictures that have no version out of stale caches.</summary>
    public DateTime m_StartTime;

    public bool m_maintenanceFlag;
    public string m_maintenanceText = "";
    public DateTime m_maintenanceEDdttm;
    public bool m_appUpdateFlag;
    public string m_newAppVersionName = "";

    /// <summary>The levels at the last answer, by which a level-up is noticed; -1 before the first.</summary>
    public int m_prevFarmLevel = -1, m_prevMarriageLevel = -1;

    public bool m_requestRotationBannerFailed;

    public string m_prevSceneName = "";

    /// <summary>Display name of the scene that was refused while the farm tutorial runs.</summary>
    public string m_errorSceneName = AppDefine.SCENE_NAME_START;

    /// <summary>The farm tutorial is running, so changes of data versions are ignored.</summary>
    public bool m_tutorialFlag;

    /// <summary>The open social tutorials, always led by <see cref="TutorialKind.Tuto_None"/>.</summary>
    public readonly List<TutorialKind> m_tutoKinds = [TutorialKind.Tuto_None];

    public TutorialQuestKind m_tutorialKindId = TutorialQuestKind.None;
    public TutorialTapProgress m_tutorialTapProgress;
    public PhotoViewMode m_photoViewMode;
    public PhotoCtrlMode m_photoCtrlMode;
    public bool m_interiorSettingFlag = true;

    public void setServerRequestDttm(string text)
    {
        m_serverRequestDttm = text;
        m_diffLastRequestDeltatimes = 0;
    }
}
