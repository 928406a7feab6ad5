using Wendra.Game.Quest;
using Wendra.Protocol;
using Wendra.Protocol.Farms;

namespace Wendra.Game.Farm.Arrival;

// The steps that end in level-up shows.
public sealed partial class CheckFarmPopup
{
    private bool MayGrow(int farmPoints) =>
        farmPoints >= 1 && UserData.Farm.FarmFieldLevel < parentBase.Kind.LevelCount - 1;

    /// <summary>Spends a farm point on the next size of the land.</summary>
    private void RequestEnlargement()
    {
        var farm = parentBase.Kind;
        var request = new EnlargeRequest(farm.Type == FarmType.Single ? null : farm.Wire);
        Api.Call(Calls.FarmEnlarge, request, OnAnswer, afterError: () => SceneChanges.ChangeScene(SceneName.MainFarm));

        void OnAnswer(FarmChangedAnswer answer)
        {
            if (!parentBase.Exists())
                return;
            Shell.Loading.LoadAndServerObjectActive(false);
            UserData.Answers.SetFarmData(answer.Farm, parentBase.Kind.Type);
            parentBase.CelebrateLargerLand();
        }
    }

    /// <summary>Plays the shows that a quest's reward has earned, and reloads the farm.</summary>
    private void SetLevelUpShow(QuestOutcome outcome)
    {
        parentBase.CheckShow.Clear();
        parentBase.CheckShow.QueueLevelUps(outcome.LevelUps);
        PlayShows();
    }

    private void PlayShows()
    {
        Release();
        parentBase.ChangePhase(FarmPhase.ShowInit);
    }
}
