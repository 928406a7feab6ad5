using System.Xml.Serialization;

namespace Wendra.Game.Data.Settings;

/// <summary>Whether music and sound effects are on.</summary>
public sealed class BgmSeSetting
{
    [XmlElement("bgmFlag")]
    public bool BgmFlag;
    [XmlElement("seFlag")]
    public bool SeFlag;
}

/// <summary>What the player has already been told about.</summary>
public sealed class PopUpData
{
    [XmlElement("divorceCount")]
    public int DivorceCount;
    [XmlElement("partnerNeglect")]
    public int PartnerNeglect;
    [XmlElement("neglectPopFlag")]
    public bool NeglectPopFlag;

    /// <summary>Time of the newest present announced.</summary>
    [XmlElement("presentTime")]
    public string? PresentTime;

    [XmlElement("manageNoticeIdx")]
    public int ManageNoticeIndex;

    /// <summary>Time of the newest play-history entry seen.</summary>
    [XmlElement("historyTime")]
    public string? HistoryTime;
}

/// <summary>Whether the farm's cells are animated (1) or still (0).</summary>
public sealed class FarmAnimationSetting
{
    [XmlElement("animationFlag")]
    public int AnimationFlag;
}

/// <summary>How often this device has shown a telop.</summary>
public sealed class TelopSetting
{
    [XmlElement("id")]
    public int Id;
    [XmlElement("num")]
    public int Count;
}

/// <summary>Whether tips are shown while loading (1).</summary>
public sealed class TipsSetting
{
    public const string FileName = "tipsSetting";

    [XmlElement("viewFlag")]
    public int ViewFlag;
}

/// <summary>Whether a white curtain is drawn behind a room shown inside another scene (1).</summary>
public sealed class InteriorWhiteBGSetting
{
    [XmlElement("viewFlag")]
    public int ViewFlag;
}

/// <summary>Whether every new file is fetched at the title, rather than when it is first needed.</summary>
public sealed class AllDlModeSetting
{
    public const string FileName = "allDlModeSetting";

    [XmlElement("flag")]
    public bool Flag = true;
}

/// <summary>Whether the player wants a notification when HP is full again.</summary>
public sealed class LocalNotice
{
    [XmlElement("recoveryMax")]
    public bool RecoveryMax = true;
}

/// <summary>The farm's display mode, a <see cref="FarmShowModeKind"/>.</summary>
public sealed class FarmShowMode
{
    [XmlElement("mode")]
    public int Mode;
}

/// <summary>The application version that last prepared the stored data.</summary>
public sealed class AppVersionSetting
{
    public const string FileName = "appVersionSetting";

    [XmlElement("appversion")]
    public int AppVersion;
}
