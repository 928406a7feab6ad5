namespace Wendra.Game.Net;

/// <summary>The words of asking whether to send again a call that did not reach the server.</summary>
public static class RetryWords
{
    public const string NoNetwork = "ネットワークに接続されていません\n";
    public const string Choices = "リトライする場合は「はい」\nタイトルへ戻る場合は「いいえ」\nを押してください";
}
