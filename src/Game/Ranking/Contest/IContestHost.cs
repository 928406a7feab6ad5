using Wendra.Game.Friend;

namespace Wendra.Game.Ranking.Contest;

/// <summary>The ranking scene as the contest screens see it: its other screens and the pop-ups they share.</summary>
public interface IContestHost
{
    /// <summary>The root's object, under which the contest's pop-ups hang.</summary>
    SceneObject Owner { get; }

    FriendUserPopup FriendUserPopup { get; }

    MarriageLevelUpPopup MarriageLevelUpPopup { get; }

    /// <summary>Leaves the contest for the list of rankings, which loads afresh.</summary>
    void OpenRankingList();

    /// <summary>Leaves the contest for its standings, at the player's own row.</summary>
    void OpenStandings();
}
