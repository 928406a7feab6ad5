/*
 * Turns the conditions kept in GameData.FriendSearch into request fields and compares them, in
 * order, as key=value pairs. A search by text sends one field alone: the code if there is one,
 * else the name, else the comment.
 */
using Wendra.Tests.Data;

namespace Wendra.Tests.Friend;

public sealed class SearchConditionTests : PlayerFixture
{
    [Theory]
    [InlineData("0101", "30,,,,,,0", false, "", "", "sex=1 married=1 level=30")]
    [InlineData("0100", ",,1,,,,", false, "", "", "sex=1 klevel=1")]
    [InlineData("1010", ",,,,,,2", false, "", "", "sex=0 married=0 kstate=2")]
    [InlineData("0000", ",,,,,,", false, "", "", "")]
    [InlineData("0100", "30,,1,,,,", true, "123", "はな", "code=123")]
    [InlineData("0100", "30,,1,,,,", true, "", "はな", "name=はな")]
    [InlineData("0100", "30,,1,,,,", true, "", "", "comment=ひつじ")]
    public void Kept_conditions_make_the_search_fields(
        string ticks, string values, bool byText, string code, string name, string fields)
    {
        // Ticks work in pairs, the first giving 0 and the second 1: "0101" yields sex=1 married=1,
        // "1010" sex=0 married=0.
        GameData.FriendSearch.CateAKind = [.. ticks.Select(tick => tick == '1')];
        // Split keeps empty entries, so a value's place still tells its field.
        GameData.FriendSearch.CateBKind = [.. values.Split(',')];
        (GameData.FriendSearch.SearchesById, GameData.FriendSearch.CateCKindId) = (byText, code);
        (GameData.FriendSearch.CateCKindName, GameData.FriendSearch.CateCKindComment) = (name, "ひつじ");

        var sent = Calls.FriendSearch.Fields(GameData.FriendSearch.Fields())
            .Select(field => $"{field.Key}={field.Value}");
        Assert.Equal(fields, string.Join(' ', sent));
    }
}
