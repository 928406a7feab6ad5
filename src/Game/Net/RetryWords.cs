namespace Wendra.Game.Net;

/// <summary>The words of asking whether to send again a call, or fetch again a file, that got no answer.</summary>
public static class RetryWords
{
    public const string NoNetwork = "ネットワークに接続されていません\n";
    public const string TimedOut = "通信がタイムアウトしました\n";
    public const string Failed = "通信エラーが発生しました\n";
    public const string DiskFull = "ディスクの空き容量が不足しています\n不要なファイルを削除してください\n";
    public const string Choices = "リトライする場合は「はい」\nタイトルへ戻る場合は「いいえ」\nを押してください";
}
