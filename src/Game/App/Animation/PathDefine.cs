/*
 * Gives the animations fixed names in the code, as compile-time strings with no state or lookup of
 * their own. Most entries are whole paths that can go straight to AnimControl.Load or
 * InstantiateAnimation, which pass the string on unchanged to Assets.Animation. The entries after
 * Effect are bare names instead, and become paths only when joined to that folder. A path that
 * yields no clip throws nothing in AnimControl: Load logs a warning, returns false and keeps the
 * earlier animation, while InstantiateAnimation hands back an empty holder.
 */
namespace Wendra.Game.App.Animation;

/// <summary>The paths of the built-in animations.</summary>
public static class PathDefine
{
    /// <summary>
    /// The usual shape is Animation, a folder, PrefabAnimation, then the animation's name, which
    /// mostly repeats the folder: here "arrow" stands in both places, so renaming one means
    /// changing both.
    /// </summary>
    public const string AprefabArrow = "Animation/arrow/PrefabAnimation/arrow";
    /// <summary>
    /// Taken from the avatar code so that the path is written in one place; that member must itself
    /// stay a constant, or this line no longer compiles.
    /// </summary>
    public const string AprefabAvatar = Art.Avatars.AvatarMotion.Path;
    public const string AprefabStamp = "Animation/stamp/PrefabAnimation/stamp";
    public const string AprefabPropose = "Animation/propose/PrefabAnimation/propose";
    /// <summary>
    /// The folder has a space and the name has none, so neither can be derived from the other.
    /// </summary>
    public const string AprefabLevelup = "Animation/level up/PrefabAnimation/levelup";
    public const string AprefabCoin = "Animation/coin00/PrefabAnimation/coin00";
    public const string AprefabBonusGet = "Animation/parts_bonusget_0/PrefabAnimation/parts_bonusget_0";
    public const string AprefabSmoke = "Animation/smoke/PrefabAnimation/smoke";

    /// <summary>
    /// These sit one folder deeper, under Gacha, and carry a two-digit number from 00 twice in each
    /// path. The last number differs by group: 01 for start, 05 for chase, 04 for open and 03 for
    /// text.
    /// </summary>
    public const string AprefabGachaStart00 = "Animation/Gacha/start_00/PrefabAnimation/start_00";
    public const string AprefabGachaStart01 = "Animation/Gacha/start_01/PrefabAnimation/start_01";
    public const string AprefabGachaChase00 = "Animation/Gacha/chase_00/PrefabAnimation/chase_00";
    public const string AprefabGachaChase01 = "Animation/Gacha/chase_01/PrefabAnimation/chase_01";
    public const string AprefabGachaChase02 = "Animation/Gacha/chase_02/PrefabAnimation/chase_02";
    public const string AprefabGachaChase03 = "Animation/Gacha/chase_03/PrefabAnimation/chase_03";
    public const string AprefabGachaChase04 = "Animation/Gacha/chase_04/PrefabAnimation/chase_04";
    public const string AprefabGachaChase05 = "Animation/Gacha/chase_05/PrefabAnimation/chase_05";
    public const string AprefabGachaOpen00 = "Animation/Gacha/open_00/PrefabAnimation/open_00";
    public const string AprefabGachaOpen01 = "Animation/Gacha/open_01/PrefabAnimation/open_01";
    public const string AprefabGachaOpen02 = "Animation/Gacha/open_02/PrefabAnimation/open_02";
    public const string AprefabGachaOpen03 = "Animation/Gacha/open_03/PrefabAnimation/open_03";
    public const string AprefabGachaOpen04 = "Animation/Gacha/open_04/PrefabAnimation/open_04";
    public const string AprefabGachaText00 = "Animation/Gacha/text_00/PrefabAnimation/text_00";
    public const string AprefabGachaText01 = "Animation/Gacha/text_01/PrefabAnimation/text_01";
    public const string AprefabGachaText02 = "Animation/Gacha/text_02/PrefabAnimation/text_02";
    public const string AprefabGachaText03 = "Animation/Gacha/text_03/PrefabAnimation/text_03";

