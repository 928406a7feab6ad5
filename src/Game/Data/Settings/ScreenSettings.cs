using System.Xml.Serialization;

namespace Wendra.Game.Data.Settings;

/// <summary>Whether a bulk farm action plays its animation.</summary>
public sealed class BulkActionSetting
{
    public const string FileName = "bulkActionSetting";

    [XmlElement("animation")]
    public bool Animation = true;
}

/// <summary>Reasons for which a large download is expected, so that the title need not warn of lost data.</summary>
public sealed class DLAlertHideElement
{
    public const string FileName = "dlAlertHideElement";

    [XmlElement("beginer")]
    public bool Beginner;
    [XmlElement("takeOver")]
    public bool TakeOver;
    [XmlElement("reDownloadImage")]
    public bool ReDownloadImage;
}

/// <summary>When the premium shop last asked for the player's age.</summary>
public sealed class AgeLimitData
{
    public const string FileName = "ageLimitData";

    [XmlElement("showConfirmDttm")]
    public string? ConfirmShownAt;
}

/// <summary>What the couple chat remembers.</summary>
public sealed class ChatSetting
{
    public const string FileName = "chatSetting";

    [XmlElement("positionSwap")]
    public bool PositionSwap;

    /// <summary>The couple for which the first-use pop-up was completed.</summary>
    [XmlElement("coupleIdx")]
    public int CoupleIndex;
}

/// <summary>Whether this installation has entered the farm once, or has taken an account over.</summary>
public sealed class LoginData
{
    [XmlElement("flag")]
    public bool Flag;

    public static string FileName => "loginData" + ServerEnvironment.EnvironmentFileSuffix;
}

/// <summary>The quest chosen to come first; -1 for none.</summary>
public sealed class QuestPriorityData
{
    public const string FileName = "questPriorityData";

    [XmlElement("id")]
    public int Id;
}

/// <summary>The message of a farm pop-up and what its link button opens.</summary>
public sealed class FarmPopUpData
{
    public string Text { get; set; } = "";
    public int LinkId { get; set; }
}
