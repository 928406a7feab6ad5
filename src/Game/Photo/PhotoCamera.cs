namespace Wendra.Game.Photo;

/// <summary>
/// The camera's picture behind the avatars: white until a camera films, then its newest frame, turned to stand upright
/// on the upright screen. Without a camera the ground stays white and the camera button only sounds. The chosen
/// camera, and the mirror that a change to or from a front one puts on the picture, stay as the view is built afresh
/// for another shape of the window.
/// </summary>
internal sealed class PhotoCamera
{
    private const int CamFps = 24;
    private const string Ground = PhotoControls.Atlas + "ground";

    private IReadOnlyList<CameraInfo> _cameraDevices = [];
    private int _selectCamIndex;

    /// <summary>The camera chosen, found again among those that the next view's list names.</summary>
    private CameraInfo? _chosen;

    /// <summary>Whether the picture is mirrored across the screen, from side to side.</summary>
    private bool _mirrored;
    private ICameraFeed? _feed;
    private LiveTexture? _cameraPicture;

    /// <summary>The view shows the picture, and not the ground that it is built with or falls back to.</summary>
    private bool _isPictureShown;
    private long _shownFrame;

    /// <summary>The clockwise turn that lays the picture's long side along the upright screen.</summary>
    private float _baseRotation;

    private Gui3DTextureBase? _view;

    /// <summary>The quad's size, unmirrored.</summary>
    private Vector2 _viewSize;
    private Vector2 _screen;

    /// <summary>The camera that films now, if any.</summary>
    public CameraInfo? Filming => _feed is null ? null : _cameraDevices[_selectCamIndex];

    private static ICameras? Cameras => Device.Current.Cameras;

    /// <summary>Lays the picture into the view for a screen of that size, and starts the chosen camera.</summary>
    public void Open(GuiView view, Vector2 screen, bool upright)
    {
        _cameraDevices = Cameras?.List() ?? [];
        // A camera let go of since the last view leaves the first, unmirrored, as the screen first showed it; and it
        // is forgotten, so that it is not chosen again, unmirrored, should it come back while none is there to film.
        var found = _chosen is null ? -1 : _cameraDevices.ToList().IndexOf(_chosen);
        if (found < 0)
            (_selectCamIndex, _mirrored, _chosen) = (0, false, null);
        else
            _selectCamIndex = found;
        _screen = screen;
        _view = MakeCameraView(view, upright);
        StartCameraTexture();
    }

    /// <summary>Shows the newest frame, if one has come since, turned as the feed says.</summary>
    public void Show()
    {
        if (_feed is not { } feed || _view is not { } view)
            return;
        if (!feed.IsRunning)
        {
            // The camera has given up: the reason is in the log, and the ground is white again.
            Stop();
            view.ChangeLooks([Pictures.Get(Ground)]);
            _isPictureShown = false;
            Turn(view, _baseRotation);
            return;
        }

        var latest = feed.Latest;
        if (latest.Number == _shownFrame || latest.Number == 0)
            return;
        if (_cameraPicture is not { } picture || picture.PixelWidth != latest.Width
            || picture.PixelHeight != latest.Height)
        {
            _cameraPicture = picture = new LiveTexture("camera", latest.Width, latest.Height);
            _isPictureShown = false;
        }

        if (!_isPictureShown)
        {
            view.ChangeLooks([picture]);
            _isPictureShown = true;
        }

        var copied = feed.CopyLatest(picture.Writable);
        if (copied.Number == 0)
            return;
        picture.Changed();
        _shownFrame = copied.Number;
        Turn(view, _baseRotation - copied.Rotation);
    }

    /// <summary>The next camera, the first after the last. Going to or from a front one mirrors the picture.</summary>
    public void Next()
    {
        Stop();
        var previous = _selectCamIndex;
        _selectCamIndex = _cameraDevices.Count == 0 ? 0 : (_selectCamIndex + 1) % _cameraDevices.Count;
        if (_cameraDevices.Count > 0 && _view is { } view
            && (_cameraDevices[_selectCamIndex].FacesFront || _cameraDevices[previous].FacesFront))
        {
            _mirrored = !_mirrored;
            Turn(view, view.Owner.Rotation);
        }

        StartCameraTexture();
    }

    /// <summary>Lets the camera go. Its last frame stays until the next one comes.</summary>
    public void Stop()
    {
        _feed?.Dispose();
        _feed = null;
    }

    /// <summary>
    /// A quad of the camera's lying shape, upright, that covers the screen: a standing window shows the middle of
    /// the picture.
    /// </summary>
    private Gui3DTextureBase MakeCameraView(GuiView view, bool upright)
    {
        var (longSide, shortSide) = (Math.Max(_screen.X, _screen.Y), Math.Min(_screen.X, _screen.Y));
        var size = upright ? new Vector2(longSide * longSide / shortSide, longSide) : new Vector2(longSide, shortSide);
        var quad = view.Picture(Ground, Place.Center).Sized(size).Named("cameraView");
        (_viewSize, _baseRotation) = (size, quad.Owner.Rotation);
        _isPictureShown = false;
        Turn(quad, _baseRotation);
        return quad;
    }

    /// <summary>
    /// Turns the quad, and mirrors it across the screen where the picture is mirrored: along whichever of its own
    /// sides lies level there.
    /// </summary>
    private void Turn(Gui3DTextureBase view, float rotation)
    {
        view.Owner.Rotation = rotation;
        var level = MathF.Abs((rotation - _baseRotation) % 180) != 90;
        view.Size = !_mirrored ? _viewSize
            : level ? _viewSize with { X = -_viewSize.X }
            : _viewSize with { Y = -_viewSize.Y };
    }

    private void StartCameraTexture()
    {
        _feed = null;
        _shownFrame = 0;
        if (_cameraDevices.Count == 0 || Cameras is not { } cameras)
            return;
        _chosen = _cameraDevices[_selectCamIndex];
        _feed = cameras.Open(_chosen, (int)_screen.Y, (int)_screen.X, CamFps);
    }
}
