namespace Wendra.Game.App.Billing;

/// <summary>The refusals of the server's check of a store purchase, which the shop and the title both read.</summary>
public static class VerifyRefusals
{
    /// <summary>
    /// What each refusal means, and whether it is final: a final one can never pass, so the purchase is dropped,
    /// while asking again may pass the others.
    /// </summary>
    private static readonly Dictionary<int, VerifyRefusal> Known = new()
    {
        [1] = new("GooglePlayへの接続を失敗しました", false),
        [2] = new("データが不正もしくは欠落しています", true),
        [3] = new("レシートを認証できませんでした", false),
        [4] = new("検証済みのレシートです", true),
        [5] = new("レシートサーバは現在利用できない状態です", false),
        [6] = new("検証エラーが発生しました", true),
        [10] = new("署名検証エラーが発生しました", true),
        [11] = new("キャンセルされているか払い戻されています", true),
    };

    /// <summary>The refusals, with the words for a purchase delivered before, where shop and title differ.</summary>
    public static IReadOnlyDictionary<int, VerifyRefusal> Worded(string alreadyDelivered) =>
        new Dictionary<int, VerifyRefusal>(Known) { [12] = new(alreadyDelivered, true) };
}

/// <summary>What a refusal of the purchase check says, and whether it is final.</summary>
public readonly record struct VerifyRefusal(string Text, bool IsFinal);
