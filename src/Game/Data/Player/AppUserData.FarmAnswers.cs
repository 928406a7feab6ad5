using Wendra.Game.Data.Player.Couple;
using Wendra.Protocol.Common;
using Wendra.Protocol.Farms;

namespace Wendra.Game.Data.Player;

// What the farm's answers tell of the player, from their records.
public sealed partial class AppUserData
{
    public void SetUserLevelUp(PlayerLevelUp levelUp, UserStatus? user = null)
    {
        user ??= User;
        user.Level = levelUp.Level;
        user.BeforeLevel = levelUp.LevelBefore;
        user.ApBase = levelUp.BaseHp;
        user.StrBase = levelUp.BaseStr;
        user.InteBase = levelUp.BaseInt;
        user.FarmMax = levelUp.FieldMax;
        user.StatusPt = levelUp.StatusPoints;
    }

    /// <summary>Takes the player's figures and the warehouse's capacities as the own farm's page shows them.</summary>
    public void SetMyPageUser(MyPageUser figures, UserStatus? user = null)
    {
        user ??= User;
        (user.Str, user.Inte, user.StrBase, user.InteBase) =
            (figures.Str, figures.Int, figures.BaseStr, figures.BaseInt);
        user.StatusPt = figures.StatusPoints;
        user.FarmMax = figures.FieldMax;
        user.CropCap = figures.Crops;
        user.ObjectCap = figures.Objects;
        user.AvatarCap = figures.AvatarItems;
        user.ItemCap = figures.Items;
        user.InteriorCap = figures.InteriorItems;
        user.AnimalCap = figures.Animals;
        user.CageCap = figures.Cages;
        user.ProductCap = figures.Products;
        user.ProposeNum = user.FriendRecvNum = 0;
        user.FarmPt = figures.FarmPoints;
        user.Code = figures.Code;
        user.NewTopic = figures.NewTopics ?? 0;
        user.NewReply = figures.NewReplies ?? 0;
        user.RegisterDttm = figures.RegisteredAt ?? "";
    }

    /// <summary>The server grants no divorce bonus: a farm answer ends any that stood before.</summary>
    public void ClearDivorceBonus() => DivorceBonusExpiry = MYdivorceBonusExpiry = "";

    public void SetFarmCoupleLevelUp(FarmCouple info, CoupleLevelUp levelUp)
    {
        info.Level = levelUp.Level;
        info.AddFarmPt = levelUp.AddedFarmPoints;
        info.NextFarmPtLevel = levelUp.NextFarmPointLevel;
    }
}
