namespace Wendra.Game.App.Billing;

/// <summary>The refusals of the server's check of a store purchase, which the shop and the title both read.</summary>
public static class VerifyRefusals
{
    /// <summary>
    /// What each refusal means, and whether it is final: a final one can never pass, so the purchase is dropped,
    /// while asking again may pass the others.
    /// </summary>
    private static readonly Dictionary<int, (string Text, bool IsFinal)> Known = new()
    {
        [1] = ("GooglePlayへの接続を失敗しました", false),
        [2] = ("データが不正もしくは欠落しています", true),
        [3] = ("レシートを認証できませんでした", false),
        [4] = ("検証済みのレシートです", true),
        [5] = ("レシートサーバは現在利用できない状態です", false),
        [6] = ("検証エラーが発生しました", true),
        [10] = ("署名検証エラーが発生しました", true),
        [11] = ("キャンセルされているか払い戻されています", true),
    };

    /// <summary>The refusals, with the words for a purchase delivered before, where shop and title differ.</summary>
    public static IReadOnlyDictionary<int, (string Text, bool IsFinal)> Worded(string alreadyDelivered) =>
        new Dictionary<int, (string Text, bool IsFinal)>(Known) { [12] = (alreadyDelivered, true) };
}
