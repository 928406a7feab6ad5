using Wendra.Game.Farm.Cells;

namespace Wendra.Game.Farm.LandLevels;

/// <summary>The land-level marker of one field: its level in three digits, and a frame while it lies empty.</summary>
public sealed class TroutObject : Component
{
    private const int digit = 3;
    private const float GlyphScale = 6;

    /// <summary>The levels lie over crops and animals, which must show through them.</summary>
    private static readonly Color Faint = Color.White.WithAlpha(0.45f);

    private readonly MainFarmBase parentFarm;
    private readonly List<GUI3DTextureBase> numberList = [];
    private GUI3DTextureBase? mark;
    private GUI3DTextureBase? effect;
    private SceneObject? anima;
    private int level;
    private bool isEmpty;

    private TroutObject(MainFarmBase farm) => parentFarm = farm;

    /// <summary>
    /// Makes a hidden marker. It gets its view when it is first shown, so that neither land not yet open nor markers
    /// that are switched off cost a thing while the farm is built.
    /// </summary>
    public static SceneObject Instantiate(MainFarmBase farm)
    {
        var marker = new SceneObject(nameof(TroutObject), farm.Markers.baseTrout) { Layer = LayerName.IgnoreRaycast };
        marker.SetActive(false);
        marker.Add(new TroutObject(farm));
        return marker;
    }

    public void setInit(UserField land)
    {
        level = land.level;
        Owner.LocalPosition = parentFarm.Grid.ConvertFieldIDToPosition(land.fieldId).WithZ(0);
        setFontNumber(isShowFlag: anima is not null);
    }

    public void activeView(bool isActive)
    {
        if (isActive)
            BuildView();
        Owner.SetActive(isActive);
    }

    public void setTroutEmptyFlag(bool isEmpty)
    {
        this.isEmpty = isEmpty;
        effect?.Shown = isEmpty;
    }

    /// <summary>Celebrates a new level, also while the markers are switched off.</summary>
    public void levelUpShowStart()
    {
        BuildView();
        anima?.Destroy();
        var show = AnimControl.InstantiateAnimation(PathDefine.APREFAB_EFFECT_MASU_LVUP, Owner);
        show.Play();
        anima = show.Owner;
        anima.Scale = new Vector2(parentFarm.Grid.fieldAdjustRatio);
        anima.LocalPosition = Vector3.UnitZ * (AppDefine.FARM_DEPTH_TROUT_LEVEL - GuiView.DepthStep);
        setFontNumber(isShowFlag: true);
        activeView(true);
    }

    public void levelUpAnimationClear()
    {
        if (anima is null)
            return;
        anima.Destroy();
        anima = null;
        setFontNumber(isShowFlag: false);
        activeView(parentFarm.Markers.isTroutViewFlag);
    }

    protected override void OnUpdate()
    {
        if (anima?.Get<AnimControl>() is { IsPlaying: false })
            levelUpAnimationClear();
    }

    private void BuildView()
    {
        if (effect is not null)
            return;
        effect = InitView();
        effect.Shown = isEmpty;
        setFontNumber(isShowFlag: anima is not null);
    }

    private GUI3DTextureBase InitView()
    {
        var scale = CommonFunc.ScaleGUI * GlyphScale * parentFarm.Grid.widthRatio;
        var label = mark = GUI3DTextureBase.Instantiate(Owner, [GridManager.LevelMark], scale);
        var digits = GridManager.LevelDigits;
        for (var i = 0; i < digit; i++)
            numberList.Add(GUI3DTextureBase.Instantiate(Owner, digits, scale));

        GUI3DTextureBase[] row = [label, .. numberList];
        var left = -row.Sum(glyph => glyph.Size.X) / 2;
        foreach (var glyph in row)
        {
            glyph.Moved(left + glyph.Size.X / 2, -label.Size.Y / 2, AppDefine.FARM_DEPTH_TROUT_LEVEL);
            left += glyph.Size.X;
        }

        return GUI3DTextureBase.Instantiate(Owner, [GridManager.CellFrame], 1)
            .Sized(parentFarm.Grid.CellSize).Moved(0, 0, AppDefine.FARM_DEPTH_TROUT_GRID).Hidden();
    }

    private void setFontNumber(bool isShowFlag)
    {
        var rest = level;
        for (var i = numberList.Count - 1; i >= 0; i--, rest /= 10)
            numberList[i].ChangeTexture(rest % 10 + (isShowFlag ? GridManager.LevelUpDigitOffset : 0));

        // A new level is celebrated in full strength.
        foreach (var glyph in numberList.Prepend(mark))
            glyph?.ChangeColor(isShowFlag ? Color.White : Faint);
    }
}