    /// <summary>
    /// The aef and ief sets only partly match: food, love, ship and srank exist in both, superfood
    /// only in aef, child and complete only in ief.
    /// </summary>
    public const string AprefabAnimalAefFood = "Animation/animal_aef_food/PrefabAnimation/animal_aef_food";
    public const string AprefabAnimalAefLove = "Animation/animal_aef_love/PrefabAnimation/animal_aef_love";
    public const string AprefabAnimalAefShip = "Animation/animal_aef_ship/PrefabAnimation/animal_aef_ship";
    public const string AprefabAnimalAefSrank = "Animation/animal_aef_srank/PrefabAnimation/animal_aef_srank";
    public const string AprefabAnimalAefSuperfood =
        "Animation/animal_aef_superfood/PrefabAnimation/animal_aef_superfood";
    public const string AprefabAnimalIefChild = "Animation/animal_ief_child/PrefabAnimation/animal_ief_child";
    public const string AprefabAnimalIefComplete =
        "Animation/animal_ief_complete/PrefabAnimation/animal_ief_complete";
    public const string AprefabAnimalIefFood = "Animation/animal_ief_food/PrefabAnimation/animal_ief_food";
    public const string AprefabAnimalIefLove = "Animation/animal_ief_love/PrefabAnimation/animal_ief_love";
    public const string AprefabAnimalIefShip = "Animation/animal_ief_ship/PrefabAnimation/animal_ief_ship";
    public const string AprefabAnimalIefSrank = "Animation/animal_ief_srank/PrefabAnimation/animal_ief_srank";

    /// <summary>
    /// Already whole, though in the same folder as Effect: joining the two would repeat the folder
    /// within the path.
    /// </summary>
    public const string AprefabEffectField = "Animation/effect/PrefabAnimation/field";
    public const string AprefabEffectField2 = "Animation/effect/PrefabAnimation/field_2";
    public const string AprefabEffectMasuLvup = "Animation/effect/PrefabAnimation/Lvup";

    /// <summary>The folder of the farm effects, whose names follow.</summary>
    public const string Effect = "Animation/effect/PrefabAnimation/";

    /// <summary>
    /// Effect + AprefabEffectHarvest gives "Animation/effect/PrefabAnimation/harvest". Effect ends
    /// in a slash, so add none between.
    /// </summary>
    public const string AprefabEffectHarvest = "harvest";
    public const string AprefabEffectHarvestIcon = "harvest_icon";
    public const string AprefabEffectDriveaway = "driveaway";
    /// <summary>
    /// Icon names don't always follow from the entry above: harvest has harvest_icon, but driveaway
    /// is followed by bird_icon.
    /// </summary>
    public const string AprefabEffectBirdIcon = "bird_icon";
    public const string AprefabEffectExterminate = "exterminate";
    public const string AprefabEffectInsectIcon = "insect_icon";
    public const string AprefabEffectManure = "manure";
    public const string AprefabEffectManureIcon = "manure_icon";
    public const string AprefabEffectManure1 = "manure1";
    public const string AprefabEffectManure1Icon = "manure1_icon";
    public const string AprefabEffectRain = "rain";
    public const string AprefabEffectDryIcon = "dry_icon";
    public const string AprefabEffectGuard = "guard";
    public const string AprefabEffectGuardIcon = "guard_icon";
    public const string AprefabEffectSeed = "seed";
    public const string AprefabEffectHoe = "hoe";
    /// <summary>
    /// A bare name that needs Effect in front, unlike the similar AprefabEffectField.
    /// </summary>
    public const string AprefabEffectFieldSelect = "field_select";
    public const string AprefabEffectGridOk = "grid_OK";
    public const string AprefabEffectGridNg = "grid_NG";
}
