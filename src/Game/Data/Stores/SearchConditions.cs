using Wendra.Protocol.Friends;

namespace Wendra.Game.Data.Stores;

/// <summary>The kept conditions of the friend search, and the call that they make.</summary>
public sealed class SearchConditions
{
    /// <summary>The search filter: one flag for each <see cref="PlayerFilterKind"/>.</summary>
    public List<bool> CateAKind { get; set; } = [];

    /// <summary>The search conditions: one text for each <see cref="FriendSearchCondition"/>.</summary>
    public List<string> CateBKind { get; set; } = [];

    public string CateCKindId { get; set; } = "";
    public string CateCKindName { get; set; } = "";
    public string CateCKindComment { get; set; } = "";
    public bool SearchesById { get; set; }
    public bool RunsDefaultSearch { get; set; }
    public bool IsFirstPopup { get; set; } = true;

    /// <summary>Any marriage status: the text that asks for none.</summary>
    private const string AnyMarriageStatus = "0";

    /// <summary>Forgets every condition but keeps the lists' lengths, so that no defaults come back.</summary>
    public void Clear()
    {
        CateAKind = CateAKind.ConvertAll(_ => false);
        CateBKind = CateBKind.ConvertAll(_ => "");
        CateCKindId = CateCKindName = CateCKindComment = "";
        SearchesById = false;
    }

    /// <summary>The search that the kept conditions make: the first text of a text search, else all of them.</summary>
    public SearchRequest Fields()
    {
        if (SearchesById)
        {
            return (CateCKindId, CateCKindName, CateCKindComment) switch
            {
                ({ Length: > 0 } code, _, _) => new(Code: code),
                (_, { Length: > 0 } name, _) => new(Name: name),
                (_, _, { Length: > 0 } comment) => new(Comment: comment),
                _ => new(),
            };
        }

        int? sex = null, married = null;
        foreach (var (index, ticked) in CateAKind.Index())
        {
            if (ticked && index < (int)PlayerFilterKind.Unmarried)
                sex = index % 2;
            else if (ticked)
                married = index % 2;
        }

        var state = SearchValue(FriendSearchCondition.KState) == AnyMarriageStatus
            ? null
            : SearchNumber(FriendSearchCondition.KState);
        return new(
            Name: SearchValue(FriendSearchCondition.Name),
            Comment: SearchValue(FriendSearchCondition.Comment),
            Sex: sex,
            Married: married,
            Level: SearchNumber(FriendSearchCondition.FarmLevel),
            MarriageLevel: SearchNumber(FriendSearchCondition.MarriageLevel),
            Assets: SearchNumber(FriendSearchCondition.TotalAssets),
            Divorced: SearchNumber(FriendSearchCondition.DivorceCount),
            MarriageState: state);
    }

    /// <summary>A kept value condition, or null when it is not set.</summary>
    private string? SearchValue(FriendSearchCondition kind) =>
        CateBKind.ElementAtOrDefault((int)kind) is { Length: > 0 } value ? value : null;

    /// <summary>A kept value condition as its number; the entry keeps only numbers there.</summary>
    private int? SearchNumber(FriendSearchCondition kind) =>
        int.TryParse(SearchValue(kind), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? number
            : null;
}
