using System.Runtime.CompilerServices;
using Wendra.Engine.Animation;
using Wendra.Game.Farm.Cells;

namespace Wendra.Tests.Journeys.Farm;

/// <summary>Opens a farm for a journey, and reads back what stands on it.</summary>
internal static class FarmScene
{
    /// <summary>The information bar's OK, as pop-ups have one too.</summary>
    public const string Ok = "button_018";

    /// <summary>With the farm's animations on, and with them off.</summary>
    public static TheoryData<bool> BothModes => [true, false];

    /// <summary>The farm of a player whose level is too high for a little work to raise it.</summary>
    public static TestGame Open(bool animated, Action<ServerSetup> arrange, [CallerMemberName] string journey = "")
    {
        var game = TestGame.AtFarm(
            setup =>
            {
                setup.Edit(player => (player.Level, player.BaseStr, player.BaseInt) = (12, 10, 10));
                arrange(setup);
                GameData.Settings.AnimationSetting.AnimationFlag = animated ? 1 : 0;
                ConfigFileSetting.SaveFarmAnimationSetting();
            },
            journey: journey);
        game.WaitForFarm();
        return game;
    }

    extension(TestGame game)
    {
        /// <summary>Taps OK, waits for the farm to come back, and returns the fields of the request.</summary>
        public IReadOnlyDictionary<string, string> Commit(string api)
        {
            var earlier = game.Wire.Sent.Count;
            game.Tap(Ok);
            game.WaitForFarm();
            return game.Wire.Sent.Skip(earlier).Single(request => request.Name == api).Fields;
        }

        public void Screenshot(string name, bool animated) => game.Screenshot(animated ? name : $"{name}-still");

        public void CloseResult()
        {
            game.Tap("閉じる");
            game.WaitForFarm();
        }

        public string KindOf(int fieldId) =>
            game.Farm.Grid.FarmColliders[fieldId]?.Get<FarmCollider>()?.GetType().Name ?? "";

        /// <summary>The name of the animation or picture that stands on a cell.</summary>
        public string LookOf(int fieldId) => NameOf(game.Farm.Grid.FarmObjectImages[fieldId]);

        public string IconOn(int fieldId) => NameOf(game.Farm.Grid.FarmObjectEffImages[fieldId]);

        /// <summary>The HP, the stock and every open cell, for comparing two moments.</summary>
        public List<string> Describe()
        {
            return
            [
                $"HP {UserData.User.Ap}",
                .. UserData.HaveCrop.Select(crop => $"{crop.CropId}: {crop.SeedCount} seeds"),
                .. UserData.Farm.Field.Select(land => land.FieldId).Select(id =>
                    $"{id}: {game.KindOf(id)} {NameOf(game.Farm.Grid.FarmFieldImages[id])} "
                    + $"{game.LookOf(id)} {game.IconOn(id)}"),
            ];
        }
    }

    private static string NameOf(SceneObject? picture) => picture is not { IsActive: true }
        ? ""
        : picture.GetInTree<AnimationPlayer>().FirstOrDefault()?.Clip.Name
            ?? picture.GetInTree<QuadRenderer>().First().Texture?.Name ?? "";
}
