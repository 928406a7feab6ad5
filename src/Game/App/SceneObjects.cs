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

    public static Color GetSexBGColor(Gender sex) => sex == Gender.Man ? ManBackground : WomanBackground;

    public static int GetGCD(int x, int y) => y == 0 ? x : GetGCD(y, x % y);

    /// <summary>Makes a window small at the centre, ready to bounce in.</summary>
    public static void InitScaleWindowAppearance(SceneObject obj, out bool expansionFlag, out int cnt)
    {
        obj.Scale = new Vector2(AppDefine.PopupWndStartScale);
        obj.Position = Vector3.Zero;
        expansionFlag = true;
        cnt = AppDefine.PopupWndScaleMaxCount;
    }

    /// <summary>One frame of the bounce: up to full size, a little back, and up again. True when it is over.</summary>
    public static bool CalcScaleWindowAppearance(SceneObject obj, ref bool expansionFlag, ref int cnt)
    {
        var goal = expansionFlag ? AppDefine.PopupWndEndScale : AppDefine.PopupWndMiddleScale;
        var scale = expansionFlag
            ? Math.Min(goal, obj.Scale.X + AppDefine.PopupWndScaleSpeed)
            : Math.Max(goal, obj.Scale.X - AppDefine.PopupWndScaleSpeed);
        obj.Scale = new Vector2(scale);
        if (scale != goal)
            return false;

        expansionFlag = !expansionFlag;
        if (expansionFlag || --cnt > 0)
            return false;
        cnt = AppDefine.PopupWndScaleMaxCount;
        return true;
    }
}
