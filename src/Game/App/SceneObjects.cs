namespace Wendra.Game.App;

// Small things that many screens do to their objects.
public static class SceneObjects
{
    private static readonly Color ManBackground = new(0.4705f, 0.7803f, 1);
    private static readonly Color WomanBackground = new(1, 0.6156f, 0.6549f);

    /// <summary>Takes an object from its parent at once, and destroys it.</summary>
    public static void ParentCancelAndDelete(SceneObject? obj)
    {
        if (!obj.Exists())
            return;
        obj.SetParent(null);
        obj.Destroy();
    }

    public static Color GetSexBGColor(SexEnum sex) => sex == SexEnum.Man ? ManBackground : WomanBackground;

    public static int GetGCD(int x, int y) => y == 0 ? x : GetGCD(y, x % y);

    /// <summary>Makes a window small at the centre, ready to bounce in.</summary>
    public static void InitScaleWindowAppearance(SceneObject obj, out bool expansionFlag, out int cnt)
    {
        obj.Scale = new Vector2(AppDefine.POPUP_WND_START_SCALE);
        obj.Position = Vector3.Zero;
        expansionFlag = true;
        cnt = AppDefine.POPUP_WND_SCALE_MAX_COUNT;
    }

    /// <summary>One frame of the bounce: up to full size, a little back, and up again. True when it is over.</summary>
    public static bool CalcScaleWindowAppearance(SceneObject obj, ref bool expansionFlag, ref int cnt)
    {
        var goal = expansionFlag ? AppDefine.POPUP_WND_END_SCALE : AppDefine.POPUP_WND_MIDDLE_SCALE;
        var scale = expansionFlag
            ? Math.Min(goal, obj.Scale.X + AppDefine.POPUP_WND_SCALE_SPEED)
            : Math.Max(goal, obj.Scale.X - AppDefine.POPUP_WND_SCALE_SPEED);
        obj.Scale = new Vector2(scale);
        if (scale != goal)
            return false;

        expansionFlag = !expansionFlag;
        if (expansionFlag || --cnt > 0)
            return false;
        cnt = AppDefine.POPUP_WND_SCALE_MAX_COUNT;
        return true;
    }
}
