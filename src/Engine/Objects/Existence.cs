using System.Diagnostics.CodeAnalysis;

namespace Wendra.Engine.Objects;

/// <summary>The one test for "is it still there": a reference outlives the object that it names.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this SceneObject? target) => target is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Component? target) => target is { IsDestroyed: false };
}
