namespace Wendra.Game.Data;

// The kept conditions of the friend search, and the call that they make.
public sealed partial class AppGameData
{
    /// <summary>The fields that each value condition fills, by <see cref="FriendSearchCategoryBKind"/>.</summary>
    private static readonly string[] FriendSearchValueKeys =
        ["level", "total_assets", "klevel", "divorce", "name", "comment", "kstate"];

    /// <summary>Any marriage status: the text that asks for none.</summary>
    private const string AnyMarriageStatus = "0";

    /// <summary>Forgets every condition but keeps the lists' lengths, so that no defaults come back.</summary>
    public void ClearFriendSearch()
    {
        FriendSearchCateAKind = FriendSearchCateAKind.ConvertAll(_ => false);
        FriendSearchCateBKind = FriendSearchCateBKind.ConvertAll(_ => "");
        FriendSearchCateCKindID = FriendSearchCateCKindName = FriendSearchCateCKindComment = "";
        FriendSearchIDFlag = false;
    }

    /// <summary>The fields of "friend.search": the first text of a text search, else every kept condition.</summary>
    public Dictionary<string, object> FriendSearchFields()
    {
        if (FriendSearchIDFlag)
        {
            (string Key, string Text)[] texts =
                [("code", FriendSearchCateCKindID), ("name", FriendSearchCateCKindName),
                    ("comment", FriendSearchCateCKindComment)];
            return texts.Where(text => text.Text != "").Take(1)
                .ToDictionary(text => text.Key, text => (object)text.Text);
        }

        var fields = new Dictionary<string, object>();
        foreach (var (index, ticked) in FriendSearchCateAKind.Index())
        {
            if (ticked)
                fields[index < (int)FriendSearchCategoryAKind.Unmarried ? "sex" : "married"] = index % 2;
        }

        foreach (var (index, value) in FriendSearchCateBKind.Index().Take(FriendSearchValueKeys.Length))
        {
            var noStatus = index == (int)FriendSearchCategoryBKind.KState && value == AnyMarriageStatus;
            if (value != "" && !noStatus)
                fields[FriendSearchValueKeys[index]] = value;
        }

        return fields;
    }
}
