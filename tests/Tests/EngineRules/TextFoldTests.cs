/*
 * Checks that TextFold.Contains ignores kana type, width and case, even where ｶﾞ is two characters
 * and ガ one, and that an empty search matches.
 */
using Wendra.Engine.Text;

namespace Wendra.Tests.EngineRules;

public sealed class TextFoldTests
{
    [Theory]
    [InlineData("ﾄﾏﾄの畑", "とまと", true)]
    [InlineData("ｶﾞｰﾃﾞﾝ", "ガーデン", true)]
    [InlineData("ＷＥＮＤＲＡ牧場", "wendra", true)]
    [InlineData("ぱんや", "パンヤ", true)]
    [InlineData("トマト", "ナス", false)]
    [InlineData("トマト", "", true)]
    public void Words_are_found_whatever_their_kana_width_and_case(string words, string sought, bool found) =>
        Assert.Equal(found, TextFold.Contains(words, sought));
}
