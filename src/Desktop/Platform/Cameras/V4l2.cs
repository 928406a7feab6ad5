using System.Buffers.Binary;
using System.Text;

namespace Wendra.Desktop.Platform.Cameras;

/// <summary>The kernel's video capture calls: their numbers, and their records as laid out on 64 bits.</summary>
internal static class V4l2
{
    public const uint QueryCapability = 0x80685600;
    public const uint SetFormat = 0xc0d05605;
    public const uint RequestBuffers = 0xc0145608;
    public const uint QueryBuffer = 0xc0585609;
    public const uint QueueBuffer = 0xc058560f;
    public const uint DequeueBuffer = 0xc0585611;
    public const uint StreamOn = 0x40045612;
    public const uint StreamOff = 0x40045613;
    public const uint SetParameters = 0xc0cc5616;
    public const uint GetControl = 0xc008561b;

    public const int CapabilitySize = 104;
    public const int FormatSize = 208;
    public const int RequestSize = 20;
    public const int BufferSize = 88;
    public const int ParametersSize = 204;
    public const int ControlSize = 8;

    public const uint CanCapture = 0x1;
    public const uint CanStream = 0x4000000;
    public const uint HasDeviceCapabilities = 0x80000000;

    public const uint VideoCapture = 1;
    public const uint MemoryMapped = 1;
    public const uint ProgressiveField = 1;
    public const uint BufferError = 0x40;

    public const uint Yuyv = 0x56595559;
    public const uint Mjpeg = 0x47504a4d;

    public const uint Orientation = 0x9a0922;
    public const uint SensorRotation = 0x9a0923;
    public const int FacesFront = 0;

    /// <summary>Whether the records above fit this process: they hold pointers and longs.</summary>
    public static bool Fits => nint.Size == 8 && BitConverter.IsLittleEndian;

    public static uint U32(this byte[] record, int offset) =>
        BinaryPrimitives.ReadUInt32LittleEndian(record.AsSpan(offset));

    public static void Put(this byte[] record, int offset, uint value) =>
        BinaryPrimitives.WriteUInt32LittleEndian(record.AsSpan(offset), value);

    public static string Text(this byte[] record, int offset, int length)
    {
        var bytes = record.AsSpan(offset, length);
        var end = bytes.IndexOf((byte)0);
        return Encoding.UTF8.GetString(end < 0 ? bytes : bytes[..end]);
    }

    /// <summary>What the device can do; nothing when it is not a video device.</summary>
    public static VideoDevice Query(int fd)
    {
        var capability = new byte[CapabilitySize];
        if (Libc.Ioctl(fd, QueryCapability, capability) < 0)
            return new("", 0);
        var all = capability.U32(84);
        var own = (all & HasDeviceCapabilities) != 0 ? capability.U32(88) : all;
        return new(capability.Text(16, 32), own);
    }

    /// <summary>A control's value, or null when the device has no such control.</summary>
    public static int? Control(int fd, uint id)
    {
        var control = new byte[ControlSize];
        control.Put(0, id);
        return Libc.Ioctl(fd, GetControl, control) < 0 ? null : (int)control.U32(4);
    }

    public static byte[] BufferRecord(uint index)
    {
        var buffer = new byte[BufferSize];
        buffer.Put(0, index);
        buffer.Put(4, VideoCapture);
        buffer.Put(60, MemoryMapped);
        return buffer;
    }
}

/// <summary>A video device's card name and the capabilities of the device itself, as the kernel states them.</summary>
internal readonly record struct VideoDevice(string Card, uint Capabilities)
{
    /// <summary>Whether it captures video and streams it, as a camera that the game films with must.</summary>
    public bool Films => (Capabilities & V4l2.CanCapture) != 0 && (Capabilities & V4l2.CanStream) != 0;
}
