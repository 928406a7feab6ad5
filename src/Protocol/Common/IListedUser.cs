using Wendra.Protocol.Friends;

namespace Wendra.Protocol.Common;

/// <summary>
/// What every list of users tells of one, the searches and requests as much as the lists of friends: who they are,
/// their levels and couple, what they wear, when they last came, their words and the marriage state they chose.
/// </summary>
public interface IListedUser
{
    int UserId { get; }

    string Name { get; }

    int Level { get; }

    /// <summary>The marriage level.</summary>
    int MarriageLevel { get; }

    int Sex { get; }

    /// <summary>-1 for a single.</summary>
    int CoupleIdx { get; }

    WornSet? Avatar { get; }

    /// <summary>As a local date and time.</summary>
    string? LastLogin { get; }

    string Comment { get; }

    int? MarriageState { get; }
}
