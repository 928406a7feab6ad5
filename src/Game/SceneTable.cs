/*
 * Ties each scene name to a factory for that scene's root component. RegisterAll hands the
 * factories to the scene loader and builds no scene itself; a scene's objects come into being only
 * when its factory is run.
 */
using Wendra.Game.Board;
using Wendra.Game.Farm;
using Wendra.Game.Friend;
using Wendra.Game.Friend.Marriage;
using Wendra.Game.Home;
using Wendra.Game.Interior;
using Wendra.Game.Living;
using Wendra.Game.Notice;
using Wendra.Game.Photo;
using Wendra.Game.Menu.Developer;
using Wendra.Game.Menu.Help;
using Wendra.Game.Quest;
using Wendra.Game.Ranking;
using Wendra.Game.Shop;
using Wendra.Game.Shop.Gacha;
using Wendra.Game.Title;
using Wendra.Game.Title.Entry;
using Wendra.Game.Tutorial;

namespace Wendra.Game;

/// <summary>Every scene with its root component, which builds all the rest when it starts.</summary>
internal static class SceneTable
{
    public static void RegisterAll(SceneLoader scenes)
    {
        Add<StartBase>(SceneName.Start);
        Add<TitleBase>(SceneName.Title);
        Add<UserEntryBase>(SceneName.UserEntry);
        Add<MainFarmBase>(SceneName.MainFarm);
        Add<QuestBase>(SceneName.Quest);
        Add<ShopBase>(SceneName.Shop);
        Add<GachaBase>(SceneName.Gacha);
        Add<NoticeBase>(SceneName.Notice);
        Add<HelpBase>(SceneName.Help);
        Add<FriendBase>(SceneName.Friend);
        Add<MyHomeBase>(SceneName.MyHome);
        Add<InteriorBase>(SceneName.Interior);
        Add<BoardBase>(SceneName.Board);
        Add<RankingBase>(SceneName.Ranking);
        Add<MarriageErrorBase>(SceneName.MarriageError);
        Add<TutorialBase>(SceneName.Tutorial);
        Add<LivingBase>(SceneName.Living);
        Add<PhotoBase>(SceneName.Photo);
        Add<RefreshBase>(SceneName.Refresh);
        Add<DebugBase>(SceneName.Debug);
        Add<SandBox>(SceneName.SandBox);

        // Each run of the factory makes a new SceneObject, named after the component's class, and
        // adds the component to it: Add<ShopBase>(SceneName.Shop) gives an object named
        // "ShopBase". Renaming a class therefore renames its object, while the scene's key stays
        // as SceneName has it. The constraint lets only components with a parameterless
        // constructor be listed.
        void Add<T>(string name) where T : Component, new() =>
            scenes.Register(name, () => new SceneObject(typeof(T).Name).Add<T>());
    }
}
