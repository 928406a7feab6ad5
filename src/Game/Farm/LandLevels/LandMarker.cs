using Wendra.Game.Farm.Cells;

namespace Wendra.Game.Farm.LandLevels;

/// <summary>The land-level marker of one field: its level in three digits, and a frame while it lies empty.</summary>
public sealed class LandMarker : Component
{
    private const int Digit = 3;
    private const float GlyphScale = 6;

    /// <summary>The levels lie over crops and animals, which must show through them.</summary>
    private static readonly Color Faint = Color.White.WithAlpha(0.45f);

    private readonly MainFarmBase _parentFarm;
    private readonly List<Gui3DTextureBase> _numberList = [];
    private Gui3DTextureBase? _mark;
    private Gui3DTextureBase? _effect;
    private SceneObject? _anima;
    private int _level;
    private bool _isEmpty;

    private LandMarker(MainFarmBase farm) => _parentFarm = farm;

    /// <summary>
    /// Makes a hidden marker. It gets its view when it is first shown, so that neither land not yet open nor markers
    /// that are switched off cost a thing while the farm is built.
    /// </summary>
    public static SceneObject Instantiate(MainFarmBase farm)
    {
        var marker = new SceneObject(nameof(LandMarker), farm.Markers.MarkerRoot) { Layer = LayerName.IgnoreRaycast };
        marker.SetActive(false);
        marker.Add(new LandMarker(farm));
        return marker;
    }

    public void SetInit(UserField land)
    {
        _level = land.Level;
        Owner.LocalPosition = _parentFarm.Grid.ConvertFieldIdToPosition(land.FieldId).WithZ(0);
        SetFontNumber(inLevelUpDigits: _anima is not null);
    }

    public void ActiveView(bool isActive)
    {
        if (isActive)
            BuildView();
        Owner.SetActive(isActive);
    }

    public void SetEmpty(bool isEmpty)
    {
        _isEmpty = isEmpty;
        _effect?.Shown = isEmpty;
    }

    /// <summary>Celebrates a new level, also while the markers are switched off.</summary>
    public void LevelUpShowStart()
    {
        BuildView();
        _anima?.Destroy();
        var show = AnimControl.InstantiateAnimation(PathDefine.AprefabEffectMasuLvup, Owner);
        show.Play();
        _anima = show.Owner;
        _anima.Scale = new Vector2(_parentFarm.Grid.FieldAdjustRatio);
        _anima.LocalPosition = Vector3.UnitZ * (FarmLayout.FarmDepthLandLevel - GuiView.DepthStep);
        SetFontNumber(inLevelUpDigits: true);
        ActiveView(true);
    }

    public void LevelUpAnimationClear()
    {
        if (_anima is null)
            return;
        _anima.Destroy();
        _anima = null;
        SetFontNumber(inLevelUpDigits: false);
        ActiveView(_parentFarm.Markers.AreMarkersShown);
    }

    protected override void OnUpdate()
    {
        if (_anima?.Get<AnimControl>() is { IsPlaying: false })
            LevelUpAnimationClear();
    }

    private void BuildView()
    {
        if (_effect is not null)
            return;
        _effect = InitView();
        _effect.Shown = _isEmpty;
        SetFontNumber(inLevelUpDigits: _anima is not null);
    }

    private Gui3DTextureBase InitView()
    {
        var scale = ScreenLayout.GuiScale * GlyphScale * _parentFarm.Grid.WidthRatio;
        var label = _mark = Gui3DTextureBase.Instantiate(Owner, [GridManager.LevelMark], scale);
        var digits = GridManager.LevelDigits;
        for (var i = 0; i < Digit; i++)
            _numberList.Add(Gui3DTextureBase.Instantiate(Owner, digits, scale));

        Gui3DTextureBase[] row = [label, .. _numberList];
        var left = -row.Sum(glyph => glyph.Size.X) / 2;
        foreach (var glyph in row)
        {
            glyph.Moved(left + glyph.Size.X / 2, -label.Size.Y / 2, FarmLayout.FarmDepthLandLevel);
            left += glyph.Size.X;
        }

        return Gui3DTextureBase.Instantiate(Owner, [GridManager.CellFrame], 1)
            .Sized(_parentFarm.Grid.CellSize).Moved(0, 0, FarmLayout.FarmDepthLandGrid).Hidden();
    }

    private void SetFontNumber(bool inLevelUpDigits)
    {
        var rest = _level;
        for (var i = _numberList.Count - 1; i >= 0; i--, rest /= 10)
            _numberList[i].ChangeTexture(rest % 10 + (inLevelUpDigits ? GridManager.LevelUpDigitOffset : 0));

        // A new level is celebrated in full strength.
        foreach (var glyph in _numberList.Prepend(_mark))
            glyph?.ChangeColor(inLevelUpDigits ? Color.White : Faint);
    }
}
