/*
 * Films from a Video4Linux2 device on a background thread and hands the newest picture to other
 * threads as RGBA. The constructor starts Film, which opens a Capture and gives it to Stream;
 * Start must succeed there before TakeFrame is called. For each frame, TakeFrame copies a device
 * buffer out, Format.Decode fills a back array, and Stream swaps that array with _newest. The swap
 * and the readers share _gate, so pixels and their CameraFrame belong together. Faults end the
 * loop, and Film logs them and clears IsRunning.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Wendra.Desktop.Platform.Cameras;

/// <summary>What a feed is asked for, and how much further than its sensor says its picture turns.</summary>
internal readonly record struct FeedRequest(int Width, int Height, int FramesPerSecond, int Turn);

/// <summary>
/// A camera filming on a thread of its own, which sets the device up, keeps only the newest frame and lets the device
/// go when it ends. A device that is busy, goes away or sends no picture ends the feed with a line in the log.
/// </summary>
internal sealed class V4l2Feed : ICameraFeed
{
    /// <summary>
    /// Also bounds how long the loop sits in a wait before it sees _stopping.
    /// </summary>
    private const int PollMilliseconds = 100;

    private static readonly TimeSpan SilencePatience = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan StopPatience = TimeSpan.FromSeconds(1);

    private readonly CameraInfo _camera;
    private readonly FeedRequest _wanted;
    private readonly Action<LogLevel, string> _log;
    private readonly Thread _thread;
    /// <summary>
    /// Guards _newest and _latest, which must change together.
    /// </summary>
    private readonly Lock _gate = new();
    private volatile bool _stopping;
    /// <summary>
    /// True before the thread has run at all, so that a feed still setting up does not look like
    /// one that has ended.
    /// </summary>
    private volatile bool _running = true;
    private byte[] _newest = [];
    private CameraFrame _latest;

    public V4l2Feed(CameraInfo camera, FeedRequest wanted, Action<LogLevel, string> log)
    {
        (this._camera, this._wanted, this._log) = (camera, wanted, log);
        _thread = new Thread(Film) { IsBackground = true, Name = "Camera" };
        _thread.Start();
    }

    public bool IsRunning => _running;

    public CameraFrame Latest
    {
        get
        {
            lock (_gate)
                return _latest;
        }
    }

    public CameraFrame CopyLatest(Span<byte> rgba)
    {
        lock (_gate)
        {
            // Frames count from 1, so number 0 means that none has come yet. A span too short for
            // the whole picture gets the same empty answer and is left untouched.
            if (_latest.Number == 0 || rgba.Length < _newest.Length)
                return default;
            _newest.CopyTo(rgba);
            return _latest;
        }
    }

    /// <summary>The thread lets the device go itself, so that a slow driver cannot hold the game up.</summary>
    public void Dispose()
    {
        _stopping = true;
        // Called on the camera's own thread, a join would wait for itself until the patience ran
        // out.
        if (Thread.CurrentThread != _thread && !_thread.Join(StopPatience))
            _log(LogLevel.Warning, $"{_camera.Name} is slow to stop");
    }

    private void Film()
    {
        try
        {
            using var device = new Capture(_camera.Id);
            Stream(device);
        }
        catch (CameraFault fault)
        {
            _log(LogLevel.Warning, $"{_camera.Name} ({_camera.Id}) {fault.Message}; the feed has stopped");
        }
        catch (Exception error)
        {
            // Nothing may escape the thread, or the whole game would go down with it.
            _log(LogLevel.Error, $"{_camera.Name} ({_camera.Id}) has stopped on a fault: {error}");
        }
        finally
        {
            // The device is already closed here, whether the feed was stopped or failed, because
            // the using inside the try ends first.
            _running = false;
        }
    }

    private void Stream(Capture device)
    {
        var format = device.Start(_wanted);
        _log(LogLevel.Info, $"{_camera.Name} films {format.Width} x {format.Height}");
        var back = new byte[format.Width * format.Height * LiveTexture.BytesPerPixel];
        // Both arrays must have the same length, since they trade places with every picture.
        lock (_gate)
            _newest = new byte[back.Length];
        var silence = Stopwatch.StartNew();
        // The lambda captures the variable and not the array it holds now, so after each swap it
        // decodes into the new back array.
        Func<ReadOnlySpan<byte>, bool> decode = frame => format.Decode(frame, back);
        for (long number = 1; !_stopping;)
        {
            if (!device.TakeFrame(PollMilliseconds, decode))
            {
                // Spoilt frames count as silence too, since only a decoded one restarts the watch.
                // With polls of 100 ms, a mute device gets about 50 of them before it is given up.
                if (silence.Elapsed > SilencePatience)
                    throw new CameraFault($"sent no picture for {SilencePatience.TotalSeconds:0} seconds");
                continue;
            }

            // Decoding was done outside the lock, so readers wait only for this swap. The array
            // taken back may be overwritten at once, as CopyLatest gives out copies and never the
            // array itself.
            lock (_gate)
            {
                (_newest, back) = (back, _newest);
                // The pixels stay as the sensor sent them; Rotation only tells the reader how far
                // to turn them.
                _latest = new CameraFrame(number++, format.Width, format.Height, format.Rotation);
            }

            silence.Restart();
        }
    }

    /// <summary>
    /// The message continues a sentence that Film begins with the camera's name, so it must start
    /// with a verb, as in "does not film".
    /// </summary>
    private sealed class CameraFault(string message) : Exception(message);

    /// <summary>The frames as the device sends them: their size, layout and encoding.</summary>
    private sealed record Format(uint Encoding, int Width, int Height, int Stride, int Rotation)
    {
        public bool Decode(ReadOnlySpan<byte> frame, byte[] rgba)
        {
            if (Encoding == V4l2.Mjpeg)
                return CameraPixels.FromJpeg(frame, Width, Height, rgba);
            // YUYV takes two bytes a pixel, and the last row may come without its padding: 640 x
            // 480 with a stride of 1344 needs 1344 * 479 + 1280 = 645,056 bytes, not 645,120.
            if (frame.Length < Stride * (Height - 1) + Width * 2)
                return false;
            CameraPixels.FromYuyv(frame, Width, Height, Stride, rgba);
            return true;
        }
    }

    /// <summary>The device file, its buffers mapped into memory, and the stream.</summary>
    private sealed class Capture(string path) : IDisposable
    {
        private const uint BufferCount = 4;
        private const int LargestSide = 8192;

        /// <summary>
        /// A buffer's place in this list is its index at the device, as Start maps them in order
        /// from 0.
        /// </summary>
        private readonly List<(nint Address, nuint Length)> _maps = [];
        private readonly byte[] _poll = new byte[8];
        private readonly byte[] _buffer = V4l2.BufferRecord(0);
        private int _fd = -1;
        private bool _streaming;
        private byte[] _frame = [];

        public Format Start(FeedRequest wanted)
        {
            // Opened without blocking, so that Poll alone decides how long a wait for a frame
            // lasts.
            _fd = Libc.Open(path, Libc.ReadWrite | Libc.NonBlocking | Libc.CloseOnExec);
            if (_fd < 0)
                throw Failed("cannot be opened");
            if (!V4l2.Query(_fd).Films)
                throw new CameraFault("does not film");

            // The format has to be settled before buffers are requested, since their size depends
            // on it.
            var format = Negotiate(wanted);
            var rate = new byte[V4l2.ParametersSize];
            rate.Put(0, V4l2.VideoCapture);
            rate.Put(12, 1);
            rate.Put(16, (uint)wanted.FramesPerSecond);
            // The rate is a wish, given as 1/30 of a second a frame for 30 frames. The result is
            // ignored, so a device that refuses it films at its own pace.
            Libc.Ioctl(_fd, V4l2.SetParameters, rate);

            var request = new byte[V4l2.RequestSize];
            request.Put(0, BufferCount);
            request.Put(4, V4l2.VideoCapture);
            request.Put(8, V4l2.MemoryMapped);
            if (Call(V4l2.RequestBuffers, request) < 0)
                throw Failed("gives no buffers");
            // The driver writes back how many buffers it grants, which may differ from the number
            // asked for.
            var count = request.U32(0);
            if (count == 0)
                throw new CameraFault("gives no buffers");
            for (var index = 0u; index < count; index++)
                MapAndQueue(index);

            if (Call(V4l2.StreamOn, StreamType()) < 0)
                throw Failed("does not start");
            // Set only once the stream runs, so that Dispose does not stop one that never started.
            _streaming = true;
            return format;
        }

        /// <summary>
        /// Waits a while for a frame and hands it over; false when none came or it was spoilt. The buffer goes back to
        /// the device at once.
        /// </summary>
        public bool TakeFrame(int milliseconds, Func<ReadOnlySpan<byte>, bool> use)
        {
            BitConverter.TryWriteBytes(_poll.AsSpan(0), _fd);
            BitConverter.TryWriteBytes(_poll.AsSpan(4), Libc.PollIn);
            BitConverter.TryWriteBytes(_poll.AsSpan(6), (short)0);
            var ready = Libc.Poll(_poll, 1, milliseconds);
            if (ready < 0 && Libc.LastError == Libc.EINTR)
                return false;
            if (ready < 0)
                throw Failed("cannot be waited for");
            if (ready == 0)
                return false;
            if ((BitConverter.ToInt16(_poll, 6) & (Libc.PollError | Libc.PollHangUp | Libc.PollInvalid)) != 0)
                throw new CameraFault("has gone away");

            // The record is reused, and still holds what the last frame left in it.
            Array.Clear(_buffer);
            _buffer.Put(4, V4l2.VideoCapture);
            _buffer.Put(60, V4l2.MemoryMapped);
            // A lost signal may pass; a camera that sends nothing more is given up on by the silence that follows.
            if (Libc.Ioctl(_fd, V4l2.DequeueBuffer, _buffer) < 0)
                return Libc.LastError is Libc.EAGAIN or Libc.EIO ? false : throw Failed("lost a frame");

            var (index, used, flags) = (_buffer.U32(0), (int)_buffer.U32(8), _buffer.U32(12));
            // The index comes from the driver and is used to look up a mapping below, so it is
            // checked first.
            if (index >= _maps.Count)
                throw new CameraFault($"returned a buffer it never had ({index})");
            var taken = false;
            // A damaged or empty buffer is not decoded, but still goes back below; otherwise the
            // device would run out of buffers to fill.
            if ((flags & V4l2.BufferError) == 0 && used > 0)
            {
                // Keeps the copy within both the mapping and _frame, which is as long as the
                // longest mapping.
                used = Math.Min(used, (int)_maps[(int)index].Length);
                Marshal.Copy(_maps[(int)index].Address, _frame, 0, used);
                taken = use(_frame.AsSpan(0, used));
            }

            // Only now may the device overwrite the buffer, as its bytes have been copied out. The
            // record still names it by the index that the dequeue wrote.
            if (Libc.Ioctl(_fd, V4l2.QueueBuffer, _buffer) < 0)
                throw Failed("takes no buffer back");
            return taken;
        }

        public void Dispose()
        {
            // Nothing is held if opening failed or this has run before. If Start failed halfway,
            // what it had gained by then is released below.
            if (_fd < 0)
                return;
            if (_streaming)
                Libc.Ioctl(_fd, V4l2.StreamOff, StreamType());
            foreach (var (address, length) in _maps)
                _ = Libc.Unmap(address, length);
            _maps.Clear();
            _ = Libc.Close(_fd);
            _fd = -1;
        }

        private static byte[] StreamType() => BitConverter.GetBytes(V4l2.VideoCapture);

        /// <summary>Plain YUYV unless the device sends larger pictures only compressed.</summary>
        private Format Negotiate(FeedRequest wanted)
        {
            var plain = Ask(V4l2.Yuyv, wanted);
            var compressed = Ask(V4l2.Mjpeg, wanted);
            // Equal sizes go to plain, which needs no JPEG decoding: 1280 x 720 compressed beats
            // 640 x 480 plain, but not 1280 x 720 plain. Without a plain format the right side is
            // 0, so any compressed one wins.
            var isLarger = compressed is { } jpeg && jpeg.Width * jpeg.Height > (plain?.Width * plain?.Height ?? 0);
            var chosen = isLarger ? compressed : plain;
            if (chosen is null)
                throw new CameraFault("sends neither YUYV nor MJPEG");
            // Each Ask sets the format on the device, and the last was for MJPEG, so plain has to
            // be set again.
            if (chosen != compressed)
                chosen = Ask(chosen.Encoding, wanted) ?? throw new CameraFault("changed its format");

            // The sensor's correction is counter-clockwise.
            var sensor = V4l2.Control(_fd, V4l2.SensorRotation) ?? 0;
            // A sensor at 90 with a turn of 90 gives (270 + 90) % 360 = 0; one at 0, or that
            // reports nothing, gives 450 % 360 = 90.
            return chosen with { Rotation = ((360 - sensor % 360) + wanted.Turn) % 360 };
        }

        /// <summary>What the device makes of a wish; null when it offers something else.</summary>
        private Format? Ask(uint encoding, FeedRequest wanted)
        {
            var format = new byte[V4l2.FormatSize];
            format.Put(0, V4l2.VideoCapture);
            format.Put(8, (uint)wanted.Width);
            format.Put(12, (uint)wanted.Height);
            format.Put(16, encoding);
            format.Put(20, V4l2.ProgressiveField);
            // A busy device ends the feed with that reason, while another refusal only rules out
            // this encoding.
            if (Call(V4l2.SetFormat, format) < 0)
                return Libc.LastError == Libc.EBUSY ? throw Failed("is in use") : null;
            // The driver may adjust the wish, so the size is read back from the record.
            var (width, height) = ((int)format.U32(8), (int)format.U32(12));
            if (format.U32(16) != encoding || width is < 1 or > LargestSide || height is < 1 or > LargestSide)
                return null;
            // A row is never taken as shorter than its pixels: a reported 0 at a width of 640
            // becomes 1280.
            var stride = Math.Max((int)format.U32(24), width * 2);
            return new Format(encoding, width, height, stride, 0);
        }

        private void MapAndQueue(uint index)
        {
            var record = V4l2.BufferRecord(index);
            if (Call(V4l2.QueryBuffer, record) < 0)
                throw Failed("hides its buffers");
            var (offset, length) = (record.U32(64), record.U32(72));
            var address = Libc.Map(0, length, Libc.ProtectRead | Libc.ProtectWrite, Libc.MapShared, _fd, offset);
            if (address == Libc.MapFailed)
                throw Failed("cannot share its buffers");
            // Listed before it is queued, so that Dispose unmaps it even if queueing fails.
            _maps.Add((address, length));
            if (_frame.Length < length)
                _frame = new byte[length];
            if (Call(V4l2.QueueBuffer, record) < 0)
                throw Failed("takes no buffers");
        }

        private int Call(uint request, byte[] record) => Libc.Ioctl(_fd, request, record);

        private static CameraFault Failed(string what)
        {
            // Read first, before another native call can replace it.
            var error = Libc.LastError;
            var reason = error == Libc.EBUSY ? "another program is using it"
                : error == Libc.ENODEV ? "it was unplugged"
                : Libc.ErrorText(error);
            return new CameraFault($"{what}: {reason}");
        }
    }
}
