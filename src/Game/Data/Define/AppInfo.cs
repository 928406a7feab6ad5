using Wendra.Protocol;

namespace Wendra.Game.Data.Define;

/// <summary>The application's name and versions.</summary>
public static class AppInfo
{
    public static readonly string Version = AppRelease.Version.ToString(CultureInfo.InvariantCulture);
    public const string InviteVersion = "1001";
    public const string Title = "ウェンドラ";

    /// <summary>The build's version in three parts.</summary>
    public static string ShortVersion => typeof(AppInfo).Assembly.GetName().Version?.ToString(3) ?? "";

    /// <summary>Frames a second while an update downloads.</summary>
    public const int DownloadFrameRate = 60;
}
