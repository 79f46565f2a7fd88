using System.Runtime.InteropServices;

namespace Rosin.Desktop;

/// <summary>What the OpenGL context of the window runs on.</summary>
internal static unsafe class GraphicsCard
{
    private const uint RendererName = 0x1F01;

    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "software", "swiftshader"];

    /// <summary>The renderer string of the current context, or none where the OpenGL library cannot be asked.</summary>
    public static string? Name()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out nint handle) || !NativeLibrary.TryGetExport(handle, "glGetString", out nint export))
        {
            return null;
        }

        byte* name = ((delegate* unmanaged<uint, byte*>)export)(RendererName);
        return name == null ? null : Marshal.PtrToStringUTF8((nint)name);
    }

    /// <summary>True for a renderer that draws on the processor, as its name says.</summary>
    public static bool IsSoftware(string? name) =>
        name != null && SoftwareNames.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase));
}
