namespace Wendra.Game.Avatar.AvatarPreview;

/// <summary>How many avatars a preview shows, and whether the list of what they wear stands beside them.</summary>
public enum ViewType
{
    Single = 0,
    Couple = 1,
    SingleWearInfo = 2,
    CoupleWearInfo = 3,
}

/// <summary>The slot of an avatar in a preview's lists, the husband first.</summary>
public enum InfoId
{
    Single = 0,
    Husband = 0,
    Wife = 1,
    Count = 2,
}
