namespace Wendra.Game.Gui.Shows;

/// <summary>Shows a farm growing: the camera flies to the new land, which appears under a cloud of smoke.</summary>
/// <param name="parentFarm">Null in a scene without a farm, where there is nothing to fly over.</param>
public sealed class FieldLevelShow(IShowHost? parentFarm) : LevelShow
{
    private const int FlightFrames = Stage.FramesPerSecond;

    /// <summary>The frame of the smoke at which it is thickest.</summary>
    private const int ChangeFrame = 19;

    /// <summary>The field in the middle of the land that each level adds.</summary>
    private static readonly int[] TargetFields =
        [422, 417, 517, 297, 292, 287, 412, 512, 172, 167, 162, 157, 282, 407, 507, 57, 52, 47, 42, 152, 277, 402];

    private int _fieldLevel;
    private bool _addsGround;

    protected override PopupShape Shape =>
        new(0.47535f, 0.87291f) { Curtain = _addsGround ? PopupCurtain.Dark : PopupCurtain.Clear };

    private static int LevelCount => FarmTraits.Of(GameData.Navigation.SelectFarmType).LevelCount;

    /// <param name="level">The new field level, counted from 0.</param>
    /// <param name="addsGround">Whether the level adds ground.</param>
    public void SetInfo(int level, bool addsGround) =>
        (_fieldLevel, this._addsGround) = (level, addsGround);

    protected override IEnumerator<Wait> Prelude(GuiView showGui)
    {
        yield return Wait.For(Animate(showGui, PathDefine.AprefabLevelup));
        if (!_addsGround)
            yield break;
        if (parentFarm is not null && _fieldLevel < TargetFields.Length)
            yield return Wait.For(Fly(parentFarm, parentFarm.PositionOfField(TargetFields[_fieldLevel])));

        SoundPlayer.StopMusic();
        var changed = false;
        yield return Wait.For(Animate(showGui, PathDefine.AprefabSmoke, frame =>
        {
            if (changed || frame < ChangeFrame)
                return;
            changed = true;
            SoundPlayer.PlaySE("levelup");
            parentFarm?.ShowLandLevel(_fieldLevel);
        }));
    }

    protected override void InitView(GuiView view)
    {
        view.Text($"牧場の広さが\n{_fieldLevel + 1}段階目になりました\n（全{LevelCount}段階）", TextSize, (0.5, 0.75), Anchor.UpperCenter);
        view.Picture("levelup_land", (0.5, 0.39));
    }

    protected override void OnYes()
    {
        Hide();
        parentFarm?.RefitCamera();
    }

    private IEnumerator<Wait> Fly(IShowHost farm, Vector2 endPosition)
    {
        var basePosition = Stage.Camera.Position;
        for (var frame = 1; frame <= FlightFrames; frame++)
        {
            Stage.Camera.Position = Vector2.Lerp(basePosition, endPosition, (float)frame / FlightFrames);
            farm.FollowCamera();
            yield return Wait.Frame;
        }
    }
}
