using Wendra.Protocol.Rankings;

namespace Wendra.Game.Data.Rankings;

/// <summary>What the ranking screens read from a ranking beyond what it carries.</summary>
public static class RankingRows
{
    extension(RankingRow row)
    {
        /// <summary>What an event ranks; a ranking that tells no kind ranks none.</summary>
        public RankingInfoKind InfoKind => row.Kind is { } kind ? (RankingInfoKind)kind : RankingInfoKind.None;

        /// <summary>The avatar contest that the event is, -1 for none.</summary>
        public int AvatarContestId => row.ContestId ?? -1;
    }
}
