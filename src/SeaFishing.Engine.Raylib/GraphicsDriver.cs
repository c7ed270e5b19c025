using System.Runtime.InteropServices;

namespace SeaFishing.Engine.Raylib;

/// <summary>What draws the window: a graphics card, or a software renderer that runs every pixel on the processor.</summary>
internal static class GraphicsDriver
{
    private const uint Renderer = 0x1F01;

    // The names that the software renderers of Mesa, Google and Windows give themselves.
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "SwiftShader", "Basic Render", "GDI Generic"];

    /// <summary>The renderer's name as OpenGL gives it, or "" where it cannot be asked; call it with the window open.</summary>
    public static unsafe string Name()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll" : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out nint gl) || !NativeLibrary.TryGetExport(gl, "glGetString", out nint getString))
            return "";

        byte* name = ((delegate* unmanaged<uint, byte*>)getString)(Renderer);
        return name is null ? "" : Marshal.PtrToStringUTF8((nint)name) ?? "";
    }

    public static bool IsSoftware(string name)
    {
        foreach (string software in SoftwareNames)
        {
            if (name.Contains(software, StringComparison.OrdinalIgnoreCase))
                return true;
        }

        return false;
    }
}
