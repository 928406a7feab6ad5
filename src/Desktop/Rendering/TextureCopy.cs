using System.Reflection;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Wendra.Desktop.Platform;

namespace Wendra.Desktop.Rendering;

/// <summary>Copies a block of pixels from one texture to another on the GPU, which MonoGame has no call for.</summary>
internal sealed class TextureCopy
{
    private const uint Texture2DTarget = 0x0DE1;

    /// <summary>MonoGame's own name for the GL texture behind a texture.</summary>
    private static readonly FieldInfo? GlName =
        typeof(Microsoft.Xna.Framework.Graphics.Texture).GetField(
            "glTexture", BindingFlags.Instance | BindingFlags.NonPublic);

    private readonly CopyImageSubData _copy;

    private TextureCopy(CopyImageSubData copy) => this._copy = copy;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void CopyImageSubData(
        uint sourceName, uint sourceTarget, int sourceLevel, int sourceX, int sourceY, int sourceZ,
        uint targetName, uint targetTarget, int targetLevel, int targetX, int targetY, int targetZ,
        int width, int height, int depth);

    /// <summary>Null where the driver cannot copy between textures, or MonoGame hides its textures' names.</summary>
    public static TextureCopy? Load()
    {
        if (GlName?.FieldType != typeof(int))
            return null;
        var entry = Sdl.GlFunction("GL_ARB_copy_image", "glCopyImageSubData");
        return entry == 0 ? null : new TextureCopy(Marshal.GetDelegateForFunctionPointer<CopyImageSubData>(entry));
    }

    public void Copy(Texture2D from, Xna.Rectangle block, Texture2D to, Xna.Point corner) => _copy(
        NameOf(from), Texture2DTarget, 0, block.X, block.Y, 0,
        NameOf(to), Texture2DTarget, 0, corner.X, corner.Y, 0,
        block.Width, block.Height, 1);

    private static uint NameOf(Texture2D texture) => (uint)(int)GlName!.GetValue(texture)!;
}
