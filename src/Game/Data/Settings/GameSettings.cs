namespace Wendra.Game.Data.Settings;

/// <summary>Whether music and sound effects are on.</summary>
public sealed class BgmSeSetting
{
    public bool bgmFlag;
    public bool seFlag;
}

/// <summary>What the player has already been told about.</summary>
public sealed class PopUpData
{
    public int divorceCount;
    public int partnerNeglect;
    public bool neglectPopFlag;

    /// <summary>Time of the newest present announced.</summary>
    public string? presentTime;

    public int manageNoticeIdx;

    /// <summary>Time of the newest play-history entry seen.</summary>
    public string? historyTime;
}

/// <summary>Whether the farm's cells are animated (1) or still (0).</summary>
public sealed class FarmAnimationSetting
{
    public int animationFlag;
}

/// <summary>How often this device has shown a telop.</summary>
public sealed class TelopSetting
{
    public int id;
    public int num;
}

/// <summary>Whether tips are shown while loading (1).</summary>
public sealed class TipsSetting
{
    public const string FileName = "tipsSetting";

    public int viewFlag;
}

/// <summary>Whether a white curtain is drawn behind a room shown inside another scene (1).</summary>
public sealed class InteriorWhiteBGSetting
{
    public int viewFlag;
}

/// <summary>Whether every new file is fetched at the title, rather than when it is first needed.</summary>
public sealed class AllDlModeSetting
{
    public const string FileName = "allDlModeSetting";

    public bool flag = true;
}

/// <summary>Whether the player wants a notification when HP is full again.</summary>
public sealed class LocalNotice
{
    public bool recoveryMax = true;
}

/// <summary>The farm's display mode, a <see cref="FarmShowModeKind"/>.</summary>
public sealed class FarmShowMode
{
    public int mode;
}

/// <summary>The application version that last prepared the stored data.</summary>
public sealed class AppVersionSetting
{
    public const string FileName = "appVersionSetting";

    public int appversion;
}
