using Wendra.Protocol.Common;

namespace Wendra.Protocol.Blacklist;

/// <summary>A page of the caller's black list, the latest listed first.</summary>
public sealed record BlacklistPageRequest([property: JsonPropertyName("p")] int Page = 0);

/// <remarks>Its paging stands in the order in which the black list has always written it, before the list.</remarks>
public sealed record BlacklistPageAnswer : CallAnswer
{
    public int? TotalResults { get; init; }

    /// <summary>The page shown, from 0.</summary>
    public int? Page { get; init; }

    public int? TotalPages { get; init; }

    [JsonPropertyName("list")]
    public IReadOnlyList<BlacklistedUser> Users { get; set; } = [];
}

/// <summary>A user on the black list.</summary>
public sealed record BlacklistedUser : NamedUser;

/// <summary>A step about another user, named by the id that the wire calls "ouid".</summary>
public abstract record AboutUser([property: JsonPropertyName("ouid")] int UserId);

/// <summary>Puts a user on the caller's black list.</summary>
public sealed record BlacklistAddRequest(int UserId) : AboutUser(UserId);

/// <summary>Takes a user off the caller's black list.</summary>
public sealed record BlacklistRemoveRequest(int UserId) : AboutUser(UserId);
