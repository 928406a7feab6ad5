using Wendra.Game.Gui.Yells;
using Wendra.Protocol;
using Wendra.Protocol.Interior;

namespace Wendra.Game.Interior;

/// <summary>The room's two loads: the shown room's placement and the player's own interior items.</summary>
public sealed class InteriorServer(InteriorManager parentBase)
{
    /// <summary>The bit of "user.get_item" that asks for interior items alone.</summary>
    private const int InteriorItems = 16;

    /// <summary>Asks for the room of the selected user, then hands on.</summary>
    public void RequestRoom(Action arrived) => Api.Call(
        Calls.InteriorRoom,
        new(parentBase.SceneParameter, GameData.Navigation.SelectUserId),
        answer =>
        {
            DebugLog.Info("RequestInteriorPutStatus ok");
            parentBase.LoadedUpdated = answer.Updated ?? "";
            UserData.PutInterior.Clear();
            if (answer.Interior is { } room)
                UserData.Answers.SetPutInterior(room);
            ReadContest(answer);
            arrived();
        },
        onRefused: _ => Stopped(),
        afterError: BackToOwnRoom);

    /// <summary>Keeps the interior contest that a visitor of the room may yell in, or -1 when none runs.</summary>
    private static void ReadContest(RoomAnswer answer)
    {
        var contest = RankingYellManager.Instance.InteriorContestInfo;
        contest.ContestId = -1;
        if (answer.Contest is { } running)
            contest.Read(running);
    }

    /// <summary>Asks for the player's interior items; a viewer's own, whoever's room is shown.</summary>
    public void RequestInteriorItems(Action arrived) => Api.Call(
        Calls.Items,
        new(InteriorItems),
        answer =>
        {
            Shell.Loading.LoadAndServerObjectActive(false);
            UserData.Answers.SetItems(answer);
            arrived();
        },
        onRefused: _ =>
        {
            Shell.Loading.LoadAndServerObjectActive(false);
            Stopped();
        },
        afterError: BackToOwnRoom);

    /// <summary>After a refused load or save the player is taken to their own room, whichever was shown.</summary>
    internal void BackToOwnRoom()
    {
        parentBase.ChangePhase(InteriorManager.Phase.Init);
        Destinations.OwnRoom();
    }

    internal void Stopped()
    {
        Shell.FarmHandOver.IsActiveFarmMask(false);
        parentBase.ChangePhase(InteriorManager.Phase.Stop);
    }
}
